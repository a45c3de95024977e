using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The sixteen levels of world 1, played headless from their scene files: each recorded solution
/// wins with three stars and repeats, and each level is built as the world's curriculum asks (what
/// every level must hold, framing and no-input among it, is in EveryLevelTests).
/// </summary>
public sealed class WorldOneLevelTests
{
    /// <summary>The levels and the hint each one shows; the two combining levels teach nothing new and show none.</summary>
    internal static readonly WorldOneLevel[] All =
    {
        new("World11", 1, "break_wood"),
        new("World12", 2, "touch_wood"),
        new("World13", 3, "trap"),
        new("World14", 4, "barrel"),
        new("World15", 5, "fan"),
        new("World16", 6, "wheel"),
        new("World17", 7, "saws"),
        new("World18", 8, "drop"),
        new("World19", 9, "teleport"),
        new("World110", 10, "platform"),
        new("World111", 11, "drag_fan"),
        new("World112", 12, "sorter"),
        new("World113", 13, "white_barrel"),
        new("World114", 14, "stone"),
        new("World115", 15, ""),
        new("World116", 16, ""),
    };

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in All) data.Add(level.Scene);
        return data;
    }

    /// <summary>Levels whose recorded solution takes every bonus.</summary>
    public static TheoryData<string> LevelsSolvedWithEveryBonus()
    {
        var data = new TheoryData<string>();
        foreach (var level in All.Where(l => l.LevelNo >= 8)) data.Add(level.Scene);
        return data;
    }

    private static WorldOneLevel Level(string scene) => All.Single(l => l.Scene == scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_wins_with_three_stars(string scene)
    {
        var result = LevelPlays.Play(scene, Level(scene).ReadSolution());

        Assert.True(result.Won && result.Stars == 3, LevelPlays.Describe(result));
        Assert.Equal(0, result.StepsLeft);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_plays_the_same_way_twice(string scene)
    {
        var solution = Level(scene).ReadSolution();

        var first = LevelPlays.Play(scene, solution);
        var second = LevelPlays.Play(scene, solution);

        Assert.Equal((first.AcornsSaved, first.Seconds), (second.AcornsSaved, second.Seconds));
    }

    [Theory]
    [MemberData(nameof(LevelsSolvedWithEveryBonus))]
    public void The_recorded_solution_collects_all_three_bonuses(string scene)
    {
        // The bonuses are counted when the victory screen comes up.
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, Level(scene).ReadSolution());

        Assert.True(code.VictoryScreenShown, $"{scene}: {code.AcornChecked} counted, {code.AcornPotentiallyCheckable} in play");
        Assert.Equal(3, code.NbBonus);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_holds_its_counts_three_bonuses_its_hint_and_the_hud(string scene)
    {
        var level = Level(scene);
        using var game = ContentFolder.Game();
        game.Load(scene);
        game.Frame();
        game.Runtime.MakeCurrent();

        var code = SceneParam.Find()!;
        Assert.Equal((1, level.LevelNo), (code.World, code.LevelNo));
        int third = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[0][2][level.LevelNo - 1];
        Assert.True(code.NbAcorn >= third, $"{code.NbAcorn} acorns, the third star needs {third}");
        Assert.InRange(code.MinAcornCheckForWin, 1, third);
        // The counts the scene declares are the acorns it places (a cannon announces its own when it starts).
        var cannons = game.Runtime.Objects.All().Select(o => o.GetComponent<SpawnZone>()).OfType<SpawnZone>().ToList();
        Assert.Equal(level.LevelNo == 8, cannons.Count > 0); // only the cannon level has a spawner
        // Even there the level ends only once every acorn is accounted for, so every star tier can be earned.
        Assert.False(code.AcornSpawnerOnScene);
        Assert.Equal(code.NbAcorn, code.AcornPotentiallyCheckable);
        Assert.Equal(GameObject.FindGameObjectsWithTag("Ball").Length + cannons.Sum(c => c.Nb), code.NbAcorn);

        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Bonus").Length);
        LevelChecks.AssertHint(game, level.HintId);

        LevelChecks.AssertHudAndExit();
    }

    [Theory]
    [InlineData(-2.3f)]
    [InlineData(-1.7f)]
    [InlineData(0.5f)]
    public void The_fans_of_level_11_stop_under_both_gaps_however_far_past_the_stop_they_are_dragged(float dragEndX)
    {
        var result = LevelPlays.Play("World111", LevelPlays.Steps(
            new DragStep(0.5f, new System.Numerics.Vector3(-6.0f, -1.5f, -0.5f), new System.Numerics.Vector3(dragEndX, -1.5f, -0.5f), 30),
            new TapStep(1.5f, new System.Numerics.Vector3(-7.275f, 3.55f, -0.5f))));

        Assert.True(result.Won && result.Stars == 3, LevelPlays.Describe(result));
    }
}
