using Glenmoss.Game.Tests.Levels.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Every recorded tap of worlds 2 to 4 lands well inside a target a finger wide, so a slip of the
/// hand still acts (world 1's table checks its own levels the same way).
/// </summary>
public sealed class TapTargetTests
{
    private static IEnumerable<WorldOneLevel> Every()
        => WorldTwoLevelTests.All.Concat(WorldThreeLevelTests.All).Concat(WorldFourLevelTests.All);

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in Every()) data.Add(level.Scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_recorded_tap_sits_well_inside_a_target_a_finger_wide(string scene)
        => TapTargets.AssertFingerWide(scene, Every().Single(l => l.Scene == scene).ReadSolution());
}
