/*
 * Plays a cautious solution of some temple levels twice, once for the stars and once up to the
 * victory screen for the bonuses, and checks that it earns three stars but not every bonus.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The safe play of a temple level still wins with three stars, yet leaves bonuses behind: they
/// wait on the bolder way (world points as in the solutions).
/// </summary>
public sealed class WorldTwoBraverPathTests
{
    /// <summary>
    /// The text in each row only labels failures. Times matter as much as points: World26 opens the
    /// row at 8.5 s, after the round acorns have passed it.
    /// </summary>
    public static TheoryData<string, string, Solution> CautiousPlays() => new()
    {
        { "World211", "the barrel's twin turned down-right, straight at the exit", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(5.6f, 1.8f, -0.5f), new Vector3(7.6f, 0.6f, -0.5f), 20),
            new TapStep(4.5f, new Vector3(2.5f, 2.8f, -0.5f))) },
        { "World24", "both slabs' planks broken at once, the floor plank left whole", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.55f, 3.26f, -0.5f)),
            new TapStep(1.5f, new Vector3(-1.75f, -0.06f, -0.5f))) },
        { "World25", "the lower handle pulled late, the shelf's end plank left whole", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.6f, 5.15f, -0.6f)),
            new TapStep(10.0f, new Vector3(-2.5f, 0.83f, -0.6f))) },
        { "World26", "the row opened as soon as the round acorns are past it, long before the striped ones come", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.6f, 3.9f, -0.5f)), new TapStep(8.5f, new Vector3(-2.9f, 3.9f, -0.5f)),
            new TapStep(10.0f, new Vector3(2.65f, 1.14f, -0.5f))) },
    };

    [Theory]
    [MemberData(nameof(CautiousPlays))]
    public void The_cautious_play_wins_with_three_stars_but_not_every_bonus(string scene, string play, Solution solution)
    {
        var result = LevelPlays.Play(scene, solution);
        // The bonus count is read from the scene's own state, so the same steps are played again
        // up to the victory screen.
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, solution);

        Assert.True(result.Won && result.Stars == 3, $"{play}: {LevelPlays.Describe(result)}");
        // Checked before the bonuses, since a count taken from an unfinished play could be low for
        // the wrong reason.
        Assert.True(code.VictoryScreenShown, $"{play}: no victory screen");
        Assert.InRange(code.NbBonus, 0, 2);
    }
}
