using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The sixteen levels of world 2, played headless from their scene files: each recorded
/// solution wins with three stars and every bonus, still does when the player is a little early,
/// late or off target, and each level is built as the world's curriculum asks (framing and no-input:
/// EveryLevelTests).
/// </summary>
public sealed class WorldTwoLevelTests
{
    /// <summary>The levels and the hint each one shows where its mechanism is first met.</summary>
    internal static readonly WorldOneLevel[] All =
    {
        new("World21", 1, "stone_bridge"),
        new("World22", 2, "log_bundle"),
        new("World23", 3, "wood_group"),
        new("World24", 4, "falling_slab"),
        new("World25", 5, "gate_handle"),
        new("World29", 9, ""),
        new("World213", 13, ""),
        new("World214", 14, ""),
        new("World26", 6, "trap_row"),
        new("World27", 7, "rudeer"),
        new("World28", 8, "wheel"),
        new("World210", 10, ""),
        new("World211", 11, ""),
        new("World212", 12, "wind_sway"),
        new("World215", 15, ""),
        new("World216", 16, ""),
    };

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var level in All) data.Add(level.Scene);
        return data;
    }

    private static WorldOneLevel Level(string scene) => All.Single(l => l.Scene == scene);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_wins_with_three_stars_and_every_bonus(string scene)
    {
        var (result, bonuses) = PlayCountingBonuses(scene, Level(scene).ReadSolution());

        Assert.True(result.Won && result.Stars == 3, LevelPlays.Describe(result));
        Assert.Equal(0, result.StepsLeft);
        Assert.Equal(3, bonuses);
    }

    /// <summary>A player's hand: every step half a beat early or late, every tap a little off the centre.</summary>
    public static TheoryData<string, string, float, Vector2> Slips()
    {
        var data = new TheoryData<string, string, float, Vector2>();
        foreach (var level in All)
        {
            data.Add(level.Scene, "all steps 0.3 s early", -0.3f, Vector2.Zero);
            data.Add(level.Scene, "all steps 0.3 s late", 0.3f, Vector2.Zero);
            data.Add(level.Scene, "every tap 0.15 to the left and low", 0f, new Vector2(-0.15f, -0.15f));
            data.Add(level.Scene, "every tap 0.15 to the right and high", 0f, new Vector2(0.15f, 0.15f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Slips))]
    public void The_solution_played_a_little_off_still_wins_with_three_stars(string scene, string slip, float dt, Vector2 offset)
    {
        var steps = Level(scene).ReadSolution().Steps.Select(step => StepShift.Shifted(step, dt, new Vector3(offset, 0f))).ToArray();

        var result = LevelPlays.Play(scene, LevelPlays.Steps(steps));

        Assert.True(result.Won && result.Stars == 3, $"{slip}: {LevelPlays.Describe(result)}");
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
        Assert.Equal((2, level.LevelNo), (code.World, code.LevelNo));
        var perfect = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[1];
        int first = perfect[0][level.LevelNo - 1], third = perfect[2][level.LevelNo - 1];
        Assert.True(code.NbAcorn >= third, $"{code.NbAcorn} acorns, the third star needs {third}");
        Assert.InRange(code.MinAcornCheckForWin, 1, first);
        // After the first frame, spawners included, the counts are the acorns on the scene: the level can end.
        Assert.False(code.AcornSpawnerOnScene);
        Assert.Equal(code.NbAcorn, code.AcornPotentiallyCheckable);
        Assert.Equal(GameObject.FindGameObjectsWithTag("Ball").Length, code.NbAcorn);

        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Bonus").Length);
        LevelChecks.AssertHint(game, level.HintId);

        LevelChecks.AssertHudAndExit();
        Assert.NotNull(GameObject.Find("Plan2D"));
    }

    /// <summary>Plays as the level check does and counts the bonuses taken when the victory screen comes up.</summary>
    private static (LevelResult Result, int Bonuses) PlayCountingBonuses(string scene, Solution solution)
    {
        var result = LevelPlays.Play(scene, solution);
        var (code, _) = LevelChecks.PlayToVictoryScreen(scene, solution);
        return (result, code.VictoryScreenShown ? code.NbBonus : -1);
    }
}
