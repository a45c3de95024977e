/*
 * Checks what menu summary components display for a given saved progress, on a headless game with
 * no real scene loaded. A test fills the store through World, adjusts the manager's threshold
 * tables if it needs round numbers, adds the component under test and sets its fields, then runs a
 * frame or two and reads back a text, a texture name or the spawned children. That order matters:
 * store, tables and fields must be ready before the first frame, when the component does its work.
 * Store keys join world and level, so "World13Acorn" is world 1, level 3, while "World1" alone
 * holds how far world 1 has been passed.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The progress summaries of the menus: totals, star badges, crowns, covers, the ending scenery and the rating prompt.</summary>
public sealed class SummaryTests
{
    private static MenuWorld World(params (string Key, int Value)[] progress)
    {
        // Start comes first because it loads the scene and creates the manager; the values are in
        // the store before a test adds the component that reads them.
        var w = new MenuWorld().Start();
        foreach (var (k, v) in progress) w.Store.SetInt(k, v);
        return w;
    }

    /// <summary>
    /// Puts a GuiText and the counter T on one object, lets the caller set T's fields, then runs
    /// the single frame in which T writes its total. The text is returned so a test can read the
    /// result.
    /// </summary>
    private static GuiText Text<T>(MenuWorld w, Action<T> set) where T : Behaviour, new()
    {
        var o = w.Add(typeof(T).Name);
        var text = o.AddComponent<GuiText>();
        set(o.AddComponent<T>());
        w.Frame();
        return text;
    }

    /// <summary>
    /// Overwrites the highest tier (index 2) of a world's table, counting world from 1 and levels
    /// from index 0. Levels beyond the given thresholds keep the table's own values, so a test must
    /// keep LevelPerWorld within the count it passes.
    /// </summary>
    private static void TierThree(MenuWorld w, int world, params int[] thresholds)
    {
        for (int l = 0; l < thresholds.Length; l++) w.Tables.PerfectDataWorld[world - 1][2][l] = thresholds[l];
    }

    [Fact]
    public void A_world_total_caps_the_sum_not_each_level()
    {
        // Sum 12 + 0 + 20 = 32 against 10 + 10 + 15 = 35. Capping level by level would give 10 + 0
        // + 15 = 25, so the numbers tell the two rules apart.
        using var w = World(("World11Acorn", 12), ("World12Acorn", 0), ("World13Acorn", 20));
        TierThree(w, 1, 10, 10, 15);

        var text = Text<GUIWorldAcornCounter>(w, c => { c.CurrentWorld = 1; c.LevelPerWorld = 3; });

        Assert.Equal("32/35", text.Text);
    }

    [Fact]
    public void A_world_total_above_the_most_there_is_shows_the_most()
    {
        // Level 2 has no key and counts as 0, so the sum is 30 against a maximum of 10 + 10, and
        // the shown figure is cut to 20.
        using var w = World(("World11Acorn", 30));
        TierThree(w, 1, 10, 10);

        Assert.Equal("20/20", Text<GUIWorldAcornCounter>(w, c => { c.CurrentWorld = 1; c.LevelPerWorld = 2; }).Text);
    }

    [Fact]
    public void No_levels_make_an_empty_total()
    {
        using var w = World();
        Assert.Equal("0/0", Text<GUIWorldAcornCounter>(w, c => { c.CurrentWorld = 1; c.LevelPerWorld = 0; }).Text);
    }

    [Fact]
    public void A_group_total_adds_every_level_of_every_world_in_the_group()
    {
        // World 3 lies outside the group of worlds 1 to 2. Its 100 acorns would push the sum to
        // the cap and its threshold would raise the maximum to 60, so a wrong upper bound shows in
        // both halves of the text.
        using var w = World(("World11Acorn", 5), ("World21Acorn", 7), ("World31Acorn", 100));
        TierThree(w, 1, 10);
        TierThree(w, 2, 20);
        TierThree(w, 3, 30);

        Assert.Equal("12/30", Text<GUIPackAcornCounter>(w, c => { c.FirstWorld = 1; c.LastWorld = 2; c.LevelPerWorld = 1; }).Text);
    }

    /// <summary>
    /// The maximum is levels × 3, so 16 levels give 48 and 2 give 6. In the second row a single
    /// level holds 5 bonuses, more than its three, and they still count in full.
    /// </summary>
    [Theory]
    [InlineData(16, 0, "0 / 48")]
    [InlineData(2, 5, "5 / 6")]
    public void The_bonus_total_counts_three_a_level_and_is_not_capped(int levels, int bonuses, string shown)
    {
        using var w = World(("World31Bonus", bonuses));
        Assert.Equal(shown, Text<GUIWorldBonusCounter>(w, c => { c.CurrentWorld = 3; c.LevelPerWorld = levels; }).Text);
    }

    /// <summary>
    /// The rows sit on both sides of the rounded-up limit ⌈StarNum × 100 / 3⌉: 34, 67 and 100. The
    /// group is a single level with a threshold of 100, so the acorns got are also the percentage
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(2, 66, false)]
    [InlineData(2, 67, true)]   // ⌈2 × 100/3⌉ = ⌈66.67⌉
    [InlineData(1, 34, true)]
    [InlineData(1, 33, false)]
    [InlineData(3, 100, true)]
    [InlineData(3, 99, false)]
    [InlineData(3, 140, true)]  // the badge's count is not capped
    public void A_star_badge_shows_once_the_group_has_its_share_of_the_most_acorns(int starNum, int got, bool shown)
    {
        using var w = World(("World11Acorn", got));
        TierThree(w, 1, 100);
        var o = w.Add("Badge");
        // The starting image differs from the badge's Star, so the name read at the end shows
        // whether the badge replaced it.
        o.AddComponent<GuiTexture>().Texture = new Texture("grey star");
        var badge = o.AddComponent<PackStars>();
        (badge.FirstWorld, badge.LastWorld, badge.LevelPerWorld, badge.StarNum, badge.Star) = (1, 1, 1, starNum, new Texture("gold star"));

        w.Frame();

        Assert.Equal(shown ? "gold star" : "grey star", o.GetComponent<GuiTexture>()!.Texture!.Name);
    }

    private static GameObject Grid(MenuWorld w, int world, out GameObject page)
    {
        page = w.Add("GUIMainMenu" + world, WorldPages.PageTag);
        return w.Add("Grid", parent: page);
    }

    /// <summary>
    /// Lists the grid's children in child order with their cell (column X, row Y, both from 0) and
    /// world depth. Tests compare the order too, so a change in spawning order fails them.
    /// </summary>
    private static List<(string Name, float X, float Y, float Z)> Spawned(GameObject grid)
        => GameplayTools.FindChildren(grid).Select(c =>
        {
            var m = c.GetComponent<MenuCoord>()!;
            return (c.Name, m.X, m.Y, c.Transform.Position.Z);
        }).ToList();

    /// <summary>
    /// World1 = 5 means levels 1 to 5 are passed. Level 1 has 8 of 8 and gets a crown, level 2 has
    /// 7 of 8 and misses, level 3 has 9 of 5 and gets one; levels 4 and 5 have no acorns and miss.
    /// Level 6 has 50 of 12 but is not passed, so it gets no object and its entry in Stars stays 0.
    /// With four columns, level 5 opens row 1.
    /// </summary>
    [Fact]
    public void Crowns_of_a_tier_go_on_passed_levels_that_reached_it_missed_crowns_on_the_others_nothing_from_the_next_level_on()
    {
        // World 1 tier 2 thresholds of levels 1 to 6: 8, 8, 5, 8, 8, 12.
        using var w = World(("World1", 5), ("World11Acorn", 8), ("World12Acorn", 7), ("World13Acorn", 9), ("World16Acorn", 50));
        var grid = Grid(w, 1, out _);
        var crowns = grid.AddComponent<FillPerfect>();
        (crowns.Pallier, crowns.LevelPerWorld, crowns.CurrentWorld) = (2, 16, 1);

        w.Frame();

        Assert.Equal(new[]
        {
            ("GUICouronne2(Clone)", 0f, 0f, 3f), ("GUIPasCouronne2(Clone)", 1f, 0f, 3f), ("GUICouronne2(Clone)", 2f, 0f, 3f),
            ("GUIPasCouronne2(Clone)", 3f, 0f, 3f), ("GUIPasCouronne2(Clone)", 0f, 1f, 3f),
        }, Spawned(grid));
        Assert.Equal(new[] { 1, 0, 1, 0, 0, 0 }, w.Tables.Stars[0][1].Take(6));
    }

    /// <summary>
    /// Together with the tier 2 test this pins the depth at 5 − tier: 4, 3 and 2. One passed level
    /// gives exactly one object, which Single relies on.
    /// </summary>
    [Theory]
    [InlineData(1, 4f)]
    [InlineData(3, 2f)]
    public void Tier_1_crowns_sit_in_front_of_tier_3(int tier, float depth)
    {
        using var w = World(("World1", 1), ("World11Acorn", 10));
        var grid = Grid(w, 1, out _);
        var crowns = grid.AddComponent<FillPerfect>();
        (crowns.Pallier, crowns.LevelPerWorld, crowns.CurrentWorld) = (tier, 16, 1);

        w.Frame();

        Assert.Equal(depth, Spawned(grid).Single().Z);
    }

    /// <summary>
    /// Level 6 has zero-based index 5, so column 5 mod 4 = 1 and row 5 / 4 = 1. The page's shift of
    /// 1 must be added to x, and y falls by one row step because rows run downwards.
    /// </summary>
    [Fact]
    public void A_crown_is_placed_on_the_grid_of_its_page()
    {
        using var w = World(("World1", 6), ("World16Acorn", 15));
        var grid = Grid(w, 1, out var page);
        page.Transform.Position = new Vector3(1f, 0f, 0f);
        var crowns = grid.AddComponent<FillPerfect>();
        (crowns.Pallier, crowns.LevelPerWorld, crowns.CurrentWorld) = (3, 16, 1);

        w.Frames(2);

        var crown = GameplayTools.FindChildren(grid).Last();
        var coord = crown.GetComponent<MenuCoord>()!;
        Assert.Equal((1f, 1f), (coord.X, coord.Y)); // level 6: column 1, row 1
        Assert.Equal(1f + coord.XMargin + coord.xoffset, crown.Transform.Position.X, 5);
        Assert.Equal(coord.YMargin - coord.yoffset, crown.Transform.Position.Y, 5);
    }

    /// <summary>
    /// World keys are missing, so no level is passed and level 1 is the next to play: 16 − 1 = 15
    /// covers. Only the closed world 2 row adds a sixteenth. The world 4 row pins that a 0 under
    /// its key does not cover level 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 15, false)]
    [InlineData(2, 1, 15, false)]  // world 2 opened
    [InlineData(2, 0, 16, true)]   // world 2 still closed: a cover over level 1 too
    [InlineData(4, 0, 15, false)]
    public void Covers_fill_the_grid_backwards_from_its_last_cell_and_a_closed_world_covers_level_1(int world, int unlocked, int covers, bool overFirst)
    {
        using var w = World(("WorldUnlocked" + world, unlocked));
        var grid = Grid(w, world, out _);
        var hidden = grid.AddComponent<FillHidden>();
        (hidden.MaxLevel, hidden.WorldName) = (16, world);

        w.Frame();

        var cells = Spawned(grid).Select(c => (c.X, c.Y)).ToList();
        Assert.Equal(covers, cells.Count);
        Assert.Equal((3f, 3f), cells[0]);
        // Counting back from level 16 at index 0, index 14 is level 2 at column 1, row 0; a
        // sixteenth cover would be level 1.
        Assert.Equal((1f, 0f), cells[14]);
        Assert.Equal(overFirst, cells.Contains((0f, 0f)));
        Assert.All(Spawned(grid), c => Assert.Equal(("GUIHidden(Clone)", 2f), (c.Name, c.Z)));
    }

    /// <summary>
    /// Covers number 16 − (best + 1): best 14 leaves level 16 covered, 15 leaves none, and 16 must
    /// give none rather than a negative count.
    /// </summary>
    [Theory]
    [InlineData(14, 1)]
    [InlineData(15, 0)]
    [InlineData(16, 0)]
    public void Near_the_end_of_a_world_only_the_levels_after_the_next_are_covered(int best, int covers)
    {
        using var w = World(("World1", best));
        var grid = Grid(w, 1, out _);
        var hidden = grid.AddComponent<FillHidden>();
        (hidden.MaxLevel, hidden.WorldName) = (16, 1);

        w.Frame();

        Assert.Equal(covers, GameplayTools.FindChildren(grid).Count);
    }

    /// <summary>
    /// The row with 2 separates an exact match from an "at least 1" test.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_ending_scenery_shows_only_when_the_end_key_holds_exactly_1(int end, bool changed)
    {
        using var w = World((ProgressKeys.End, end));
        var backdrop = w.Add("Backdrop");
        var renderer = backdrop.AddComponent<MeshRenderer>();
        // Kept before any frame runs, so the later comparison detects a swapped material by
        // reference.
        var sceneMaterial = renderer.Material;
        backdrop.AddComponent<CheckEndBackGround>().Mat = new Material { Texture = "night" };
        var title = w.Add("Title");
        title.AddComponent<GuiTexture>().Texture = new Texture("title");
        title.AddComponent<CheckEndTitle>().TitleEnd = new Texture("title end");
        var deco = w.Add("Deco", position: new Vector3(3f, 1f, 2f));
        var template = w.Add("Golden acorn");
        // The template is inactive and differs from its copy by the "(Clone)" suffix, which lets
        // the search count copies alone.
        template.SetActive(false);
        deco.AddComponent<CheckEndDeco>().DecoEnd = template;

        w.Frames(2);

        Assert.Equal(changed, renderer.Material != sceneMaterial);
        Assert.Equal(changed ? "title end" : "title", title.GetComponent<GuiTexture>()!.Texture!.Name);
        Assert.Equal(changed, deco.IsDestroyed);
        var copies = w.Runtime.Objects.All().Where(o => o.Name == "Golden acorn(Clone)").ToList();
        Assert.Equal(changed ? 1 : 0, copies.Count);
        if (changed) Assert.Equal(new Vector3(3f, 1f, 2f), copies[0].Transform.Position);
    }

    /// <summary>
    /// Unlike the end key, any of the non-zero values tried here counts as set, so 7 hides the
    /// prompt just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void The_rating_prompt_hides_once_the_game_has_been_rated(int rated, bool shown)
    {
        using var w = World((ProgressKeys.Rated, rated));
        var prompt = w.Add("Rate");
        prompt.AddComponent<DisableIfGameAlreadyRated>();

        w.Frame();

        Assert.Equal(shown, prompt.ActiveSelf);
    }

    [Fact]
    public void Without_the_manager_s_star_tables_the_totals_keep_their_scene_text()
    {
        using var w = World();
        // Removes the manager at once, before the counter exists, so its first frame finds no
        // tables and must leave the text untouched instead of writing "0/0".
        GameObject.DestroyImmediate(w.Manager);
        var o = w.Add("Total");
        o.AddComponent<GuiText>().Text = "scene";
        o.AddComponent<GUIWorldAcornCounter>().LevelPerWorld = 16;

        w.Frame();

        Assert.Equal("scene", o.GetComponent<GuiText>()!.Text);
    }
}
