/*
 * Runs the packaged menu scenes in a headless game and checks their content as well as their
 * behaviour. Each test opens a scene through MenuGame, then either inspects the loaded objects
 * (button names, pages, grid cells, labels) or feeds in keys, wheel turns and taps and runs frames
 * before looking at the current scene. Tests that use the static GameObject lookups call
 * MakeCurrent on their runtime first. The one about levels still to come swaps in reduced content
 * of its own.
 */
using System.Text.RegularExpressions;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The game's menu scenes and screens as packaged: they load cleanly and hold what the buttons and pages need.</summary>
public sealed class MenuContentTests
{
    public static TheoryData<string> MenuScenes => new() { "FirstScene", "WorldMenuAll", "WorldMenu1", "Info", "End" };

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void A_menu_scene_loads_and_runs_without_a_warning(string scene)
    {
        // Two minutes' worth of frames is not needed, but 120 of them also catch warnings raised
        // after loading, such as those from a component's first updates.
        using var g = new MenuGame().Open(scene, frames: 120);

        Assert.Equal(scene, g.Scene);
        Assert.Empty(g.Warnings);
        Assert.NotNull(AudioManager.Instance);
    }

    [Theory]
    [InlineData("en-US", "Play")]
    [InlineData("ja-JP", "プレイ")]
    [InlineData("ar", "العب")]
    public void The_first_scene_shows_its_labels_in_the_machine_s_language(string language, string play)
    {
        using var g = new MenuGame(language: language).Open("FirstScene");

        var label = g.Named("GUITexturePlay").GetComponentInChildren<GuiText>()!;
        Assert.Equal(play, label.Text);
    }

    /// <summary>
    /// Walks the game's own object list, so callers need no MakeCurrent, unlike with the static
    /// GameObject lookups.
    /// </summary>
    private static IEnumerable<ClicOnGUITexture> Buttons(MenuGame g)
        => g.Runtime.Objects.All().SelectMany(o => o.GetComponents<ClicOnGUITexture>());

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_button_of_a_menu_scene_has_a_name_the_buttons_know(string scene)
    {
        using var g = new MenuGame().Open(scene);

        var buttons = Buttons(g).ToList();
        // Assert.All passes on an empty list, so without this a scene that lost its buttons would
        // still pass.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(ButtonTable.Names.Contains(b.Name) || ButtonTable.IsLevelButton(b.Name), b.Name));
    }

    [Theory]
    [InlineData("GUIVictory", new[] { "GUITextureMenu", "GUITextureRetry", "GUITextureNext" })]
    [InlineData("GUIDefeat", new[] { "GUITextureMenu", "GUITextureRetry" })]
    public void The_end_of_level_screens_carry_their_buttons(string screen, string[] buttons)
    {
        using var g = new MenuGame();
        var template = g.Runtime.Resources.Load(screen)!;

        // The template is examined as loaded, without being instantiated, and inactive children
        // are included. The comparison covers order too, so rearranging the buttons in the screen
        // fails the test.
        var names = template.GetComponentsInChildren<ClicOnGUITexture>(includeInactive: true).Select(b => b.Name);
        Assert.Equal(buttons, names);
    }

    [Theory]
    [InlineData("WorldMenuAll")]
    [InlineData("WorldMenu1")]
    public void The_world_menu_has_four_pages_of_sixteen_levels_leading_to_their_scenes(string scene)
    {
        using var g = new MenuGame().Open(scene);
        // The static tag lookup below works on the current runtime, which has to be this game's.
        g.Runtime.MakeCurrent();

        var pages = GameObject.FindGameObjectsWithTag(WorldPages.PageTag);
        // The order matters beyond this line, since the loop takes pages[w - 1] as the page of
        // world w.
        Assert.Equal(new[] { "GUIMainMenu1", "GUIMainMenu2", "GUIMainMenu3", "GUIMainMenu4" }, pages.Select(p => p.Name));
        Assert.Equal(new[] { true, false, false, false }, pages.Select(p => p.GetComponent<GUIGoToPointByVelocity>()!.Active));
        for (int w = 1; w <= 4; w++)
        {
            var page = pages[w - 1];
            Assert.Equal(w, page.GetComponent<GUILevelsTextureAssign>()!.WorldName);
            var levels = page.GetComponentsInChildren<LevelCheck>(includeInactive: true);
            Assert.Equal(Enumerable.Range(1, 16), levels.Select(l => l.Level));
            Assert.All(levels, l =>
            {
                Assert.Equal(w, l.World);
                Assert.Equal(NextLevelName.LevelScene(w, l.Level), l.GetComponent<ClicOnGUITexture>()!.SceneName);
                Assert.Matches(new Regex("^GUIBallLevel"), l.Name);
            });
            // Sixteen distinct cells for sixteen levels means that no two buttons share a place on
            // the grid.
            var cells = levels.Select(l => l.GetComponent<MenuCoord>()!).Select(c => (c.X, c.Y)).Distinct().Count();
            Assert.Equal(16, cells);
            var arrows = page.GetComponentsInChildren<ClicOnGUITexture>().Select(b => b.Name).Where(n => n.EndsWith("World", StringComparison.Ordinal)).OrderBy(n => n);
            // Page 1 has only the way forward, page 4 only the way back, and pages 2 and 3 both.
            // Back comes before Next because the names were sorted.
            Assert.Equal((w > 1 ? new[] { "GUITextureBackWorld" } : []).Concat(w < 4 ? new[] { "GUITextureNextWorld" } : []), arrows);
        }
    }

