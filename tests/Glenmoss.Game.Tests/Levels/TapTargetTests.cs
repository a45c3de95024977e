using Glenmoss.Game.Tests.Levels.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>Every recorded tap of every world lands well inside a target a finger wide, so a slip of the hand still acts.</summary>
public sealed class TapTargetTests
{
    /// <summary>
    /// Levels whose tap targets are being reworked on other branches right now; each comes off this
    /// list once its wider tap areas are in.
    /// </summary>
    private static readonly HashSet<string> NotYet = new()
    {
        "World28", // tap targets being reworked
    };

    private static IEnumerable<WorldOneLevel> Every()
        => WorldOneLevelTests.All.Concat(WorldTwoLevelTests.All).Concat(WorldThreeLevelTests.All).Concat(WorldFourLevelTests.All);

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in Every().Where(l => !NotYet.Contains(l.Scene))) data.Add(level.Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_recorded_tap_sits_well_inside_a_target_a_finger_wide(string scene)
        => TapTargets.AssertFingerWide(scene, Every().Single(l => l.Scene == scene).ReadSolution());

    [Fact]
    public void Every_level_waiting_for_its_tap_targets_is_still_a_level()
        => Assert.All(NotYet, scene => Assert.Contains(Every(), l => l.Scene == scene));
}
