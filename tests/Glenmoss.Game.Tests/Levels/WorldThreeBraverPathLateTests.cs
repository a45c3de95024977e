/*
 * Plays cautious routes through four later lake levels and checks that they earn three stars yet
 * miss at least one bonus. Each route is played twice, because the two helpers report different
 * things: LevelPlays.Play gives the win and stars, and LevelChecks.PlayToVictoryScreen gives the
 * scene's bonus count.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The safe way through the later lake levels still wins every star, but the bonuses wait on the
/// bolder way, so a cautious play comes home with fewer than three of them (world points as in the solutions).
/// </summary>
public sealed class WorldThreeBraverPathLateTests
{
    /// <summary>
    /// Later drags pick the catch up where the last one left it. In World37 the first ends at x 0.0
    /// and the second starts there, so changing one end point means changing the next start too.
    /// </summary>
    public static TheoryData<string, string, Solution> CautiousPlays() => new()
    {
        { "World37", "the catch ridden straight home from the middle", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(7.1f, -1.1f, -0.5f), new Vector3(0.0f, -1.1f, -0.5f), 45),
            new DragStep(9.5f, new Vector3(0.0f, -1.1f, -0.5f), new Vector3(-8.6f, -1.1f, -0.5f), 45)) },
        { "World39", "the trap opened with the rudder as it stands and the catch ridden home from where it waits", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.2f, 4.5f, -0.5f)),
            new DragStep(8.0f, new Vector3(6.5f, -4.7f, -0.5f), new Vector3(-6.8f, -4.7f, -0.5f), 70)) },
        { "World310", "the teal catch ridden straight under the violet barrel", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.9f, -3.85f, -0.5f), new Vector3(-4.5f, -3.85f, -0.5f), 40),
            new TapStep(2.0f, new Vector3(-8.5f, 3.9f, -0.5f)),
            new DragStep(3.6f, new Vector3(-4.5f, -3.85f, -0.5f), new Vector3(3.0f, -3.85f, -0.5f), 60),
            new DragStep(7.5f, new Vector3(3.0f, -3.85f, -0.5f), new Vector3(7.0f, -3.85f, -0.5f), 50)) },
        { "World311", "the catch ridden straight on into the boathouse", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-7.0f, -2.4f, -0.5f), new Vector3(-3.6f, -2.4f, -0.5f), 40),
            new DragStep(2.0f, new Vector3(-2.6f, -5.05f, -0.5f), new Vector3(1.6f, -5.05f, -0.5f), 40),
            new TapStep(3.3f, new Vector3(4.2f, 3.75f, -0.5f)),
            new DragStep(10.8f, new Vector3(1.6f, -5.05f, -0.5f), new Vector3(8.4f, -5.05f, -0.5f), 70)) },
    };

    [Theory]
    [MemberData(nameof(CautiousPlays))]
    public void The_cautious_play_wins_three_stars_but_not_every_bonus(string scene, string play, Solution steps)
    {
        var result = LevelPlays.Play(scene, steps, timeLimit: 60f);
        Assert.True(result.Won, $"{play}: {LevelPlays.Describe(result)}");
        Assert.Equal(3, result.Stars);

        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, steps);
        // Bonuses are counted when the victory screen comes up, so without this check an
        // unfinished play could pass the next line with a count that was never taken.
        Assert.True(code.VictoryScreenShown, $"{play}: no victory screen");
        Assert.True(code.NbBonus < 3, $"{play}: took all {code.NbBonus} bonuses");
    }
}