    [Fact]
    public void On_a_fresh_store_the_world_menu_opens_level_1_of_worlds_1_and_4_and_covers_the_rest()
    {
        using var g = new MenuGame().Open("WorldMenuAll");

        var open = Buttons(g).Where(b => ButtonTable.IsLevelButton(b.Name) && !b.Disable).Select(b => b.Name);
        Assert.Equal(new[] { "GUIBallLevel1_1", "GUIBallLevel4_1" }, open);
        var covers = g.Runtime.Objects.All().Count(o => o.Name == "GUIHidden(Clone)");
        // Worlds 1 and 4 each leave level 1 uncovered and worlds 2 and 3 leave none, which makes
        // 62 covers.
        Assert.Equal(15 + 16 + 16 + 15, covers);
        Assert.Equal("0/623", g.Get<GuiText>("PackAcorns").Text);
        Assert.Equal("lit", g.Get<GuiTexture>("GUIPage1").Texture!.Name == "menu_page_on" ? "lit" : "unlit");
    }

    [Fact]
    public void A_cover_keeps_its_level_from_being_tapped()
    {
        using var g = new MenuGame().Open("WorldMenuAll");
        g.Get<ClicOnGUITexture>("GUIBallLevel1_2").Disable = false; // only the cover stands in the way now

        g.TapAndSettle("GUIBallLevel1_2");

        Assert.Equal("WorldMenuAll", g.Scene);
        // The button's image is checked as well as the scene, so a tap that got through only far
        // enough to change the picture would also fail.
        Assert.Equal("menu_level_next", g.Get<GuiTexture>("GUIBallLevel1_2").Texture!.Name);
    }

    [Fact]
    public void Esc_opens_the_quit_question_in_the_first_scene_and_closes_it_again()
    {
        using var g = new MenuGame().Open("FirstScene");

        g.Key(Key.Escape);
        Assert.NotNull(g.Find("GUIQuitYes"));
        g.Key(Key.Escape);
        Assert.Null(g.Find("GUIQuitYes"));
        // Opening and closing the question must not count as an answer to it.
        Assert.False(g.Game.Host.QuitRequested);
    }

    [Fact]
    public void The_mouse_wheel_brings_the_next_world_page_on_screen_and_lights_its_marker()
    {
        using var g = new MenuGame().Open("WorldMenuAll");

        g.Game.Host.Input = new InputSnapshot { Wheel = -1f };
        // Gives the pages time to finish gliding before their positions are compared to two
        // decimals.
        g.Game.RunSeconds(1.5f);

        // Pages lie one unit apart, so turning one page takes page 2 from 1 to 0 and page 1 from 0
        // to -1.
        Assert.Equal(0f, g.Named("GUIMainMenu2").Transform.Position.X, 2);
        Assert.Equal(-1f, g.Named("GUIMainMenu1").Transform.Position.X, 2);
        Assert.Equal("menu_page_on", g.Get<GuiTexture>("GUIPage2").Texture!.Name);
        Assert.Equal("Temple", g.Named("GUIMainMenu2").Transform.Find("WorldTitle")!.GameObject.GetComponent<GuiText>()!.Text);
        Assert.True(g.Get<GuiTexture>("GUIBallLevel2_1").Enabled);
        Assert.False(g.Get<GuiTexture>("GUIBallLevel1_1").Enabled); // off the screen now
    }

    [Fact]
    public void Esc_steps_back_one_screen_from_a_level_to_the_quit_question()
    {
        using var g = new MenuGame().Open("World11");
        var screens = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            g.Key(Key.Escape);
            // Lets a requested scene change take effect before the scene's name is recorded.
            g.Game.RunFrames(2);
            screens.Add(g.Scene);
        }

        // The third press changes no scene: it opens the quit question over the title, which is
        // why FirstScene appears twice.
        Assert.Equal(["WorldMenuAll", "FirstScene", "FirstScene"], screens);
        Assert.NotNull(g.Find("GUIQuitYes")); // the title asks whether to quit
        g.TapAndSettle("GUIQuitYes");
        Assert.True(g.Game.Host.QuitRequested);
    }

    [Theory]
    [InlineData("WorldMenuAll")]
    [InlineData("WorldMenu1")]
    public void Esc_on_the_world_menu_shows_the_title(string menu)
    {
        using var g = new MenuGame().Open(menu);

        g.Key(Key.Escape);
        g.Game.RunFrames(2);

        Assert.Equal("FirstScene", g.Scene);
        Assert.False(g.Game.Host.QuitRequested);
    }

    [Fact]
    public void Esc_in_the_information_scene_goes_back_to_the_first_scene()
    {
        using var g = new MenuGame().Open("Info");

        g.Key(Key.Escape);
        g.Game.RunFrames(2);

        Assert.Equal("FirstScene", g.Scene);
    }

    [Fact]
    public void A_level_button_of_a_level_still_to_come_shows_the_notice()
    {
        // WorldMenuAll is the only game scene asked for here, so level 1 is still to come and
        // tapping it ends in the notice.
        using var content = new FlowContent().WithGameScenes("WorldMenuAll");
        using var g = new MenuGame(contentRoot: content.Root).Open("WorldMenuAll");

        g.TapAndSettle("GUIBallLevel1_1");

        Assert.Equal("WorldMenuAll", g.Scene);
        Assert.True(g.Get<ComingSoon>("GUIComing").Shown);
        Assert.Equal("Coming soon", g.Get<GuiText>("Text").Text);
    }
}
