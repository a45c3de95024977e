/*
 * Opens World11 and checks what a pause holds still and how the player gets out of it. Each test
 * starts from Level, pauses with P or the pause button, and then reads the game time, object
 * positions or the scene. A pause shows as a TimeScale of 0, and leaving it brings the scale back
 * to 1. The static lookups work on the current runtime, which is why the helpers call MakeCurrent
 * first.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>P pauses a level: game time stands still, props ignore the pointer, and the overlay offers its ways on.</summary>
public sealed class PauseTests
{
    private static MenuGame Level()
    {
        var g = new MenuGame().Open("World11", 30);
        g.Runtime.MakeCurrent();
        return g;
    }

    /// <summary>
    /// Positions come in the order of the lookup, so two calls compare equal only when no acorn has
    /// moved in between.
    /// </summary>
    private static Vector3[] Acorns(MenuGame g)
    {
        g.Runtime.MakeCurrent();
        return GameObject.FindObjectsOfType<Acorn>().Select(a => a.Transform.Position).ToArray();
    }

    [Fact]
    public void While_paused_game_time_and_the_acorns_stand_still_and_P_goes_on()
    {
        using var g = Level();
        g.Key(Key.P);
        Assert.NotNull(g.Find("GUITextureResume"));
        float now = g.Runtime.Time.Now;
        var acorns = Acorns(g);

        // Frames go on running for this second and only game time is held, so the checks ask for
        // exact equality, not a tolerance.
        g.Game.RunSeconds(1f);
        Assert.Equal(now, g.Runtime.Time.Now);
        Assert.Equal(acorns, Acorns(g));

        g.Key(Key.P);
        g.Game.RunSeconds(0.5f);
        Assert.Null(g.Find("GUITextureResume"));
        Assert.True(g.Runtime.Time.Now > now);
        // Shows that the acorns were in motion and not simply at rest, which gives the equality
        // during the pause its meaning.
        Assert.NotEqual(acorns, Acorns(g));
    }

    [Fact]
    public void A_tap_on_a_plank_does_nothing_while_paused()
    {
        using var g = Level();
        var plank = g.Named("Middle cup plank");
        g.TapAndSettle("GUITexturePause");

        g.Game.TapWorld(plank.Transform.Position + new Vector3(0.3f, 0f, -0.5f));
        // A few frames leave time for a tap that got through to take effect.
        g.Game.RunFrames(5);

        Assert.False(plank.IsDestroyed);
    }

    [Theory]
    [InlineData("GUITextureResume", "World11", false)]
    [InlineData("GUITextureRetry", "World11", false)]
    [InlineData("GUITextureMenu", "WorldMenuAll", false)]
    [InlineData("GUITextureSettings", "World11", true)]
    public void The_overlay_offers_resume_retry_settings_and_menu(string button, string scene, bool stillPaused)
    {
        using var g = Level();
        g.Key(Key.P);
        // the overlay's own button, not the one of the same name on the level's interface
        var pressed = g.Named(PauseMenu.PanelName).GetComponentsInChildren<ClicOnGUITexture>().Single(b => b.Name == button);

        pressed.Release();
        g.Game.RunFrames(3);

        Assert.Equal(scene, g.Scene);
        // Settings opens on top of the overlay, so time stays at 0 there. The other three ways end
        // the pause, and time must run again even when a scene was loaded.
        Assert.Equal(stillPaused ? 0f : 1f, g.Runtime.Time.TimeScale);
        Assert.Equal(stillPaused, SettingsPanel.IsOpen());
    }

    [Fact]
    public void Esc_closes_the_settings_panel_then_the_overlay_before_leaving_the_level()
    {
        using var g = Level();
        g.Key(Key.P);
        g.TapAndSettle("GUITextureSettings");
        Assert.True(SettingsPanel.IsOpen());

        // Each press takes away just one layer: first the panel, then the overlay with the pause,
        // then the level itself.
        g.Key(Key.Escape);
        Assert.False(SettingsPanel.IsOpen());
        Assert.NotNull(g.Find("GUITextureResume"));
        g.Key(Key.Escape);
        Assert.Null(g.Find("GUITextureResume"));
        Assert.Equal(1f, g.Runtime.Time.TimeScale);
        g.Key(Key.Escape);
        g.Game.RunFrames(2);

        Assert.Equal("WorldMenuAll", g.Scene);
    }
}
