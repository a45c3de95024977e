/*
 * Plays the cautious route through five lake levels and checks that it wins with full stars but
 * fewer than three bonuses. The three stars in the result come from saved acorns, while what the
 * safe route leaves behind is counted separately in NbBonus. Each case therefore runs its steps
 * once through LevelPlays.Play for the stars and once through LevelChecks.PlayToVictoryScreen for
 * the bonuses.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The safe way through a lake level still wins, but leaves a star behind: the stars reward the bolder
/// aim (world points as in the solutions). The recorded solutions, which take all three, are checked
/// in the level tables.
/// </summary>
public sealed class WorldThreeBraverPathTests
{
    /// <summary>
    /// Drag points follow the line the gondola moves on. In World34 it slopes, with Y falling about
    /// 0.176 for each unit of X: from (0.0, -1.0), x 3.0 gives -1.527 and x -7.5 gives 0.322. A
    /// drag need not start where the last one ended: in World35 the first is released at x -8.4 and
    /// the next begins at x -6.9.
    /// </summary>
    public static TheoryData<string, string, Solution> CautiousPlays() => new()
    {
        { "World31", "the gondola ridden from under the nest straight to the boathouse", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(1.0f, -1.0f, -0.5f), new Vector3(-7.5f, -1.0f, -0.5f), 50),
            new TapStep(2.0f, new Vector3(-7.5f, 3.0f, -0.5f)),
            new DragStep(4.5f, new Vector3(-7.5f, -1.0f, -0.5f), new Vector3(7.1f, -1.0f, -0.5f), 90)) },
        { "World33", "the float's barrel aimed straight at the basket instead of lobbed over the stars", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(0.6f, 0.6f, -0.5f), new Vector3(2.8f, 1.0f, -0.5f), 30),
            new TapStep(2.5f, new Vector3(-8.0f, 3.1f, -0.5f))) },
        { "World36", "the rudder turned back down-left for the striped acorns, away from the ridge", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.6f, -1.2f, -0.5f), new Vector3(0.6f, -1.2f, -0.5f), 20),
            new TapStep(1.2f, new Vector3(-2.6f, 3.55f, -0.5f)),
            new DragStep(6.2f, new Vector3(0.6f, -1.2f, -0.5f), new Vector3(-0.6f, -1.2f, -0.5f), 20),
            new TapStep(7.0f, new Vector3(2.6f, 3.55f, -0.5f))) },
        { "World34", "the gondola docked under the teleport exit left pointing down", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(0.0f, -1.0f, -0.5f), new Vector3(-8.977f, 0.583f, -0.5f), 45),
            new TapStep(2.0f, new Vector3(-7.5f, 3.5f, -0.5f)),
            new DragStep(3.8f, new Vector3(-7.5f, 0.322f, -0.5f), new Vector3(3.0f, -1.527f, -0.5f), 50),
            new TapStep(5.2f, new Vector3(1.0f, 5.0f, -0.5f)),
            new DragStep(7.6f, new Vector3(3.0f, -1.527f, -0.5f), new Vector3(9.1f, -2.599f, -0.5f), 50)) },
        { "World35", "the gondola moved under the teleport exit left pointing down", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(7.1f, -1.3f, -0.5f), new Vector3(-8.4f, -1.3f, -0.5f), 50),
            new TapStep(2.0f, new Vector3(-0.7f, 4.2f, -0.5f)),
            new DragStep(3.6f, new Vector3(-6.9f, -1.3f, -0.5f), new Vector3(-3.2f, -1.3f, -0.5f), 30),
            new DragStep(8.0f, new Vector3(-3.2f, -1.3f, -0.5f), new Vector3(8.6f, -1.3f, -0.5f), 50)) },
    };

    [Theory]
    [MemberData(nameof(CautiousPlays))]
    public void The_cautious_play_wins_with_three_stars_but_misses_a_bonus(string scene, string play, Solution steps)
    {
        var result = LevelPlays.Play(scene, steps);
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, steps);

        // The route must be a full success by acorns, otherwise a missed bonus would only show
        // that the play failed.
        Assert.True(result.Won && result.Stars == 3, $"{play}: {LevelPlays.Describe(result)}");
        // Has to hold before the bonus count means anything, since the count is taken when this
        // screen appears.
        Assert.True(code.VictoryScreenShown, $"{play}: no victory screen");
        Assert.True(code.NbBonus < 3, $"{play}: took all {code.NbBonus} bonuses");
    }
}
