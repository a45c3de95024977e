using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The lake levels of world 3, played headless from their scene files: each recorded solution wins
/// with three stars and repeats, and each level is built and lit as the lake asks (framing and
/// no-input: EveryLevelTests).
/// </summary>
public sealed class WorldThreeLevelTests
{
    /// <summary>The levels and the hint each one shows; a level that teaches nothing new shows none.</summary>
    internal static readonly WorldOneLevel[] All =
    {
        new("World31", 1, "nacelles"),
        new("World32", 2, "rudeer"),
        new("World33", 3, ""), // teleports and the turning exit were taught in world 1
        new("World34", 4, ""), // the gondola again, now on a slanting cable with stops
        new("World35", 5, ""), // one tap, two drops: the gondola moves between them
        new("World39", 9, ""), // the rudder, the gondola and the trap door were all met before
        new("World310", 10, ""), // teleports, the gondola and the marked wood group were all met before
        new("World313", 13, ""), // rudder, gondola and nest, all met before
        new("World316", 16, ""), // the finale: teleport over the water into the gondola
        new("World311", 11, ""), // sliders that move together were taught with the fans of world 1
        new("World312", 12, ""), // the rudder, saws and the kinds with their own baskets were all met before
        new("World314", 14, ""), // two rudders and one gondola on buffers
        new("World315", 15, ""), // a teleport pair on floats, a second pair as the safe ferry, a saw
        new("World36", 6, ""), // the rudder steered twice, each kind of acorn to its own basket
        new("World37", 7, ""), // a teleport across the water feeds the gondola, which must be there in time
        new("World38", 8, ""), // the gondola's way home crosses the teleport's flight: go before it or after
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
    public void The_recorded_solution_wins_with_three_stars_and_plays_the_same_way_twice(string scene)
    {
        var solution = Level(scene).ReadSolution();

        var first = LevelPlays.Play(scene, solution);
        var second = LevelPlays.Play(scene, solution);

        Assert.True(first.Won && first.Stars == 3, LevelPlays.Describe(first));
        Assert.Equal(0, first.StepsLeft);
        Assert.Equal((first.AcornsSaved, first.Seconds), (second.AcornsSaved, second.Seconds));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_holds_its_counts_three_bonuses_its_hint_the_hud_and_the_lake_s_evening_look(string scene)
    {
        var level = Level(scene);
        using var game = ContentFolder.Game();
        game.Load(scene);
        game.Frame();
        game.Runtime.MakeCurrent();

        var code = SceneParam.Find()!;
        Assert.Equal((3, level.LevelNo), (code.World, code.LevelNo));
        int third = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[2][2][level.LevelNo - 1];
        int first = ManagerObject.Get<LevelPerfectData>()!.PerfectDataWorld[2][0][level.LevelNo - 1];
        Assert.True(code.NbAcorn >= third, $"{code.NbAcorn} acorns, the third star needs {third}");
        Assert.InRange(code.MinAcornCheckForWin, 1, first);
        Assert.Equal(code.NbAcorn, code.AcornPotentiallyCheckable);
        if (!code.AcornSpawnerOnScene) Assert.Equal(GameObject.FindGameObjectsWithTag("Ball").Length, code.NbAcorn);
        if (game.Runtime.Objects.All().Any(o => o.GetComponent<Rotable>() != null)) Assert.True(code.BarrelHelp);

        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Bonus").Length);
        LevelChecks.AssertHint(game, level.HintId);

        LevelChecks.AssertHudAndExit();

        // The lake in the evening: its own painted backdrop and a mist that greys the far water.
        var sceneText = File.ReadAllText(Path.Combine(ContentFolder.Scenes, scene + ".json"));
        Assert.Contains("\"props/scenery/Plan2DLake\"", sceneText);
        var mist = Assert.Single(game.Runtime.Objects.All().Select(o => o.GetComponent<RenderSettingComponent>()).OfType<RenderSettingComponent>());
        Assert.True(mist.fog);
    }
}
