/*
 * Holds world 4 to its design by playing its sixteen levels headless and by inspecting their
 * freshly loaded scenes. All lists the levels; the theories pass scene names, and Level looks the
 * record up again to reach its solution, number and hint. LevelChecks.PlayToVictoryScreen serves
 * the test that needs the bonus count, while LevelPlays.Play gives the results for repeated,
 * slipped and careless plays. TapTargetTests reads All too, so a level added here is also measured
 * there.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The sixteen treetops levels, played headless from their scene files: each recorded solution
/// wins with three stars, takes every bonus and repeats, still wins with three stars when its steps
/// slip by a human margin, a careless play loses acorns, and each level is built like the others
/// (framing and no-input: EveryLevelTests).
/// </summary>
public sealed class WorldFourLevelTests
{
    /// <summary>The levels and the hint each one shows (a player may start the game here, so the first ones teach again).</summary>
    internal static readonly WorldOneLevel[] All =
    {
        new("World41", 1, "break_wood"),
        new("World42", 2, "barrel"),
        new("World43", 3, ""),
        new("World44", 4, ""),
        new("World45", 5, ""),
        new("World46", 6, "sorter"),
        new("World47", 7, "white_barrel"),
        new("World48", 8, "drag_fan"),
        new("World49", 9, ""),
        new("World410", 10, ""),
        new("World411", 11, ""),
        new("World412", 12, ""),
        new("World413", 13, ""),
        new("World414", 14, ""),
        new("World415", 15, ""),
        new("World416", 16, ""),
    };

    /// <summary>
    /// Scene names are passed instead of the records because WorldOneLevel is internal and can't
    /// appear in the signature of a public method.
    /// </summary>
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in All) data.Add(level.Scene);
        return data;
    }

    /// <summary>
    /// Single throws when a scene is missing from All or listed twice, so scene names must stay
    /// unique.
    /// </summary>
    private static WorldOneLevel Level(string scene) => All.Single(l => l.Scene == scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_wins_with_three_stars_and_every_bonus(string scene)
    {
        // The bonuses are counted when the victory screen comes up.
        var (code, stepsLeft) = LevelChecks.PlayToVictoryScreen(scene, Level(scene).ReadSolution());

        // This comes first because PlayToVictoryScreen also returns, without complaint, once 90 s
        // have passed. The message then shows how many acorns were counted and how many were still
        // in play.
        Assert.True(code.VictoryScreenShown, $"{scene}: {code.AcornChecked} counted, {code.AcornPotentiallyCheckable} in play");
        // Three stars are checked through the acorn count: all are saved, and the scene test below
        // makes sure that the level's total reaches the third star's threshold.
        Assert.Equal(code.NbAcorn, code.AcornChecked);
        Assert.Equal(3, code.NbBonus);
        // A step left over would mean that the level was won before the recording ended, so the
        // solution would hold a step it doesn't need.
        Assert.Equal(0, stepsLeft);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_plays_the_same_way_twice(string scene)
    {
        var solution = Level(scene).ReadSolution();

        var first = LevelPlays.Play(scene, solution);
        var second = LevelPlays.Play(scene, solution);

        // The win is checked before the comparison, since two plays that fail in the same way
        // would also be equal.
        Assert.True(first.Won && first.Stars == 3, LevelPlays.Describe(first));
        // Seconds must match exactly: the frames have a fixed length, so any difference means that
        // the two plays ran differently.
        Assert.Equal((first.AcornsSaved, first.Seconds), (second.AcornsSaved, second.Seconds));
    }

    /// <summary>A human hand: every step a little early or late, every tap and drag a little off its mark.</summary>
    public static TheoryData<string, string> Slips()
    {
        // Six slips for each of the sixteen levels give 96 cases, each reported under its own
        // level and slip name.
        var data = new TheoryData<string, string>();
        foreach (var level in All)
            foreach (var slip in new[] { "early", "late", "left", "right", "high", "low" })
                data.Add(level.Scene, slip);
        return data;
    }

    [Theory]
    [MemberData(nameof(Slips))]
    public void The_solution_keeps_three_stars_when_the_hand_slips(string scene, string slip)
    {
        // Each slip changes either the time or one axis, so a failure names its cause. The last
        // arm stands for "low", and a name added to Slips without an arm here would be played as
        // "low" too.
        var (dt, offset) = slip switch
        {
            "early" => (-0.3f, Vector3.Zero),
            "late" => (0.3f, Vector3.Zero),
            "left" => (0f, new Vector3(-0.15f, 0f, 0f)),
            "right" => (0f, new Vector3(0.15f, 0f, 0f)),
            "high" => (0f, new Vector3(0f, 0.15f, 0f)),
            _ => (0f, new Vector3(0f, -0.15f, 0f)),
        };
        // A step never moves ahead of 0.1 s: one recorded at 0.2 s and played early would land at
        // -0.1 s and is raised to 0.1 s. A drag has both ends moved by the same offset, so its
        // length and direction stay as recorded.
        var slipped = LevelPlays.Steps(Level(scene).ReadSolution().Steps.Select(s => StepShift.Shifted(s, dt, offset, earliest: 0.1f)).ToArray());

        // The limit equals the 90 s that PlayToVictoryScreen allows, so a slipped play gets as
        // long as the recorded one.
        var result = LevelPlays.Play(scene, slipped, timeLimit: 90f);

        Assert.True(result.Won && result.Stars == 3, $"{slip}: {LevelPlays.Describe(result)}");
    }

    /// <summary>One careless play per level, in world points as in the solutions.</summary>
    public static TheoryData<string, string, Solution> Mistakes() => new()
    {
        { "World41", "the plank over the saw while the acorns wait on it", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-5.9f, 3.8f, -0.5f)), new TapStep(7.0f, new Vector3(4.022f, -3.659f, -0.5f))) },
        { "World42", "the gate with the barrel still pointing at the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(2.4f, 2.3f, -0.5f))) },
        { "World43", "the long chute with the trap row left shut over the basket", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(-1.5f, -0.5f, -0.5f), new Vector3(-0.5f, -0.5f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(-2.4f, 2.3f, -0.5f))) },
        { "World44", "the long throw with the upright plank still in its way", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(5.5f, 2.5f, -0.5f), new Vector3(4.8f, 3.2f, -0.5f), 20),
            new TapStep(3.0f, new Vector3(-5.9f, 3.8f, -0.5f))) },
        { "World45", "the nest with the cross turning towards the saw", LevelPlays.Steps(
            new TapStep(1.5f, new Vector3(2.3f, -4.6f, -0.5f)), new TapStep(2.0f, new Vector3(-1.9f, 3.8f, -0.5f))) },
        { "World46", "the sorter turned once, which feeds the round acorns to the saw", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(0f, 0.2f, -0.7f)), new TapStep(1.5f, new Vector3(0f, 3.8f, -0.5f)),
            new TapStep(4.3f, new Vector3(4.8f, -1.9f, -0.5f))) },
        { "World47", "the lower barrel turned only once the birch barrel has burst", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-5.9f, 3.8f, -0.5f)),
            new DragStep(6.0f, new Vector3(-1.5f, -3.3f, -0.5f), new Vector3(-0.5f, -3.3f, -0.5f), 20)) },
        { "World48", "the gate with the fan still at the far end of its rail", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(-6.0f, 3.75f, -0.5f)), new TapStep(4.0f, new Vector3(-1.0f, 0.95f, -0.5f))) },
        { "World415", "the sorter and the trap row right, but the barrel left aiming at the saw", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(0f, 0.2f, -0.7f)), new TapStep(1.0f, new Vector3(0f, 0.2f, -0.7f)),
            new TapStep(1.8f, new Vector3(0f, 3.8f, -0.5f)), new TapStep(4.6f, new Vector3(4.8f, -1.9f, -0.5f))) },
        { "World49", "the nest with the sorter as it stands", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(7.5f, 0.3f, -0.5f), new Vector3(6.8f, 0.3f, -0.5f), 20),
            new TapStep(2.0f, new Vector3(0f, 3.8f, -0.5f))) },
        { "World410", "the gate before the barrel is turned, forgetting that the right-hand nest goes with it", LevelPlays.Steps(
            new TapStep(2.0f, new Vector3(-2.4f, 2.3f, -0.5f)), new TapStep(3.6f, new Vector3(7.0f, 0.85f, -0.5f))) },
        { "World411", "the nest's doors opened with the barrel still pointing at the saw", LevelPlays.Steps(
            new TapStep(1.5f, new Vector3(1.99f, -5.945f, -0.5f)), new TapStep(2.0f, new Vector3(-5.6f, 3.9f, -0.5f))) },
        { "World412", "the nest with the teleport's exit still pointing down at the saw", LevelPlays.Steps(
            new TapStep(2.0f, new Vector3(-5.0f, 3.8f, -0.5f)), new TapStep(4.3f, new Vector3(5.55f, -1.9f, -0.5f))) },
        { "World413", "the cross never reversed, so the acorns after the birch barrel bursts go to the saw", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(2.3f, -4.6f, -0.5f)), new TapStep(1.5f, new Vector3(-1.9f, 3.8f, -0.5f))) },
        { "World414", "the gate with the fan left at the end of its rail and the teleport's exit aimed past the wall", LevelPlays.Steps(
            new TapStep(0.5f, new Vector3(-6.0f, 3.75f, -0.5f)), new TapStep(4.0f, new Vector3(-1.0f, 0.95f, -0.5f))) },
        { "World416", "the barrel and the teleport's exit turned, but the nest opened onto the cross turning towards the saw", LevelPlays.Steps(
            new DragStep(1.0f, new Vector3(2.05f, -3.85f, -0.5f), new Vector3(1.5f, -4.1f, -0.5f), 20),
            new DragStep(1.8f, new Vector3(5.5f, 2.2f, -0.5f), new Vector3(6.1f, 2.4f, -0.5f), 20),
            new TapStep(2.5f, new Vector3(-2.0f, 3.75f, -0.5f))) },
    };

    /// <summary>
    /// Mistakes has one play for each of the sixteen levels. A careless play may still win with one
    /// or two stars; what it must not do is earn the third.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        // Thresholds counts from zero, so index 2 is the third star's acorn count. Checking it
        // beside the stars shows that the star was missed for want of acorns and not for some
        // other reason.
        Assert.True(result.AcornsSaved < result.Thresholds![2], $"{mistake}: {LevelPlays.Describe(result)}");
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_holds_its_counts_three_bonuses_its_hint_the_hud_and_the_treetops(string scene)
    {
        var level = Level(scene);
        using var game = ContentFolder.Game();
        game.Load(scene);
        // One frame runs and no step is played before the counts are read, so the checks see the
        // level at its start, with its acorns still in play.
        game.Frame();
        game.Runtime.MakeCurrent();

        var code = SceneParam.Find()!;
        Assert.Equal((4, level.LevelNo), (code.World, code.LevelNo));
        // The indexes are world, star and level, all counted from zero: World416 reads [3][2][15]
        // for its third star and [3][0][15] for its first.
        int third = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[3][2][level.LevelNo - 1];
        int first = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[3][0][level.LevelNo - 1];
        Assert.True(code.NbAcorn >= third, $"{code.NbAcorn} acorns, the third star needs {third}");
        // The win minimum may not exceed the first star's count, so a player who has saved enough
        // for a star has also saved enough to win.
        Assert.InRange(code.MinAcornCheckForWin, 1, first);
        // Without a spawner the acorns placed in the scene are all there are, which is why the
        // next two checks can demand equal counts.
        Assert.False(code.AcornSpawnerOnScene);
        Assert.Equal(code.NbAcorn, code.AcornPotentiallyCheckable);
        Assert.Equal(GameObject.FindGameObjectsWithTag("Ball").Length, code.NbAcorn);
        // The check binds only levels that hold a Rotable; the others pass whatever BarrelHelp
        // says.
        bool turningBarrels = game.Runtime.Objects.All().Any(o => o.GetComponent<Rotable>() != null);
        Assert.True(!turningBarrels || code.BarrelHelp, "a level with turning barrels keeps them across a retry");

        // The recorded solution is expected to end with three bonuses, so the scene has to hold
        // exactly that many.
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Bonus").Length);
        // An empty HintId asserts that no hint is on show; any other id must also have a row in
        // the text source of every language.
        LevelChecks.AssertHint(game, level.HintId);

        LevelChecks.AssertHudAndExit();

        // The treetops' own backdrop, not the forest's.
        var backdrop = GameObject.Find("Plan2D");
        Assert.NotNull(backdrop);
        // Single also requires that the backdrop has exactly one mesh, so the texture checked next
        // is the one on view.
        var painting = backdrop!.GetComponentsInChildren<MeshRenderer>().Single();
        Assert.Equal("treetops_backdrop", painting.Material.Texture);
    }
}
