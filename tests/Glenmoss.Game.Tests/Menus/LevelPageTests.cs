/*
 * Builds a synthetic world page of sixteen level buttons and checks which are locked, which image
 * each shows and where each sits. The nested Page writes saved progress first, then creates the
 * page object, its image assigner and the buttons, and ends its constructor with one frame so the
 * components can act on the finished page. The tests then read textures, label colours, positions
 * and the star table, with no further setup. The last test builds a smaller, deliberately
 * incomplete page by hand.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>A world page's level buttons: grid places, labels, locks and star images.</summary>
public sealed class LevelPageTests
{
    private sealed class Page : IDisposable
    {
        public Page(int world, Action<KeyValueStore> progress, Vector3? pagePosition = null)
        {
            W = new MenuWorld().Start();
            // Progress goes into the store before the page's components exist, so that they find
            // it there when the frame at the end of the constructor runs.
            progress(W.Store);
            Object = W.Add("GUIMainMenu" + world, WorldPages.PageTag, position: pagePosition ?? Vector3.Zero);
            var images = Object.AddComponent<GUILevelsTextureAssign>();
            images.WorldName = world;
            images.Basic = new Texture("next");
            images.Hover = new Texture("next hover");
            // Fields Basic0 to Basic3 and Hover0 to Hover3 are set by name through reflection.
            // Renaming one or making it non-public leaves GetField returning null, and every test
            // using Page then fails here. The texture names double as the expected values:
            // "stars2" is the image for two stars.
            for (int s = 0; s <= 3; s++)
            {
                typeof(GUILevelsTextureAssign).GetField("Basic" + s)!.SetValue(images, new Texture("stars" + s));
                typeof(GUILevelsTextureAssign).GetField("Hover" + s)!.SetValue(images, new Texture("stars" + s + " hover"));
            }
            for (int level = 1; level <= 16; level++)
            {
                var button = W.Button("GUIBallLevel" + world + "_" + level, new Vector3(0f, 0f, 1f), Object, size: 0.05f);
                var check = button.GameObject.AddComponent<LevelCheck>();
                check.Level = level;
                check.World = world;
                var coord = button.GameObject.AddComponent<MenuCoord>();
                // Four columns to a row, both counted from 0: level 7 gives 6 % 4 = column 2 and 6
                // / 4 = row 1.
                coord.X = (level - 1) % 4;
                coord.Y = (level - 1) / 4;
                var label = W.Add("Number", parent: button.GameObject);
                label.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                label.AddComponent<GuiText>();
                Buttons.Add(button);
            }
            W.Frame();
        }

        public MenuWorld W { get; }
        public GameObject Object { get; }
        public List<ClicOnGUITexture> Buttons { get; } = new();
        /// <summary>
        /// Levels count from 1 and the list from 0, so this relies on the constructor adding the
        /// buttons in level order.
        /// </summary>
        public ClicOnGUITexture Level(int l) => Buttons[l - 1];
        public string Image(int l) => Level(l).GetComponent<GuiTexture>()!.Texture!.Name;
        public GuiText Label(int l) => Level(l).GetComponentInChildren<GuiText>()!;
        public void Dispose() => W.Dispose();
    }

    private static Action<KeyValueStore> Progress(params (string Key, int Value)[] entries) => s => { foreach (var (k, v) in entries) s.SetInt(k, v); };

    [Fact]
    public void An_open_world_opens_one_level_past_the_best_won_and_passed_levels_show_their_stars()
    {
        // World 2 level thresholds: level 1 is 9/13/16, level 2 is 6/8/10, level 3 is 8/11/13.
        using var p = new Page(2, Progress(("World2", 3), ("WorldUnlocked2", 1), ("World21Acorn", 16), ("World22Acorn", 8), ("World23Acorn", 7)));

        // Three levels are won, so level 4 is the furthest one open and 5 to 16 are disabled.
        Assert.Equal(Enumerable.Range(1, 16).Select(l => l >= 5), p.Buttons.Select(b => b.Disable));
        // 16 meets all three thresholds of level 1, 8 meets two of level 2's, and 7 misses level
        // 3's lowest of 8. Levels 4 and 5 are not passed and show "next", whether open or locked.
        Assert.Equal(new[] { "stars3", "stars2", "stars0", "next", "next" }, Enumerable.Range(1, 5).Select(p.Image));
        Assert.Equal(("stars2", "stars2 hover"), (p.Level(2).BasicTexture!.Name, p.Level(2).HoverTexture!.Name));
        Assert.Equal(LevelCheck.EnableColor, p.Label(4).Color);
        Assert.Equal(LevelCheck.DisableColor, p.Label(5).Color);
    }

    [Fact]
    public void The_star_table_marks_the_tiers_each_passed_level_reached()
    {
        using var p = new Page(2, Progress(("World2", 3), ("WorldUnlocked2", 1), ("World21Acorn", 16), ("World22Acorn", 8), ("World23Acorn", 7)));
        // The table is indexed from 0 by world, then tier, then level, so stars[1][2] is the
        // second tier of world 2's level 3.
        var stars = p.W.Tables.Stars[1];

        Assert.Equal(new[] { 1, 1, 1 }, new[] { stars[0][0], stars[1][0], stars[2][0] });
        Assert.Equal(new[] { 1, 1, 0 }, new[] { stars[0][1], stars[1][1], stars[2][1] });
        Assert.Equal(new[] { 0, 0, 0 }, new[] { stars[0][2], stars[1][2], stars[2][2] });
    }

    [Fact]
    public void A_closed_world_locks_every_level_yet_shows_the_stars_already_won()
    {
        // All sixteen levels are won but WorldUnlocked2 is not set, which alone keeps the page
        // locked.
        using var p = new Page(2, Progress(("World2", 16), ("World21Acorn", 16)));

        Assert.All(p.Buttons, b => Assert.True(b.Disable));
        Assert.All(Enumerable.Range(1, 16), l => Assert.Equal(LevelCheck.DisableColor, p.Label(l).Color));
        Assert.Equal("stars3", p.Image(1));
        // Level 16 counts as passed but has no acorn entry, so it shows the zero-star image and
        // not "next".
        Assert.Equal("stars0", p.Image(16));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Worlds_1_and_4_need_no_unlock_flag_so_a_fresh_store_opens_their_first_level(int world)
    {
        using var p = new Page(world, Progress());

        Assert.Equal(Enumerable.Range(1, 16).Select(l => l > 1), p.Buttons.Select(b => b.Disable));
        Assert.All(Enumerable.Range(1, 16), l => Assert.Equal("next", p.Image(l)));
    }

    [Theory]
    [InlineData(5, "stars2")]  // world 1 level 3 asks 4, 5 and 6
    [InlineData(4, "stars1")]
    [InlineData(3, "stars0")]
    [InlineData(6, "stars3")]
    public void A_count_equal_to_a_threshold_reaches_it_one_below_does_not(int acorns, string image)
    {
        using var p = new Page(1, Progress(("World1", 3), ("World13Acorn", acorns)));

        Assert.Equal(image, p.Image(3));
        // First tier of world 1, level 3: its threshold is 4, so 4, 5 and 6 acorns mark it and 3
        // does not.
        Assert.Equal(acorns >= 4 ? 1 : 0, p.W.Tables.Stars[0][0][2]);
    }

    [Fact]
    public void A_locked_level_ignores_taps()
    {
        using var p = new Page(1, Progress());

        p.W.Tap(p.Level(2));

        Assert.Equal(0, p.W.Clicks);
    }

    [Fact]
    public void Labels_show_the_level_number_and_shrink_once_on_the_first_frame()
    {
        using var p = new Page(1, Progress());
        p.W.Frames(3);

        Assert.Equal("12", p.Label(12).Text);
        // Width and height start at 2 and depth at 1. Four frames have run by now, one of them in
        // Page, so shrinking on every frame would leave about 0.9 in place of 1.64.
        Assert.Equal(new Vector3(2f * 0.82f, 2f * 0.82f, 0.82f), p.Label(12).Transform.LocalScale);
        Assert.True(p.Level(12).GetComponent<LevelCheck>()!.FontScaleOk);
    }

    [Fact]
    public void Buttons_sit_on_the_grid_of_their_page_columns_right_rows_down()
    {
        using var p = new Page(1, Progress(), pagePosition: new Vector3(2f, 0f, 0f));

        // The page's own x of 2 is added to the first cell's 0.2. Two columns further on add 0.16,
        // which is 0.08 a column, and one row down takes 0.1 off the height.
        Assert.Equal(new Vector3(2.2f, 0.7f, 1f), p.Level(1).Transform.Position);
        var l7 = p.Level(7).Transform.Position; // column 2, row 1
        Assert.Equal(2f + 0.2f + 0.16f, l7.X, 5);
        Assert.Equal(0.6f, l7.Y, 5);
    }

    [Fact]
    public void A_button_without_its_button_behaviour_ends_the_image_pass_there()
    {
        using var w = new MenuWorld().Start();
        var page = w.Add("GUIMainMenu1", WorldPages.PageTag);
        var images = page.AddComponent<GUILevelsTextureAssign>();
        images.WorldName = 1;
        images.Basic = new Texture("next");
        // Has an image and a level but no ClicOnGUITexture, unlike the second child, which is a
        // complete button.
        var first = w.Add("first", parent: page);
        first.AddComponent<GuiTexture>().Texture = new Texture("scene");
        first.AddComponent<LevelCheck>().Level = 1;
        var second = w.Button("second", Vector3.Zero, page);
        second.GameObject.AddComponent<LevelCheck>().Level = 2;

        w.Frame();

        // The second button would show "next" had the pass gone on to it; keeping "basic" proves
        // that the pass stopped and did not merely skip the first.
        Assert.Equal(("scene", "basic"), (first.GetComponent<GuiTexture>()!.Texture!.Name, second.GetComponent<GuiTexture>()!.Texture!.Name));
    }
}
