using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Slips of the sweep that once cost world-2 levels their end or their third star: an acorn left on
/// top of a full basket, a ramp bundle opened after the first acorn had rolled past it, and a tap a
/// little above the slabs' shelf that missed it, so the gate let the acorns into an open slot.
/// </summary>
public sealed class WorldTwoSlipTests
{
    public static TheoryData<string, string> HardSlips() => new()
    {
        { "World21", "random 9" },
        { "World22", "step 1 -0.5 s" },
        { "World22", "step 2 +0.5 s" },
        { "World22", "random 2" },
        { "World21", "step 2 aim (0, +8) px" },
        { "World213", "step 1 aim (0, +8) px" },
        { "World216", "step 1 aim (0, +8) px" },
    };

    [Theory]
    [MemberData(nameof(HardSlips))]
    public void The_slipped_solution_still_ends_with_three_stars(string scene, string slipName)
    {
        var solution = WorldTwoLevelTests.All.Single(l => l.Scene == scene).ReadSolution();
        var slip = SlipSet.Full(solution).Single(s => s.Name == slipName);

        var result = LevelPlays.Player().Play(scene, solution, slip: slip);

        Assert.False(result.SoftLocked, $"{slipName}: acorns at rest at {string.Join(", ", result.AcornsInPlay)}");
        Assert.True(result.Won && result.Stars == 3, $"{slipName}: {LevelPlays.Describe(result)}");
    }
}
