/*
 * Runs the scenes World11 to World18 headless and checks both how they play and how they are
 * built. The theories take scene names from one table and look the level's record up again by
 * name. The play theories hand LevelPlays.Play a recorded solution, no input or a careless play,
 * and judge the result by its win, stars and saved acorns. The other two read the loaded scene's
 * objects, or test where the corners of its props fall on the screen. The cases share only the
 * static table, which no test changes.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;
using Glenmoss.Tools.Loc;
using g.txt;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Levels 1 to 8 of world 1, played headless from their scene files: each recorded solution wins
/// with three stars, no input wins nothing, the obvious mistake costs acorns, and each level is
/// built and framed as the world's curriculum asks.
/// </summary>
public sealed class WorldOneFirstHalfTests
{
    /// <summary>
    /// Scene name, level number and hint id. The number must equal the one the scene declares and,
    /// less one, indexes the star thresholds. Scene names must stay unique, because Level looks
    /// them up with Single.
    /// </summary>
    private static readonly WorldOneLevel[] All =
    {
        new("World11", 1, "break_wood"),
        new("World12", 2, "touch_wood"),
        new("World13", 3, "trap"),
        new("World14", 4, "barrel"),
        new("World15", 5, "fan"),
        new("World16", 6, "wheel"),
        new("World17", 7, "saws"),
        new("World18", 8, "drop"),
    };

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in All) data.Add(level.Scene);
        return data;
    }

    /// <summary>
    /// Single throws when a name has no row or more than one, so a mistyped or doubled scene fails
    /// loudly instead of testing the wrong level.
    /// </summary>
    private static WorldOneLevel Level(string scene) => All.Single(l => l.Scene == scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_wins_with_three_stars(string scene)
    {
        var result = LevelPlays.Play(scene, Level(scene).ReadSolution());

        Assert.True(result.Won && result.Stars == 3, LevelPlays.Describe(result));
        // A win alone is not enough: steps still unplayed at the end mean the recording no longer
        // matches the level, even with three stars.
        Assert.Equal(0, result.StepsLeft);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_plays_the_same_way_twice(string scene)
    {
        var solution = Level(scene).ReadSolution();

        var first = LevelPlays.Play(scene, solution);
        var second = LevelPlays.Play(scene, solution);

        // The seconds are compared exactly, with no tolerance, so any drift between two runs of
        // the same steps fails here even when the acorn count agrees.
        Assert.Equal((first.AcornsSaved, first.Seconds), (second.AcornsSaved, second.Seconds));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Without_input_the_level_is_not_won_within_a_minute(string scene)
    {
        var result = LevelPlays.Play(scene, Solution.NoInput, timeLimit: 60f);

        Assert.False(result.Won, LevelPlays.Describe(result));
        // Stricter than not winning: a single acorn that finds its own way home fails the level,
        // even if the win needs more.
        Assert.Equal(0, result.AcornsSaved);
    }

    /// <summary>The move each level teaches against, made the careless way; world points as in the solutions.</summary>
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
        { "World15", "the gate with the fan off", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-1.5f, 1.05f, -0.5f))) },
        { "World16", "the gate with the cross turning the wrong way", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-1.0f, 3.65f, -0.5f))) },
        { "World17", "the cup first, from the top down", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(0.0f, 4.3f, -0.5f)), new TapStep(3.0f, new Vector3(-0.3f, 1.9f, -0.5f)),
            new TapStep(5.0f, new Vector3(0.3f, -0.9f, -0.5f))) },
        { "World18", "the plank without closing the trap", LevelPlays.Steps(
            new TapStep(1.0f, new Vector3(-0.5f, 3.05f, -0.5f))) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_careless_play_loses_acorns_and_the_third_star(string scene, string mistake, Solution play)
    {
        var result = LevelPlays.Play(scene, play, timeLimit: 60f);

        var thresholds = result.Thresholds!;
        // Index 2 holds the acorn count for the third star. The play must stay strictly below it,
        // so with a threshold of 10 a play saving 9 passes and one saving 10 fails.
        Assert.True(result.AcornsSaved < thresholds[2], $"{mistake}: {LevelPlays.Describe(result)}");
        Assert.True(result.Stars < 3, $"{mistake}: {LevelPlays.Describe(result)}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_holds_its_counts_three_bonuses_a_hint_and_the_hud(string scene)
    {
        var level = Level(scene);
        using var game = ContentFolder.Game();
        game.Load(scene);
        game.Frame();
        // The lookups that follow are static and take no game argument, so this game's runtime has
        // to be the current one before they run.
        game.Runtime.MakeCurrent();

        var code = SceneParam.Find()!;
        Assert.Equal((1, level.LevelNo), (code.World, code.LevelNo));
        // The indexes count from zero: world 1 is 0, the third star is 2, and level 4 reads entry
        // 3.
        int third = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[0][2][level.LevelNo - 1];
        Assert.True(code.NbAcorn >= third, $"{code.NbAcorn} acorns, the third star needs {third}");
        // Winning must take at least one acorn but never more than the third star does, otherwise
        // a play could reach three stars' worth without winning.
        Assert.InRange(code.MinAcornCheckForWin, 1, third);
        // The counts the scene declares are the acorns it places (a cannon announces its own when it starts).
        int placed = GameObject.FindGameObjectsWithTag("Ball").Length;
        Assert.Equal(code.NbAcorn, code.AcornPotentiallyCheckable);
        // With a spawner on the scene, the balls found now need not be the full count, so the
        // comparison is made only without one.
        if (!code.AcornSpawnerOnScene) Assert.Equal(placed, code.NbAcorn);

        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Bonus").Length);
        // OfType drops the objects that have no LangTextMesh, and Single then demands exactly one
        // hint text in the scene, returning it for the checks below.
        var hint = Assert.Single(game.Runtime.Objects.All().Select(o => o.GetComponent<LangTextMesh>()).OfType<LangTextMesh>());
        Assert.Equal(level.HintId, hint.locID);
        Assert.False(string.IsNullOrWhiteSpace(hint.textMesh!.Text));
        // The languages come from the enum's names, so a language added there fails here until its
        // source has a row for this hint.
        foreach (var language in Enum.GetNames<GTXTStorageLoc.ELanguage>())
            Assert.Contains(level.HintId, LocSourceReader.ReadFile(LocBuild.SourcePath(ContentFolder.Root, language)).Rows.Select(r => r.Id));

        var gui = GameObject.FindWithTag(Hand.GuiTag);
        Assert.NotNull(gui);
        foreach (var part in new[] { "LevelNo", "Saved", "InExits", "GUITextureRetry", "GUITextureMenu" })
            Assert.NotNull(GameplayTools.FindChildByName(gui!, part));
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("Exit"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_prop_is_on_screen_below_the_hud_on_wide_and_square_screens(string scene)
    {
        // One 16:9 and one 4:3 size: the same camera can show less at the sides on the squarer
        // screen, so a prop may fit one and not the other.
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768) })
        {
            // After a second the open traps hang down and the acorns have settled.
            var outside = SceneFraming.PropCorners(scene, w, h, afterSeconds: 1f)
                .Where(c => !InPlayArea(c.Viewport))
                .Select(c => $"{c.Name} at ({c.Viewport.X:0.00}, {c.Viewport.Y:0.00})")
                .Distinct()
                .ToList();
            // The message names at most six offenders, but one corner outside is enough to fail.
            Assert.True(outside.Count == 0, $"{scene} at {w}x{h}: " + string.Join("; ", outside.Take(6)));
        }
    }

    /// <summary>The screen less the HUD: the top row, the level picture at top left, the exit picture and count at top right.</summary>
    private static bool InPlayArea(Vector2 v)
    {
        // Viewport coordinates run from 0 to 1 with Y growing upwards, so 0.87 cuts off the top
        // row. A point at (0.50, 0.80) is in play, while (0.10, 0.80) passes this line and is
        // turned down by the next.
        if (v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 0.87f) return false;
        if (v.X < 0.15f && v.Y > 0.78f) return false;
        // The right corner is cut deeper than the left: (0.90, 0.70) is out, while (0.10, 0.70) is
        // still in play.
        if (v.X > 0.85f && v.Y > 0.66f) return false;
        return true;
    }
}
