/*
 * Plays one or more deliberately careless step lists for the levels in its table and checks that
 * each costs the third star. Every row of Mistakes becomes one case: its steps go through
 * LevelPlays.Play, and the result is held against the level's own star thresholds. Nothing is
 * asserted about winning, so a careless play may still finish the level with fewer stars.
 */
using System.Numerics;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The move each level of world 1 teaches against, made the careless way, costs acorns and the
/// third star (world points as in the solutions). Levels where every route saves every acorn have
/// no row.
/// </summary>
public sealed class WorldOneMistakeTests
{
    /// <summary>
    /// Each row gives the scene, a description used only in failure messages, and the steps. Steps
    /// are listed in rising time order, and a drag's last number is its length in frames. Timing is
    /// part of the mistake: the World18 row is a single tap at 17 seconds, so moving it earlier
    /// would test something else.
    /// </summary>
    public static TheoryData<string, string, Solution> Mistakes() => new()
    {
        { "World12", "the left cup before the plank under it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.0f, 3.6f, -0.5f)), new TapStep(3.0f, new Vector3(-6.1f, 1.0f, -0.5f)),
            new TapStep(3.5f, new Vector3(6.0f, 3.6f, -0.5f))) },
        { "World12", "the right slide, which is the only way down", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-6.1f, 1.0f, -0.5f)), new TapStep(1.6f, new Vector3(-6.0f, 3.6f, -0.5f)),
            new TapStep(2.0f, new Vector3(5.0f, 0.15f, -0.5f)), new TapStep(2.5f, new Vector3(6.0f, 3.6f, -0.5f))) },
        { "World13", "the upper trap while the lower one is open", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-4.0f, 3.3f, -0.5f))) },
        { "World14", "the gate with the barrel still pointing left", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-2.4f, 2.3f, -0.5f))) },
        { "World14", "the barrel turned straight down", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-1.6f, -0.6f, -0.5f), new Vector3(-1.0f, -0.9f, -0.5f), 10),
            new TapStep(2.5f, new Vector3(-2.4f, 2.3f, -0.5f))) },
        { "World15", "the nest with the fan off", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(5.2f, 2.95f, -0.5f))) },
        { "World16", "the hopper with the cross turning the wrong way", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(1.0f, 2.15f, -0.5f))) },
        { "World17", "the cup first, from the top down", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.0f, 4.3f, -0.5f)), new TapStep(3.0f, new Vector3(-0.3f, 1.9f, -0.5f)),
            new TapStep(5.0f, new Vector3(0.3f, -0.9f, -0.5f))) },
        { "World18", "the cup held shut until it spills onto the saw", LevelPlays.Steps(
            new TapStep(17.0f, new Vector3(5.0f, 1.75f, -0.5f))) },
        { "World111", "the gate with the fans still at the ends of their rail", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-7.275f, 3.55f, -0.5f))) },
        { "World112", "the nest with the sorter as it stands", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0f, 4.05f, -0.5f))) },
        { "World113", "the middle nest dropped on the left barrels", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0f, 2.85f, -0.5f)), new TapStep(5.0f, new Vector3(-7f, 2.4f, -0.5f))) },
        { "World114", "the nest's acorns instead of the rock", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0f, 2.775f, -0.5f))) },
        { "World115", "the cup with the left barrel still aimed at the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.6f, 4.55f, -0.5f)), new TapStep(3.5f, new Vector3(0f, -7.75f, -0.5f))) },
        { "World116", "the nest with the cross turning towards the saw", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-6.5f, -6.3f, -0.5f), new Vector3(-1.8f, -6.3f, -0.5f), 40),
            new TapStep(2.2f, new Vector3(3.6f, -3.9f, -0.7f)), new TapStep(3.5f, new Vector3(-5.9f, 4.0f, -0.5f))) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        // The limit has to outlast the latest step: the World18 tap at 17 seconds leaves 43 for
        // the acorns to come to rest or be lost.
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        var thresholds = result.Thresholds!;
        // The acorn count must be strictly under the third star's threshold, since reaching it
        // exactly would earn the star.
        Assert.True(result.AcornsSaved < thresholds[2], $"{mistake}: {LevelPlays.Describe(result)}");
        // The awarded stars are checked apart from the count, so a fault in turning acorns into
        // stars shows up even when the count is low enough.
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }
}
