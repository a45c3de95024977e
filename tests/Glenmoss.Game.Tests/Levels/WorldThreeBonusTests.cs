using Glenmoss.Game.Tests.Levels.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>The recorded solution of every lake level takes its three bonuses on the way.</summary>
public sealed class WorldThreeBonusTests
{
    [Theory]
    [MemberData(nameof(WorldThreeLevelTests.Levels), MemberType = typeof(WorldThreeLevelTests))]
    public void The_recorded_solution_collects_all_three_bonuses(string scene)
    {
        // The bonuses are counted when the victory screen comes up.
        var level = WorldThreeLevelTests.All.Single(l => l.Scene == scene);
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, level.ReadSolution());

        Assert.True(code.VictoryScreenShown, $"{scene}: {code.AcornChecked} counted, {code.AcornPotentiallyCheckable} in play");
        Assert.Equal(3, code.NbBonus);
    }
}
