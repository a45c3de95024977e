using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// What every level of every world must hold, whatever it teaches: no input wins nothing, every
/// recorded tap lands well inside a target a finger wide (so a slip of the hand still acts), and
/// every prop is framed below the HUD on wide and square screens.
/// </summary>
public sealed class EveryLevelTests
{
    private static IEnumerable<WorldOneLevel> Every()
        => WorldOneLevelTests.All.Concat(WorldTwoLevelTests.All).Concat(WorldThreeLevelTests.All).Concat(WorldFourLevelTests.All);

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in Every()) data.Add(level.Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Without_input_the_level_is_not_won_within_a_minute(string scene)
    {
        var result = LevelPlays.Play(scene, Solution.NoInput, timeLimit: 60f);

        Assert.False(result.Won, LevelPlays.Describe(result));
        Assert.Equal(0, result.AcornsSaved);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_recorded_tap_sits_well_inside_a_target_a_finger_wide(string scene)
        => TapTargets.AssertFingerWide(scene, Every().Single(l => l.Scene == scene).ReadSolution());

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_prop_is_on_screen_below_the_hud_on_wide_and_square_screens(string scene)
    {
        foreach (var (w, h) in LevelChecks.Screens)
        {
            var outside = LevelChecks.PropsOutOfFrame(scene, w, h);
            Assert.True(outside.Count == 0, $"{scene} at {w}x{h}: " + string.Join("; ", outside.Take(6)));
        }
    }
}
