/*
 * Tests what a press on a menu button does, from its click sound and hover image to the action
 * chosen by the object's name. World starts a MenuWorld on content holding stub scenes and adds
 * the confirmation panel. A typical test then creates a button, runs a frame, taps, and reads the
 * scene, audio, panels or store. Tests about saved progress pass in a TempStore and read back what
 * was written to it.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The buttons' release handler: what each name does, the click and image every press gets, and the presses that do nothing.</summary>
public sealed class ButtonTableTests : IDisposable
{
    /// <summary>
    /// The scenes a button can load here. A name missing from this list, such as World19, stands
    /// for a level that is not in the game.
    /// </summary>
    private static readonly string[] Stubs = ["FirstScene", "WorldMenuAll", "WorldMenu1", "Info", "End", "World12", "World13"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// content folder and Dispose removes it afterwards.
    /// </summary>
    private readonly FlowContent _content = new FlowContent().WithStubs(Stubs);

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Adds the main confirmation panel under the name and tag that the quit, delete and closing
    /// buttons are tested with. Passing a store lets a test look at what has been saved.
    /// </summary>
    private MenuWorld World(string scene = "Start", KeyValueStore? store = null)
    {
        var w = new MenuWorld(_content.Root, store).Start(scene);
        w.Panel(ConfirmPanel.MainPanelName, ConfirmPanel.ConfirmTag);
        return w;
    }

    /// <summary>
    /// A null in the second column means the press loads nothing and the scene is still Start.
    /// World12 is the button's own SceneName, so rows expecting it show names that load the scene
    /// set on the button, while the others have a fixed destination.
    /// </summary>
    [Theory]
    [InlineData("GUITexturePlay", "WorldMenuAll")]
    [InlineData("GUITextureBack", "FirstScene")]
    [InlineData("GUITextureInfo", "Info")]
    [InlineData("GUITextureBackMenu", "World12")]
    [InlineData("GUIBallLevel", "World12")]
    [InlineData("GUIBallLevel3_7", "World12")]
    [InlineData("GUIBallLevelAnything", "World12")]
    [InlineData("GUIDebug", "WorldMenu1")]
    [InlineData("GUIYes", "WorldMenu1")]
    [InlineData("GUITextureMenu", null)]      // outside a level it only forgets the barrels
    [InlineData("GUITextureiOS", null)]
    [InlineData("GUITextureAndroid", null)]
    [InlineData("GUITextureCloseAd", null)]
    [InlineData("GUITextureKongregate", null)]
    [InlineData("GUITextureKick", null)]
    [InlineData("GUITextureBuy", null)]
    [InlineData("GUITextureGiftiz", null)]
    [InlineData("GUITexturePlay2", null)]     // exact names only, except the level prefix
    [InlineData("guitextureplay", null)]
    [InlineData("MyBallLevel", null)]
    [InlineData("Nothing at all", null)]
    public void Every_press_clicks_shows_its_hover_image_and_runs_the_action_of_its_name(string name, string? loads)
    {
        using var w = World();
        var button = w.Button(name, new Vector3(0.5f, 0.5f, 1f));
        button.SceneName = "World12";
        var picture = button.GetComponent<GuiTexture>()!;
        w.Frame();

        w.Tap(button);
        w.Frame();

        Assert.Equal(1, w.Clicks);
        Assert.Equal("hover", picture.Texture!.Name);
        Assert.Equal(loads ?? "Start", w.Scene);
    }

    [Fact]
    public void The_click_plays_at_the_main_camera_at_full_volume_and_normal_pitch()
    {
        using var w = World();
        var button = w.Button("Nothing", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        // Single also proves that one press plays the clip exactly once. The sound's object stands
        // at (0, 0, -10), the position of the main camera.
        var click = w.Game.Host.RecordingAudio.History.Single(p => p.Clip == MenuWorld.Click.Name);
        Assert.Equal((1f, 1f), (click.Volume, click.Pitch)); // asked for at 2; a source never plays above full volume
        Assert.Equal(new Vector3(0f, 0f, -10f), w.Named("Audio: Click")!.Transform.Position);
    }

    /// <summary>
    /// Either flag is enough to block the press by itself. The name is one that would load
    /// WorldMenuAll, so staying in Start shows that the action was skipped as well.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_disabled_button_gives_no_sound_keeps_its_image_and_does_nothing(bool disable, bool disableMove)
    {
        using var w = World();
        var button = w.Button("GUITexturePlay", new Vector3(0.5f, 0.5f, 1f));
        button.Disable = disable;
        button.DisableMove = disableMove;
        w.Frame();

        w.Tap(button);
        w.Frame();

        Assert.Equal(0, w.Clicks);
        Assert.Equal("basic", button.GetComponent<GuiTexture>()!.Texture!.Name);
        Assert.Equal("Start", w.Scene);
    }

    [Fact]
    public void Without_the_manager_object_a_press_changes_the_image_only()
    {
        using var w = World();
        var button = w.Button("GUITexturePlay", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();
        // The manager is removed only after the first frame, when the button is already set up.
        // The hover image still appears, but neither the click nor the action of the name happens.
        GameObject.DestroyImmediate(w.Manager);

        w.Tap(button);
        w.Frame();

        Assert.Equal("hover", button.GetComponent<GuiTexture>()!.Texture!.Name);
        Assert.Equal(("Start", 0), (w.Scene, w.Clicks));
    }

    [Fact]
    public void The_music_button_flips_the_music_and_both_image_pairs_and_a_second_press_restores_them()
    {
        using var w = World();
        var button = w.Button("GUITextureMusic", new Vector3(0.5f, 0.5f, 1f));
        button.AltBasicTexture = new Texture("off");
        button.AltHoverTexture = new Texture("off hover");
        w.Frame();
        var picture = button.GetComponent<GuiTexture>()!;

        // A press swaps the basic and hover images with their alternates and then shows the new
        // hover image, because the pointer is still on the button. The swap has to cover both
        // pairs, or the second press could not bring the first state back.
        w.Tap(button);
        Assert.True(w.Audio.Musicmute);
        Assert.Equal("off hover", picture.Texture!.Name);
        Assert.Equal(("off", "off hover", "basic", "hover"),
            (button.BasicTexture!.Name, button.HoverTexture!.Name, button.AltBasicTexture!.Name, button.AltHoverTexture!.Name));

        w.Tap(button);
        Assert.False(w.Audio.Musicmute);
        Assert.Equal("hover", picture.Texture!.Name);
        Assert.Equal(("basic", "hover", "off", "off hover"),
            (button.BasicTexture!.Name, button.HoverTexture!.Name, button.AltBasicTexture!.Name, button.AltHoverTexture!.Name));
    }

    [Fact]
    public void With_the_music_off_the_music_button_starts_showing_the_other_state()
    {
        using var w = World();
        // The music must be off before the button's first frame, because that is when the button
        // compares its images with the audio state and swaps them.
        w.Audio.Musicmute = true;
        var button = w.Button("GUITextureMusic", new Vector3(0.5f, 0.5f, 1f));
        button.AltBasicTexture = new Texture("off");
        button.AltHoverTexture = new Texture("off hover");
        w.Frame();

        Assert.Equal("off", button.GetComponent<GuiTexture>()!.Texture!.Name);
        Assert.Equal(("off", "basic"), (button.BasicTexture!.Name, button.AltBasicTexture!.Name));
    }

    [Fact]
    public void The_sound_button_changes_the_colour_and_never_the_image()
    {
        using var w = World();
        var button = w.Button("GUITextureMute", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();
        var picture = button.GetComponent<GuiTexture>()!;

        // The click is decided before the sound state flips. The first press is therefore heard
        // although it turns the sound off, and the second is silent although it turns it on. The
        // hover image seen at the end comes from the press itself, not from the mute state.
        w.Tap(button);
        Assert.True(w.Audio.mute);
        Assert.Equal(new Color(48f / 255f, 48f / 255f, 48f / 255f, 128f / 255f), picture.Color);

        w.Tap(button);
        Assert.False(w.Audio.mute);
        Assert.Equal(new Color(1f, 1f, 1f, 128f / 255f), picture.Color);
        Assert.Equal("hover", picture.Texture!.Name);
        Assert.Equal(1, w.Clicks); // the second press came while the sound was off
    }

    [Theory]
    [InlineData("GUITextureExit")]
    [InlineData("GUIDeleteUserData")]
    public void The_quit_and_delete_buttons_show_the_confirmation_panel(string name)
    {
        using var w = World();
        var panel = w.Named(ConfirmPanel.MainPanelName)!;
        var button = w.Button(name, new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        Assert.True(MenuWorld.AllShown(panel));
        Assert.True(panel.ActiveSelf);
    }

    /// <summary>
    /// These cases do not use World, because it already adds a panel with the Confirm tag and a
    /// second one would make it unclear which panel the button closes. The panel's name is
    /// arbitrary here, as the button finds it by tag.
    /// </summary>
    [Theory]
    [InlineData("GUINo", "Confirm")]
    [InlineData("GUITextureYesBuy", "ConfirmBuy")]
    [InlineData("GUITextureExitBuy", "ConfirmBuy")]
    public void The_closing_buttons_hide_the_panel_of_their_tag(string name, string tag)
    {
        using var w = new MenuWorld(_content.Root).Start();
        var panel = w.Panel("Some panel", tag);
        // Showing the panel first is what gives the later check for hidden elements its meaning.
        ConfirmPanel.Show(panel);
        var button = w.Button(name, new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        Assert.True(MenuWorld.AllHidden(panel));
    }

    [Fact]
    public void Accepting_the_rating_marks_it_saved_and_hides_the_rating_panel()
    {
        // The store is declared before the world because using variables are disposed in reverse
        // order, so the world is gone before its store is.
        using var store = new TempStore();
        using var w = new MenuWorld(_content.Root, store.Store).Start();
        var panel = w.Panel("Rate", ConfirmPanel.ConfirmTag);
        ConfirmPanel.Show(panel);
        var button = w.Button("GUIRateYes", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        Assert.Equal(1, store.Saved().GetInt(ProgressKeys.Rated));
        Assert.True(MenuWorld.AllHidden(panel));
    }

    [Fact]
    public void Deleting_the_progress_empties_the_whole_store_at_once_and_forgets_this_run_s_stars()
    {
        using var store = new TempStore();
        using var w = World(store: store.Store);
        // PlayerName is not one of the progress keys, so its disappearance shows that the store is
        // emptied as a whole and not key by key.
        foreach (var key in new[] { ProgressKeys.World(1), ProgressKeys.Rated, ProgressKeys.End, "PlayerName" }) w.Store.SetInt(key, 3);
        // Saving first puts the values into the saved copy. Finding them gone there later proves
        // that the deletion was written too, and not merely made in memory.
        w.Store.Save();
        // The stars are also held in memory. If these stayed, the next refresh of the total would
        // bring deleted progress back.
        w.Tables.Stars[0][0][0] = 1;
        w.Tables.TotalStar = 1;
        var panel = w.Named(ConfirmPanel.MainPanelName)!;
        ConfirmPanel.Show(panel);
        var button = w.Button("GUIYes", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);
        w.Frame();

        var saved = store.Saved();
        Assert.Equal((0, 0, 0), (saved.GetInt(ProgressKeys.World(1)), saved.GetInt(ProgressKeys.Rated), saved.GetInt(ProgressKeys.End)));
        Assert.False(saved.HasKey("PlayerName"));
        Assert.Equal((0, 0), (w.Tables.Stars.SelectMany(t => t).SelectMany(l => l).Sum(), w.Tables.TotalStar));
        Assert.Equal("WorldMenu1", w.Scene);
    }

    [Fact]
    public void The_debug_button_opens_worlds_one_to_three_and_saves()
    {
        using var store = new TempStore();
        using var w = World(store: store.Store);
        var button = w.Button("GUIDebug", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        // World1 to World3 are set to 15 and the unlock keys for worlds 2 and 3 to 1.
        // WorldUnlocked4 is listed to show that the unlocking stops there. Reading through Saved
        // confirms that the press itself writes the store.
        var keys = new[] { "World1", "WorldUnlocked2", "World2", "WorldUnlocked3", "World3", "WorldUnlocked4" };
        Assert.Equal(new[] { 15, 1, 15, 1, 15, 0 }, keys.Select(k => store.Saved().GetInt(k)));
    }

    [Theory]
    [InlineData("GUITextureKick", "rate_game_icon")]
    [InlineData("GUITextureBuy", "more_game_icon")]
    public void The_store_link_buttons_open_their_store_page_and_mark_the_link_used(string name, string key)
    {
        using var w = World();
        var button = w.Button(name, new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        // The test host records addresses instead of opening them, so a press can be counted
        // without leaving the test.
        Assert.Single(w.Game.Host.OpenedUrls);
        Assert.Equal(1, w.Store.GetInt(key));
    }

    [Fact]
    public void The_quit_yes_button_ends_the_application()
    {
        using var w = World();
        var button = w.Button("GUIQuitYes", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);

        Assert.True(w.Game.Host.QuitRequested);
    }

    /// <summary>
    /// The same button leads to Info in the table of names above. The End key in the store is what
    /// changes its destination.
    /// </summary>
    [Fact]
    public void The_information_button_leads_to_the_ending_once_it_has_been_reached()
    {
        using var w = World();
        w.Store.SetInt(ProgressKeys.End, 1);
        var button = w.Button("GUITextureInfo", new Vector3(0.5f, 0.5f, 1f));
        w.Frame();

        w.Tap(button);
        w.Frame();

        Assert.Equal("End", w.Scene);
    }

    [Fact]
    public void A_level_button_refreshes_the_star_total_before_it_loads_the_level()
    {
        using var w = World();
        // The stars are placed directly in two different tables while the total is left alone. A
        // total of 2 can therefore come only from the press counting them again, and it must reach
        // both the store and the tables.
        w.Tables.Stars[1][2][4] = 1;
        w.Tables.Stars[0][0][0] = 1;
        var button = w.Button("GUIBallLevel2_5", new Vector3(0.5f, 0.5f, 1f));
        button.SceneName = "World12";
        w.Frame();

        w.Tap(button);

        Assert.Equal(2, w.Store.GetInt(ProgressKeys.TotalStar));
        Assert.Equal(2, w.Tables.TotalStar);
    }

    [Fact]
    public void A_level_whose_scene_is_not_in_the_game_yet_shows_the_coming_notice_and_the_menu_stays()
    {
        using var w = World();
        var notice = w.Add("GUIComing");
        var text = w.Add("Text", parent: notice).AddComponent<GuiText>();
        notice.AddComponent<ComingSoon>().ShowSeconds = 2f;
        var button = w.Button("GUIBallLevel1_9", new Vector3(0.5f, 0.5f, 1f));
        // No stub exists for World19, so the load cannot go ahead. The press has to leave the menu
        // running, show the notice and write the scene's name to the log.
        button.SceneName = "World19";
        w.Frame();
        Assert.False(text.Enabled);

        w.Tap(button);
        w.Frame();

        Assert.Equal("Start", w.Scene);
        Assert.True(text.Enabled);
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("World19", StringComparison.Ordinal));
        // Slightly longer than the 2 s of ShowSeconds, so the notice must have hidden itself
        // again.
        w.Game.RunSeconds(2.1f);
        Assert.False(text.Enabled);
    }

    [Fact]
    public void Hovering_an_enabled_button_marks_the_pointer_over_the_GUI_a_disabled_one_does_not()
    {
        using var w = World();
        var gui = w.Add("GUI", "GUI").AddComponent<UniqueSurvivor>();
        var open = w.Button("Open", new Vector3(0.3f, 0.5f, 1f));
        var locked = w.Button("Locked", new Vector3(0.7f, 0.5f, 1f));
        locked.Disable = true;
        w.Frame();

        // The disabled button is tried first, while nothing has set the flag yet. After the
        // enabled one, a false would depend on the flag being cleared as well.
        w.Game.Move(w.Game.ScreenOfViewport(0.7f, 0.5f));
        Assert.False(gui.CursorOnGui);
        w.Game.Move(w.Game.ScreenOfViewport(0.3f, 0.5f));
        Assert.True(gui.CursorOnGui);
        Assert.Equal(w.Now, gui.LastTimeCursorOnGUI);
    }

    [Fact]
    public void Fade_and_unfade_replace_only_the_alpha()
    {
        // The starting alpha of 0.9 matches neither result, so the test would notice if the alpha
        // were scaled or kept. UnFade gives 128/255, the alpha of a fully shown texture.
        var c = new Color(0.1f, 0.2f, 0.3f, 0.9f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 64f / 255f), ClicOnGUITexture.Fade(c));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5019608f), ClicOnGUITexture.UnFade(c));
    }
}
