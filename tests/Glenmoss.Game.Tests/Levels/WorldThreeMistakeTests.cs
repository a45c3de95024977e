/*
 * Plays scripted moves on the lake levels of world 3 and judges the result that each play returns.
 * The data methods supply rows, MemberData hands them to the theories, and each theory passes a
 * list of timed taps and drags to LevelPlays.Play. The mistake theory wants acorns and the third
 * star lost, while the two rudder theories only want the level to end, won or lost, before the
 * time limit. The tests share no fields, so rows can run in any order. The points are tied to the
 * scene layouts, so moving a nest, gondola or barrel in a scene means moving its points here too.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The move each lake level teaches against, made the careless way, costs acorns and the third star
/// (world points as in the solutions): the lost acorns sink in the lake where the player sees them go.
/// </summary>
public sealed class WorldThreeMistakeTests
{
    /// <summary>
    /// Each row holds the scene, the mistake in words for the failure message, and the play. A
    /// step's first number is its time in seconds, and the steps of a row stand in time order. A
    /// later drag has to start where the gondola then hangs, which need not be where the finger
    /// last let go: in World35 the first drag ends at x = -8.4, yet the next one picks the gondola
    /// up at x = -6.9. Many rows still finish with the ride home, so acorns that were caught can be
    /// delivered and the shortfall comes from the mistake itself.
    /// </summary>
    public static TheoryData<string, string, Solution> Mistakes() => new()
    {
        { "World31", "the nest broken before the gondola is fetched", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-7.5f, 3.0f, -0.5f)),
            new DragStep(3.0f, new Vector3(1.0f, -1.0f, -0.5f), new Vector3(7.1f, -1.0f, -0.5f), 60)) },
        { "World31", "the gondola only halfway under the nest", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(1.0f, -1.0f, -0.5f), new Vector3(-4.3f, -1.0f, -0.5f), 40),
            new TapStep(2.0f, new Vector3(-7.5f, 3.0f, -0.5f)),
            new DragStep(4.5f, new Vector3(-4.3f, -1.0f, -0.5f), new Vector3(7.1f, -1.0f, -0.5f), 90)) },
        { "World32", "the gate with the rudder as it stands", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(2.4f, 2.9f, -0.5f))) },
        { "World32", "the rudder swung too far, to point straight left", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(1.6f, -0.6f, -0.5f), new Vector3(0.0f, 0.6f, -0.5f), 30),
            new TapStep(2.5f, new Vector3(2.4f, 2.9f, -0.5f))) },
        { "World32", "the rudder laid flat, pointing left", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(1.6f, -0.6f, -0.5f), new Vector3(-0.5f, 0.0f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(2.4f, 2.9f, -0.5f))) },
        { "World33", "the nest with the float's barrel still aimed back at the water", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-8.0f, 3.1f, -0.5f))) },
        { "World33", "the float's barrel turned straight up", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(0.6f, 0.6f, -0.5f), new Vector3(1.0f, 2.6f, -0.5f), 30),
            new TapStep(2.5f, new Vector3(-8.0f, 3.1f, -0.5f))) },
        { "World34", "the middle nest broken while the gondola is still at the upper stop", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(0f, -1.0f, -0.5f), new Vector3(-8.98f, 0.26f, -0.5f), 45),
            new TapStep(2.0f, new Vector3(-7.5f, 3.5f, -0.5f)),
            new TapStep(2.5f, new Vector3(1.0f, 5.0f, -0.5f)),
            new DragStep(3.8f, new Vector3(-7.5f, 0.32f, -0.5f), new Vector3(9.1f, -2.6f, -0.5f), 90)) },
        { "World34", "the gondola ridden straight down past the middle nest", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(0f, -1.0f, -0.5f), new Vector3(-8.98f, 0.26f, -0.5f), 45),
            new TapStep(2.0f, new Vector3(-7.5f, 3.5f, -0.5f)),
            new DragStep(3.8f, new Vector3(-7.5f, 0.32f, -0.5f), new Vector3(9.1f, -2.6f, -0.5f), 90)) },
        { "World35", "the gondola left at the left stop while the ramp's acorns drop in the middle", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(7.1f, -1.3f, -0.5f), new Vector3(-8.4f, -1.3f, -0.5f), 50),
            new TapStep(2.0f, new Vector3(-0.7f, 4.2f, -0.5f)),
            new DragStep(8.0f, new Vector3(-6.9f, -1.3f, -0.5f), new Vector3(8.6f, -1.3f, -0.5f), 60)) },
        { "World35", "the gondola hurried to the middle before the left half has dropped in", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(7.1f, -1.3f, -0.5f), new Vector3(-8.4f, -1.3f, -0.5f), 50),
            new TapStep(2.0f, new Vector3(-0.7f, 4.2f, -0.5f)),
            new DragStep(2.1f, new Vector3(-6.9f, -1.3f, -0.5f), new Vector3(0f, -1.3f, -0.5f), 20),
            new DragStep(8.0f, new Vector3(0f, -1.3f, -0.5f), new Vector3(8.6f, -1.3f, -0.5f), 50)) },
        { "World39", "the trap opened with the rudder still pointing down to the right", LevelPlays.Steps(
            new DragStep(2.0f, new Vector3(5.2f, -4.7f, -0.5f), new Vector3(-0.2f, -4.7f, -0.5f), 50),
            new TapStep(3.5f, new Vector3(6.2f, 4.5f, -0.5f)),
            new DragStep(7.5f, new Vector3(-0.5f, -4.7f, -0.5f), new Vector3(-6.8f, -4.7f, -0.5f), 70)) },
        { "World39", "the rudder turned straight down onto the saw", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(2.6f, -0.4f, -0.5f), new Vector3(2.0f, -1.4f, -0.5f), 20),
            new DragStep(2.0f, new Vector3(5.2f, -4.7f, -0.5f), new Vector3(-0.2f, -4.7f, -0.5f), 50),
            new TapStep(3.5f, new Vector3(6.2f, 4.5f, -0.5f)),
            new DragStep(7.5f, new Vector3(-0.5f, -4.7f, -0.5f), new Vector3(-6.8f, -4.7f, -0.5f), 70)) },
        { "World39", "the trap opened before the gondola is fetched", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(2.6f, -0.4f, -0.5f), new Vector3(1.4f, -0.4f, -0.5f), 20),
            new TapStep(2.0f, new Vector3(6.2f, 4.5f, -0.5f))) },
        { "World310", "the gondola left under the teal barrel when the violet acorns come through", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.9f, -3.85f, -0.5f), new Vector3(-4.5f, -3.85f, -0.5f), 40),
            new TapStep(2.0f, new Vector3(-8.5f, 3.9f, -0.5f)),
            new DragStep(7.5f, new Vector3(-4.5f, -3.85f, -0.5f), new Vector3(7.0f, -3.85f, -0.5f), 80)) },
        { "World310", "the nests broken with the gondola waiting under the violet barrel", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.9f, -3.85f, -0.5f), new Vector3(3.0f, -3.85f, -0.5f), 40),
            new TapStep(2.0f, new Vector3(-8.5f, 3.9f, -0.5f)),
            new DragStep(7.5f, new Vector3(3.0f, -3.85f, -0.5f), new Vector3(7.0f, -3.85f, -0.5f), 50)) },
        { "World313", "the nest broken with the rudder still pointing down-left at the water", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-4.0f, 3.1f, -0.5f)),
            new DragStep(6.0f, new Vector3(-1.3f, -4.6f, -0.5f), new Vector3(7.1f, -4.6f, -0.5f), 90)) },
        { "World313", "the rudder turned down-right and the gondola left where it hangs", LevelPlays.Steps(
            new DragStep(1.5f, new Vector3(-4.6f, -2.1f, -0.5f), new Vector3(-2.8f, -2.7f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(-4.0f, 3.1f, -0.5f)),
            new DragStep(6.0f, new Vector3(-1.3f, -4.6f, -0.5f), new Vector3(7.1f, -4.6f, -0.5f), 90)) },
        { "World316", "the nest broken with the float's exit still aimed back at the water", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-8.0f, 3.1f, -0.5f))) },
        { "World316", "the gondola ridden off before the last acorns come down", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-4.9f, -0.2f, -0.5f), new Vector3(-2.9f, 1.8f, -0.5f), 30),
            new DragStep(2.2f, new Vector3(-2.0f, -2.8f, -0.5f), new Vector3(0.4f, -2.8f, -0.5f), 30),
            new TapStep(3.8f, new Vector3(-8.0f, 3.1f, -0.5f)),
            new DragStep(5.0f, new Vector3(0.4f, -2.8f, -0.5f), new Vector3(7.1f, -2.8f, -0.5f), 60)) },
        { "World311", "the gate broken before the fan and the gondola are set", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(4.2f, 3.75f, -0.5f))) },
        { "World311", "the fan set but the gondola left where the fan's drag put it", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-7.0f, -2.4f, -0.5f), new Vector3(-3.6f, -2.4f, -0.5f), 40),
            new TapStep(3.3f, new Vector3(4.2f, 3.75f, -0.5f)),
            new DragStep(10.8f, new Vector3(-4.0f, -5.05f, -0.5f), new Vector3(8.4f, -5.05f, -0.5f), 90)) },
        { "World311", "the gondola ridden off before the last acorns are blown across", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-7.0f, -2.4f, -0.5f), new Vector3(-3.6f, -2.4f, -0.5f), 40),
            new DragStep(2.0f, new Vector3(-2.6f, -5.05f, -0.5f), new Vector3(1.6f, -5.05f, -0.5f), 40),
            new TapStep(3.3f, new Vector3(4.2f, 3.75f, -0.5f)),
            new DragStep(7.0f, new Vector3(1.6f, -5.05f, -0.5f), new Vector3(8.4f, -5.05f, -0.5f), 70)) },
        { "World312", "the planks broken with the rudder still aimed down at the saw", LevelPlays.Steps(
            new TapStep(1.5f, new Vector3(-2.6f, 3.4f, -0.5f))) },
        { "World312", "the rudder never swung over for the striped acorns", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-1.2f, -0.5f, -0.5f), new Vector3(-0.4f, -0.8f, -0.5f), 20),
            new TapStep(1.5f, new Vector3(-2.6f, 3.4f, -0.5f))) },
        { "World312", "the rudder swung over while the round acorns are still coming through", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-1.2f, -0.5f, -0.5f), new Vector3(-0.4f, -0.8f, -0.5f), 20),
            new TapStep(1.5f, new Vector3(-2.6f, 3.4f, -0.5f)),
            new DragStep(2.3f, new Vector3(-0.6f, -0.4f, -0.5f), new Vector3(-1.8f, -0.4f, -0.5f), 15)) },
        { "World314", "both nests opened at once with the rudders as they stand", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-7.0f, 3.1f, -0.5f)),
            new TapStep(1.5f, new Vector3(-1.0f, 3.3f, -0.5f)),
            new DragStep(6.0f, new Vector3(1.0f, -4.9f, -0.5f), new Vector3(8.6f, -4.9f, -0.5f), 90)) },
        { "World314", "the gondola ridden home before the right nest is opened", LevelPlays.Steps(
            new DragStep(0.8f, new Vector3(-7.6f, -1.7f, -0.5f), new Vector3(-7.0f, -2.7f, -0.5f), 20),
            new DragStep(2.4f, new Vector3(1.0f, -4.9f, -0.5f), new Vector3(-8.0f, -4.9f, -0.5f), 50),
            new TapStep(4.2f, new Vector3(-7.0f, 3.1f, -0.5f)),
            new DragStep(6.6f, new Vector3(-7.0f, -4.9f, -0.5f), new Vector3(8.6f, -4.9f, -0.5f), 90),
            new TapStep(9.0f, new Vector3(-1.0f, 3.3f, -0.5f))) },
        { "World315", "the trap opened with the float's exit still aimed down-left at the water", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-7.5f, 3.3f, -0.5f))) },
        { "World315", "the float's exit laid flat to the right, into the saw", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-2.9f, -0.2f, -0.5f), new Vector3(-0.5f, 0.2f, -0.5f), 30),
            new TapStep(2.5f, new Vector3(-7.5f, 3.3f, -0.5f))) },
        { "World36", "both gates opened with the rudder barrel as it stands", LevelPlays.Steps(
            new TapStep(1.2f, new Vector3(-2.6f, 3.55f, -0.5f)),
            new TapStep(7.0f, new Vector3(2.6f, 3.55f, -0.5f))) },
        { "World36", "the rudder barrel never turned back for the striped acorns", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(-0.6f, -1.2f, -0.5f), new Vector3(0.6f, -1.2f, -0.5f), 20),
            new TapStep(1.2f, new Vector3(-2.6f, 3.55f, -0.5f)),
            new TapStep(7.0f, new Vector3(2.6f, 3.55f, -0.5f))) },
        { "World37", "the gondola ridden straight into the boathouse", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(7.1f, -1.1f, -0.5f), new Vector3(-8.6f, -1.1f, -0.5f), 60)) },
        { "World37", "the gondola taken home while the acorns still fly", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(7.1f, -1.1f, -0.5f), new Vector3(0f, -1.1f, -0.5f), 45),
            new DragStep(5.5f, new Vector3(0f, -1.1f, -0.5f), new Vector3(-8.6f, -1.1f, -0.5f), 45)) },
        { "World37", "the gondola fetched after the first acorns have landed", LevelPlays.Steps(
            new DragStep(5.0f, new Vector3(7.1f, -1.1f, -0.5f), new Vector3(0f, -1.1f, -0.5f), 45),
            new DragStep(12.0f, new Vector3(0f, -1.1f, -0.5f), new Vector3(-8.6f, -1.1f, -0.5f), 45)) },
        { "World38", "the gondola parked in the striped acorns' flight", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-7.1f, -0.9f, -0.5f), new Vector3(7.5f, -0.9f, -0.5f), 50),
            new TapStep(2.5f, new Vector3(6.0f, 2.2f, -0.5f)),
            new DragStep(4.5f, new Vector3(6.0f, -0.9f, -0.5f), new Vector3(1.5f, -0.9f, -0.5f), 30),
            new TapStep(5.5f, new Vector3(2.0f, 6.04f, -0.5f)),
            new DragStep(13.0f, new Vector3(1.5f, -0.9f, -0.5f), new Vector3(-8.6f, -0.9f, -0.5f), 50)) },
        { "World38", "the nest broken before the gondola is under it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(6.0f, 2.2f, -0.5f)),
            new DragStep(2.0f, new Vector3(-7.1f, -0.9f, -0.5f), new Vector3(7.5f, -0.9f, -0.5f), 50),
            new TapStep(3.5f, new Vector3(2.0f, 6.04f, -0.5f)),
            new DragStep(12.0f, new Vector3(6.0f, -0.9f, -0.5f), new Vector3(-8.6f, -0.9f, -0.5f), 50)) },
    };

    /// <summary>
    /// Runs once for each row of Mistakes, whose three values must keep the order and types of
    /// these parameters. Both assertions have to hold, but neither asks how the play ended: a level
    /// won with one or two stars passes just as a lost one does. A new row therefore has to cost
    /// enough acorns to miss the third star, since a clumsy play that still reaches three stars
    /// fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        // The limit is given here because the rows bring only steps. It must stay well above the
        // time of the last step in the table: World38 starts its final drag at 13.0 s, which
        // leaves 47 s for the ride and for the last acorns to land. A limit close to that step
        // would cut the play short, and the low count would then say nothing about the mistake.
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        // The thresholds are the acorn counts that the stars ask for, lowest star first, so index
        // 2 is the third star. The exclamation mark only quiets the compiler: if a result came
        // back without thresholds, the next line would throw a null reference exception instead of
        // reporting a failed assertion with the mistake's description.
        var thresholds = result.Thresholds!;
        // The comparison is strict, because saving exactly the threshold earns the third star:
        // with a threshold of 10, 9 saved acorns pass and 10 fail. It measures against the
        // threshold and not against the number of acorns in the level, so where a level holds
        // spare acorns, losing only the spares is not enough. The message names the mistake
        // because several rows share a scene and the scene name alone would not tell them apart.
        Assert.True(result.AcornsSaved < thresholds[2], $"{mistake}: {LevelPlays.Describe(result)}");
        // The stars are read from the result and not worked out here from the count above. The two
        // checks therefore also guard each other: if the star award stopped following the
        // thresholds, a play could fall short on acorns, pass the first check and still be caught
        // by this one.
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }

    /// <summary>Finger ends, around the rudder barrel of level 2 at (1, 0), that point it each of its eight ways.</summary>
    public static TheoryData<float, float> RudderDirections() => new()
    {
        { 2.6f, 0f }, { 2.2f, 1.2f }, { 1f, 1.8f }, { -0.2f, 1.2f }, { -0.5f, 0f }, { -0.2f, -1.2f }, { 1f, -1.6f }, { 2.2f, -1.2f },
    };

    /// <summary>
    /// Each row gives only the point where the finger lets go; the drag always starts at (1.6,
    /// -0.6), beside the barrel at (1, 0). The row (2.2, 1.2), for example, lies 1.2 to the right
    /// of the barrel and 1.2 above it, on the upper right diagonal, while (-0.5, 0) lies level with
    /// it on the left. The drag starts at 1.0 s and the gate is tapped at 2.5 s, so the barrel is
    /// turned before the acorns come down.
    /// </summary>
    [Theory]
    [MemberData(nameof(RudderDirections))]
    public void Whichever_way_the_rudder_points_every_acorn_ends_in_the_basket_or_the_lake(float x, float y)
    {
        // An acorn left resting on the barrel or under the shelf would keep the level from ever ending.
        var result = LevelPlays.Play("World32", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(1.6f, -0.6f, -0.5f), new Vector3(x, y, -0.5f), 20),
            new TapStep(2.5f, new Vector3(2.4f, 2.9f, -0.5f))), timeLimit: 30f);

        // Acorns are not counted here; the end of the level stands in for them. If neither flag is
        // set, the level was still running when the 30 s were up, 27.5 s after the gate was
        // tapped, which is how a stuck acorn shows itself. A loss is as good as a win, since most
        // directions are not meant to solve the level.
        Assert.True(result.Won || result.Lost, LevelPlays.Describe(result));
    }

    /// <summary>Finger ends, around the rudder barrel of level 9 at (2, 0.2), that point it each of its eight ways.</summary>
    public static TheoryData<float, float> LevelNineRudderDirections() => new()
    {
        { 3.6f, 0.2f }, { 3.2f, 1.4f }, { 2f, 2f }, { 0.8f, 1.4f }, { 0.5f, 0.2f }, { 0.8f, -1f }, { 2f, -1.4f }, { 3.2f, -1f },
    };

    /// <summary>
    /// Only the end of the first drag changes from row to row. The rest is a full play in a fixed
    /// order: the gondola is fetched at 2.0 s, the trap is opened at 3.5 s and the gondola is
    /// ridden off at 7.5 s, so the acorns meet the turned barrel with the gondola already moved.
    /// The row (2, -1.4) gives the same steps as the World39 mistake with the rudder turned
    /// straight down onto the saw, so that play is held to both rules: it must end, and it must
    /// miss the third star.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelNineRudderDirections))]
    public void Whichever_way_the_level_nine_rudder_points_no_acorn_is_left_wedged_under_the_chute(float x, float y)
    {
        // Lying flat, the barrel once held the acorns against the chute's end: the level never ended.
        var result = LevelPlays.Play("World39", LevelPlays.Steps(
            new DragStep(0.5f, new Vector3(2.6f, -0.4f, -0.5f), new Vector3(x, y, -0.5f), 20),
            new DragStep(2.0f, new Vector3(5.2f, -4.7f, -0.5f), new Vector3(-0.2f, -4.7f, -0.5f), 50),
            new TapStep(3.5f, new Vector3(6.2f, 4.5f, -0.5f)),
            new DragStep(7.5f, new Vector3(-0.5f, -4.7f, -0.5f), new Vector3(-6.8f, -4.7f, -0.5f), 70)), timeLimit: 30f);

        // Either ending passes, because some of these directions do lose acorns, as the World39
        // mistakes above show. The last drag starts at 7.5 s, which leaves 22.5 s of the limit for
        // the ride and for the acorns to settle. If the steps are moved later, the limit has to
        // grow with them, or a slow play would look like a stuck one.
        Assert.True(result.Won || result.Lost, LevelPlays.Describe(result));
    }
}
