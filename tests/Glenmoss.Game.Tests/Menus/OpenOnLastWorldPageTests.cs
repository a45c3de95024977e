using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>
/// The world menu opens on the page of the world last played in this run, on the game's own
/// scenes: right targets, one active page, pages already in place and the right marker lit.
/// </summary>
public sealed class OpenOnLastWorldPageTests
{
    private static GUIGoToPointByVelocity Page(MenuGame g, int i) => g.Get<GUIGoToPointByVelocity>("GUIMainMenu" + i);

    /// <summary>Page <paramref name="shown"/> on screen, now: targets, the one active page, positions and markers.</summary>
    private static void AssertOpenOn(MenuGame g, int shown)
    {
        var pages = Enumerable.Range(1, 4).Select(i => Page(g, i)).ToArray();
        Assert.Equal(Enumerable.Range(1, 4).Select(i => new Vector3(i - shown, 0f, 0f)), pages.Select(p => p.Target));
        Assert.Equal(new[] { shown }, Enumerable.Range(1, 4).Where(i => pages[i - 1].Active));
        // placed there at once, not gliding in from the first page
        foreach (var p in pages) Assert.Equal(p.Target.X, p.Transform.Position.X, 3);
        var markers = g.Named("Pages");
        var refresh = markers.GetComponent<RefreshPages>()!;
        for (int i = 1; i <= 4; i++)
        {
            var image = GameplayTools.FindChildByName(markers, "GUIPage" + i)!.GetComponent<GuiTexture>()!.Texture;
            Assert.Same(i == shown ? refresh.Select : refresh.NoSelect, image);
        }
    }

    private static void Swipe(MenuGame g, float d)
    {
        var strip = g.Get<DragDetector>("GUIPages");
        Touch(g, TouchPhase.Began);
        strip.Transform.Position = new Vector3(strip.CachedPos.X - d, 0f, 0f);
        Touch(g, TouchPhase.Ended);
    }

    private static void Touch(MenuGame g, TouchPhase phase)
    {
        g.Game.Host.Queue(new InputSnapshot { Touches = [new Touch(0, phase, new Vector2(640f, 360f), Vector2.Zero)] });
        g.Game.RunFrames(1);
    }

    [Theory]
    [InlineData("World23", 2, false)] // the temple, not yet opened in this store: shown, but locked
    [InlineData("World23", 2, true)]
    [InlineData("World416", 4, false)] // the treetops need no key
    [InlineData("World11", 1, false)]
    public void Leaving_a_level_by_the_menu_button_opens_its_world_page(string level, int page, bool unlocked)
    {
        using var store = new TempStore();
        if (unlocked) store.Store.SetInt(ProgressKeys.WorldUnlocked(page), 1);
        using var g = new MenuGame(store.Store);

        g.Open(level);
        g.TapAndSettle("GUITextureMenu", frames: 1);

        Assert.Equal(SceneFlow.WorldMenu, g.Scene);
        AssertOpenOn(g, page);
        bool open = page is 1 or 4 || unlocked;
        Assert.Equal(!open, g.Get<ClicOnGUITexture>($"GUIBallLevel{page}_1").Disable);
    }

    [Theory]
    [InlineData("WorldMenuAll")]
    [InlineData("WorldMenu1")]
    public void Before_any_level_the_menu_opens_on_the_first_page(string menu)
    {
        using var g = new MenuGame();
        g.Open(menu);
        AssertOpenOn(g, 1);
    }

    [Theory]
    [InlineData("WorldMenuAll", 3, 3)]
    [InlineData("WorldMenu1", 3, 3)] // the menu shown after a reset or the debug unlock
    [InlineData("WorldMenu1", 4, 4)]
    [InlineData("WorldMenuAll", 5, 1)] // a world without a page leaves the scene's own
    public void Both_world_menus_open_on_the_remembered_world(string menu, int world, int shown)
    {
        using var g = new MenuGame();
        LastWorldPlayed.Of(g.Runtime).World = world;
        g.Open(menu, frames: 1);
        AssertOpenOn(g, shown);
    }

    [Fact]
    public void The_world_is_remembered_for_this_run_only()
    {
        using var store = new TempStore();
        using (var first = new MenuGame(store.Store))
        {
            first.Open("World23");
            first.TapAndSettle("GUITextureMenu");
            AssertOpenOn(first, 2);
            // Play from the first scene keeps to the same rule: the last level played
            first.TapAndSettle("GUITextureBack");
            first.TapAndSettle("GUITexturePlay");
            Assert.Equal(SceneFlow.WorldMenu, first.Scene);
            AssertOpenOn(first, 2);
        }

        using var next = new MenuGame(store.Saved());
        next.Open("FirstScene");
        next.TapAndSettle("GUITexturePlay");
        AssertOpenOn(next, 1);
    }

    [Fact]
    public void After_progress_is_deleted_the_menu_opens_on_the_first_world_again()
    {
        using var store = new TempStore();
        store.Store.SetInt(ProgressKeys.WorldUnlocked(2), 1);
        using var g = new MenuGame(store.Store);
        g.Open("World23");
        g.TapAndSettle("GUITextureMenu");
        AssertOpenOn(g, 2);

        g.TapAndSettle("GUITextureBack");
        g.TapAndSettle("GUITextureInfo");
        g.TapAndSettle("GUIDeleteUserData");
        g.TapAndSettle("GUIYes", frames: 1);

        Assert.Equal("WorldMenu1", g.Scene);
        AssertOpenOn(g, 1);
    }

    [Fact]
    public void Next_after_the_last_temple_level_opens_the_temple_page()
    {
        using var content = new FlowContent().WithGameScenes("WorldMenuAll").WithLevel(2, 16);
        using var g = new MenuGame(contentRoot: content.Root);
        g.Open("World216");
        var level = SceneParam.Find()!;
        level.AcornChecked = 1;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.Game.RunUntil(() => GameObject.Find("GUIVictory(Clone)") != null, maxSeconds: 5f));
        g.Game.RunFrames(3);

        g.TapAndSettle("GUITextureNext");

        Assert.Equal(SceneFlow.WorldMenu, g.Scene);
        AssertOpenOn(g, 2);
    }

    [Theory]
    [InlineData("World23", 0.3f, 3)]
    [InlineData("World23", -0.3f, 1)]
    [InlineData("World416", 0.3f, 4)]  // still nothing after the last page
    [InlineData("World416", -0.3f, 3)]
    [InlineData("World11", -0.3f, 1)]  // nor before the first
    public void Swipes_from_the_opened_page_turn_one_page_within_the_strip(string level, float d, int after)
    {
        using var g = new MenuGame();
        g.Open(level);
        g.TapAndSettle("GUITextureMenu");

        Swipe(g, d);
        g.Game.RunSeconds(2f);

        Assert.Equal(Enumerable.Range(1, 4).Select(i => (float)(i - after)), Enumerable.Range(1, 4).Select(i => Page(g, i).Target.X));
        Assert.Equal(new[] { after }, Enumerable.Range(1, 4).Where(i => Page(g, i).Active));
        Assert.Equal(0f, Page(g, after).Transform.Position.X, 2); // on screen, whatever the strip's offset
    }
}
