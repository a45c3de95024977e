/*
 * Replays one cautious solution per listed level and checks that it wins with three stars while at
 * least one bonus stays behind. CautiousPlays supplies the scene, a description and the timed
 * steps; the theory runs those steps twice, through LevelPlays for the win and star result and
 * through LevelChecks for the state at the victory screen, where the bonus count is read. Both
 * runs must use the same solution, or the stars and the bonuses would describe different plays.
 * Moving a prop or a bonus in one of these levels can break its row here even when the level can
 * still be won.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The safe play of a level still wins with three stars, yet leaves bonuses behind: they wait on the
/// bolder way (world points as in the solutions). The recorded solutions, which take all three, are
/// checked in the level tables.
/// </summary>
public sealed class BraverPathTests
{
    /// <summary>
    /// Each row holds a scene, a description and its steps. Scene names run world and level
    /// together, so World31 is world 3 level 1 and World310 is level 10. A step starts with its
    /// time, and times rise within a row. Order matters: World46 opens the trap row at 1.3 and
    /// breaks the nest at 1.5, and swapping them would let acorns roll across the stars. World46
    /// and World415 tap one point twice, at 0.5 and 1.0; both taps belong to the play. In World31
    /// the second drag starts at x -7.5, where the first ended, so those points must change
    /// together.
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
        { "World38", "the top ramp's plank left whole, so the striped acorns go round by the teleport", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-7.1f, -0.9f, -0.5f), new Vector3(7.5f, -0.9f, -0.5f), 50),
            new TapStep(2.5f, new Vector3(6.0f, 2.2f, -0.5f)),
            new TapStep(3.5f, new Vector3(2.0f, 6.044f, -0.5f)),
            new DragStep(12.0f, new Vector3(6.0f, -0.9f, -0.5f), new Vector3(-8.6f, -0.9f, -0.5f), 50)) },
        { "World41", "the shortcut plank broken before the nest, so the acorns take the near basket away from the saw", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(-1.602f, -1.709f, -0.5f)), new TapStep(1.0f, new Vector3(-5.9f, 3.8f, -0.5f))) },
        { "World43", "the barrel left as it stands, sending every acorn down the safe chute", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(-2.4f, 2.3f, -0.5f))) },
        { "World44", "the teleport's exit turned only to down-left, dropping the acorns into the near basket", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(5.5f, 2.5f, -0.5f), new Vector3(4.95f, 2.65f, -0.5f), 20),
            new TapStep(3.0f, new Vector3(-5.9f, 3.8f, -0.5f))) },
        { "World45", "the fan left off", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 0.6f, -0.6f)), new TapStep(2.0f, new Vector3(-1.9f, 3.8f, -0.5f))) },
        { "World46", "the trap row opened before the nest breaks, so no acorn rolls across the stars", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(0.0f, 0.2f, -0.7f)), new TapStep(1.0f, new Vector3(0.0f, 0.2f, -0.7f)),
            new TapStep(1.3f, new Vector3(4.8f, -1.9f, -0.5f)), new TapStep(1.5f, new Vector3(0.0f, 3.8f, -0.5f))) },
        { "World410", "the trap row opened before the gate is tapped", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-1.5f, -0.5f, -0.5f), new Vector3(-0.5f, -0.5f, -0.5f), 20),
            new TapStep(1.5f, new Vector3(7.0f, 0.85f, -0.5f)), new TapStep(2.0f, new Vector3(-2.4f, 2.3f, -0.5f))) },
        { "World412", "the trap row opened before the nest breaks", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(1.8f, 0.45f, -0.5f), new Vector3(3.2f, -0.4f, -0.5f), 20),
            new TapStep(1.5f, new Vector3(5.55f, -1.9f, -0.5f)), new TapStep(2.0f, new Vector3(-5.0f, 3.8f, -0.5f))) },
        { "World413", "the cross reversed before the nest breaks, so no acorn goes by the birch barrel", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(2.3f, -4.6f, -0.5f)), new TapStep(1.2f, new Vector3(-3.2f, 0.6f, -0.6f)),
            new TapStep(1.5f, new Vector3(-1.9f, 3.8f, -0.5f))) },
        { "World415", "the trap row opened before the nest breaks", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(0.0f, 0.2f, -0.7f)), new TapStep(1.0f, new Vector3(0.0f, 0.2f, -0.7f)),
            new DragStep(1.3f, new Vector3(-6.07f, -4.04f, -0.5f), new Vector3(-6.62f, -5.49f, -0.5f), 20),
            new TapStep(1.6f, new Vector3(4.8f, -1.9f, -0.5f)), new TapStep(1.8f, new Vector3(0.0f, 3.8f, -0.5f))) },
        { "World416", "the teleport's exit left pointing down", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.3f, 0.6f, -0.6f)),
            new DragStep(2.0f, new Vector3(2.05f, -3.85f, -0.5f), new Vector3(1.5f, -4.1f, -0.5f), 20),
            new TapStep(4.0f, new Vector3(-2.0f, 3.75f, -0.5f))) },
    };

    /// <summary>
    /// Each row becomes its own test case, so one broken level does not hide the others. The
    /// description plays no part in the outcome; it only opens the failure messages, telling the
    /// maintainer which way through the level was meant. A failure on the bonus count means the
    /// cautious way has become as rewarding as the bold one, while a failure on the win or the
    /// stars means it no longer works as a safe way.
    /// </summary>
    [Theory]
    [MemberData(nameof(CautiousPlays))]
    public void The_cautious_play_wins_with_three_stars_but_not_every_bonus(string scene, string play, Solution solution)
    {
        // This run answers whether the level is won and with how many stars. The limit of 60 is
        // the same one under which the levels must not win themselves without input, so a win here
        // comes from the recorded steps.
        var result = LevelPlays.Play(scene, solution, timeLimit: 60f);
        // A second run of the same steps, kept until the victory screen, because the bonuses
        // collected are read from the level's own state. The other half of the returned pair is
        // not needed here.
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, solution);

        // Three stars are required exactly, so a win with two fails too. Both conditions share one
        // assert because the message describes the whole result, which shows at once whether the
        // win or the stars went missing.
        Assert.True(result.Won && result.Stars == 3, $"{play}: {LevelPlays.Describe(result)}");
        // Comes before the bonus check on purpose: a run that never reached its victory screen
        // might show a low bonus count and pass the last assert for the wrong reason.
        Assert.True(code.VictoryScreenShown, $"{play}: no victory screen");
        // A level has three bonuses, and the count is three less those left in the scene. Counts
        // of 0, 1 and 2 pass and 3 fails, so the test does not fix how many are missed, only that
        // the bolder way still has something to offer.
        Assert.True(code.NbBonus < 3, $"{play}: took all {code.NbBonus} bonuses");
    }
}
