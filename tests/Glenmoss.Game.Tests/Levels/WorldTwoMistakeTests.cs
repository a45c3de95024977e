/*
 * Plays deliberately bad solutions through the levels of the second world and checks that each one
 * misses the third star. Mistakes supplies the rows: a scene name, a phrase for the slip, and a
 * Solution that LevelPlays.Steps builds from timed taps and drags. The theory runs once for each
 * row, hands scene and solution to LevelPlays.Play, and judges only the returned result: acorns
 * saved against the third threshold, and the stars. Rows share no state, so one can be added,
 * retimed or removed alone.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The move each level of world 2 teaches against, made the careless way, costs acorns and the
/// third star (world points as in the solutions).
/// </summary>
public sealed class WorldTwoMistakeTests
{
    /// <summary>
    /// The phrase goes only into failure messages, but it is what tells apart rows of one scene.
    /// Step times rise within a row and count from the start of the play, not from the step before.
    /// Many rows differ from a neighbour in one thing: both World21 rows tap the same two points,
    /// with the second tap at 6.0 or at 3.2; the World25 rows swap the order of the two handles;
    /// the first World22 row leaves out the tap that the second makes at 4.3. In the second World27
    /// row the second drag starts at (0.57, 0.03), where the first one ended, because the rudder
    /// has turned by then.
    /// </summary>
    public static TheoryData<string, string, Solution> Mistakes() => new()
    {
        { "World21", "the gate before the slabs bridge the slot", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(6.0f, new Vector3(0.6f, 3.4f, -0.5f))) },
        { "World21", "the slabs dropped while the acorns cross", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(3.2f, new Vector3(0.6f, 3.4f, -0.5f))) },
        { "World22", "the bundle in the ramp left whole", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.0f, 2.55f, -0.5f))) },
        { "World22", "the bundle in the ramp taken apart once the first acorns have passed it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.0f, 2.55f, -0.5f)), new TapStep(4.3f, new Vector3(0.11f, -1.56f, -0.5f))) },
        { "World23", "the middle cup first, which opens the left ramp over the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.0f, 3.0f, -0.5f)), new TapStep(2.0f, new Vector3(-6.5f, 3.0f, -0.5f))) },
        { "World23", "the middle cup while the left acorns still roll over the ramp's plank", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.5f, 3.0f, -0.5f)), new TapStep(2.3f, new Vector3(0.0f, 3.0f, -0.5f))) },
        { "World24", "the second slab's plank left whole", LevelPlays.Steps(
            new TapStep(2.0f, new Vector3(0.55f, 3.26f, -0.5f))) },
        { "World24", "the first slab's plank broken as the acorns reach its hole", LevelPlays.Steps(
            new TapStep(4.2f, new Vector3(0.55f, 3.26f, -0.5f)), new TapStep(6.0f, new Vector3(-1.75f, -0.06f, -0.5f))) },
        { "World25", "the lower handle pulled while the upper acorns still cross the marked plank", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.6f, 5.15f, -0.6f)), new TapStep(6.0f, new Vector3(-2.5f, 0.83f, -0.6f))) },
        { "World25", "the lower handle first", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-2.5f, 0.83f, -0.6f)), new TapStep(1.5f, new Vector3(-3.6f, 5.15f, -0.6f))) },
        { "World29", "the trap row opened for the first wave and never shut again", LevelPlays.Steps(
            new TapStep(5.6f, new Vector3(1.0f, 0.3f, -0.5f))) },
        { "World29", "the trap row opened before the first wave has rolled past the pit", LevelPlays.Steps(
            new TapStep(4.5f, new Vector3(1.0f, 0.3f, -0.5f)), new TapStep(9.6f, new Vector3(1.0f, 0.3f, -0.5f)),
            new TapStep(17.8f, new Vector3(1.0f, 0.3f, -0.5f)), new TapStep(19.8f, new Vector3(1.0f, 0.3f, -0.5f)),
            new TapStep(27.8f, new Vector3(1.0f, 0.3f, -0.5f))) },
        { "World213", "the gate before the slabs bridge the slot", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-3.2f, 3.365f, -0.5f)), new TapStep(5.0f, new Vector3(0.6f, 3.4f, -0.5f)),
            new TapStep(11.5f, new Vector3(4.6f, -3.3f, -0.5f))) },
        { "World213", "the flap opened after the first acorns have rolled past it", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(12.6f, new Vector3(4.6f, -3.3f, -0.5f))) },
        { "World214", "the marked planks broken with the wheel still turning towards the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-1.325f, 3.65f, -0.5f)), new TapStep(3.9f, new Vector3(5.75f, -3.35f, -0.5f))) },
        { "World214", "the trap row opened once the cup's acorns have rolled past it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0f, 0.1f, -0.5f)), new TapStep(2.0f, new Vector3(-1.325f, 3.65f, -0.5f)),
            new TapStep(5.2f, new Vector3(5.75f, -3.35f, -0.5f))) },
        { "World26", "the row opened while the round acorns still cross it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.6f, 3.9f, -0.5f)), new TapStep(7.0f, new Vector3(2.65f, 1.14f, -0.5f)),
            new TapStep(8.5f, new Vector3(-2.9f, 3.9f, -0.5f))) },
        { "World26", "the row left shut for the striped acorns", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.6f, 3.9f, -0.5f)), new TapStep(8.5f, new Vector3(-2.9f, 3.9f, -0.5f))) },
        { "World27", "the rudder left down-right for the striped pair", LevelPlays.Steps(
            new DragStep(2.0f, new Vector3(0.0f, -0.2f, -0.5f), new Vector3(0.57f, 0.03f, -0.5f), 20)) },
        { "World27", "the rudder turned down-left as the round pair drops in", LevelPlays.Steps(
            new DragStep(2.0f, new Vector3(0.0f, -0.2f, -0.5f), new Vector3(0.57f, 0.03f, -0.5f), 20),
            new DragStep(4.3f, new Vector3(0.57f, 0.03f, -0.5f), new Vector3(-0.57f, 0.03f, -0.5f), 24)) },
        { "World210", "the hanging flap shut only once the acorns reach it", LevelPlays.Steps(
            new TapStep(4.6f, new Vector3(-2.1f, 2.3f, -0.5f)), new TapStep(11.6f, new Vector3(1.2f, -0.84f, -0.5f))) },
        { "World210", "the lower flap opened once the first acorns have rolled past it", LevelPlays.Steps(
            new TapStep(1.5f, new Vector3(-2.1f, 2.3f, -0.5f)), new TapStep(13.0f, new Vector3(1.2f, -0.84f, -0.5f))) },
        { "World211", "the weights dropped before the last acorns are in the lift", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(5.6f, 1.8f, -0.5f), new Vector3(7.6f, 0.6f, -0.5f), 20), new TapStep(1.5f, new Vector3(2.5f, 2.8f, -0.5f))) },
        { "World211", "the barrel's twin left facing the saw", LevelPlays.Steps(
            new TapStep(4.5f, new Vector3(2.5f, 2.8f, -0.5f))) },
        { "World212", "the cup broken while the wind still leans the beam toward the saw", LevelPlays.Steps(
            new TapStep(1.5f, new Vector3(0.1f, 2.9f, -0.5f))) },
        { "World215", "the marked planks broken with the barrel still facing the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-2.075f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(4.6f, -4.2f, -0.5f))) },
        { "World215", "the lower bundle taken apart once the first acorns have rolled past it", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-1.55f, 0.95f, -0.5f), new Vector3(0.8f, -0.35f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(-2.075f, 3.4f, -0.5f)), new TapStep(6.6f, new Vector3(4.6f, -4.2f, -0.5f))) },
        { "World216", "the wheel left turning its top to the right, so it drops the acorns into the pit", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(17.0f, new Vector3(-3.7f, -6.3f, -0.5f))) },
        { "World216", "the trap row opened once the first acorns have rolled past it", LevelPlays.Steps(
            new TapStep(2.5f, new Vector3(0.6f, 3.4f, -0.5f)), new TapStep(4.0f, new Vector3(-3.2f, 3.365f, -0.5f)),
            new TapStep(5.0f, new Vector3(0.9f, -4.4f, -0.5f)), new TapStep(19.0f, new Vector3(-3.7f, -6.3f, -0.5f))) },
        { "World28", "the wheel reversed only after the first acorns drop off its rising right side", LevelPlays.Steps(
            new TapStep(4.5f, new Vector3(-2.6f, 0.0f, -0.5f))) },
        { "World28", "the wheel reversed back while the acorns ride up the casing", LevelPlays.Steps(
            new TapStep(2.6f, new Vector3(-2.6f, 0.0f, -0.5f)), new TapStep(5.5f, new Vector3(-2.6f, 0.0f, -0.5f))) },
    };

    /// <summary>
    /// MemberData finds the rows by name, so Mistakes has to stay public and static, and its three
    /// columns must match these parameters in type and order. A row fails by itself, without
    /// stopping the others. When a level's layout or timing changes, a failing row may only mean
    /// that its points or times no longer make the mistake its phrase describes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        // The limit has to stay above the latest step in the table, the World29 tap at 27.8, with
        // time left for the acorns to roll out afterwards. With a limit under that, the later taps
        // would not be played, and the row would test another play than the one it describes.
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        // Index 2 holds the number of acorns needed for the third star, so the scene must supply
        // at least three thresholds. A result without thresholds makes the next line throw, which
        // fails the row instead of letting it pass unchecked.
        var thresholds = result.Thresholds!;
        // The comparison is strict: with a third threshold of 10, saving 9 passes and saving
        // exactly 10 fails, since the careless play would then have cost nothing that matters.
        Assert.True(result.AcornsSaved < thresholds[2], $"{mistake}: {LevelPlays.Describe(result)}");
        // The stars are checked apart from the count, so a result that awards three stars in spite
        // of too few acorns is caught too. Anything from 0 to 2 passes; whether the level was won
        // is left open.
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }
}
