/*
 * Checks that music and sound choices last from one run to the next and that switches and audio
 * agree with them. Tests that span two runs dispose the first game and read the store back through
 * temp.Saved(), so only what was really written counts. Tests of a given stored volume fill an
 * in-memory store before the game opens, because it is taken up from there. The title and the
 * settings panel each have a music switch of the same name, so the panel's own is looked up
 * beneath SettingsPanel.PanelName.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>Music and sound choices and their volumes are remembered between runs, and the switches show them.</summary>
public sealed class SoundSettingsTests
{
    [Fact]
    public void Music_and_sound_turned_off_stay_off_at_the_next_run_and_the_switches_show_it()
    {
        using var temp = new TempStore();
        // The block ends the first run before the second game opens on the saved values.
        using (var first = new MenuGame(temp.Store).Open("FirstScene"))
        {
            first.TapAndSettle("GUITextureMusic");
            first.TapAndSettle("GUITextureMute");
        }

        using var next = new MenuGame(temp.Saved()).Open("FirstScene");
        var audio = next.Get<AudioManager>("AudioManager");
        Assert.True(audio.Musicmute);
        Assert.True(audio.mute);
        // The two switches show "off" differently: music changes its picture, sound changes its
        // colour.
        Assert.Equal("menu_button_music_off", next.Get<GuiTexture>("GUITextureMusic").Texture!.Name);
        Assert.Equal(SoundButtons.SoundOffColor, next.Get<GuiTexture>("GUITextureMute").Color);
    }

    [Fact]
    public void After_a_scene_reload_the_sound_switch_shows_sound_off()
    {
        using var g = new MenuGame().Open("FirstScene");
        g.TapAndSettle("GUITextureMute");
        // Going to the information scene and back with Esc loads the title anew, so its switch has
        // to take its look from the remembered setting.
        g.TapAndSettle("GUITextureInfo");
        g.Key(Key.Escape);
        g.Game.RunFrames(3);

        Assert.Equal("FirstScene", g.Scene);
        Assert.Equal(SoundButtons.SoundOffColor, g.Get<GuiTexture>("GUITextureMute").Color);
    }

    /// <summary>
    /// Volumes start at 1. Three presses give 1 - 3 × 0.1 = 0.7; fourteen would pass 0 after the
    /// tenth and stay there; louder from 1 stays at 1. The volume whose button is not pressed must
    /// keep its 1.
    /// </summary>
    [Theory]
    [InlineData("GUIMusicSofter", 3, 0.7f, 1f)]
    [InlineData("GUIEffectsSofter", 2, 1f, 0.8f)]
    [InlineData("GUIEffectsSofter", 14, 1f, 0f)]  // no lower than silence
    [InlineData("GUIMusicLouder", 2, 1f, 1f)]     // no louder than full
    public void The_volume_buttons_step_by_a_tenth_within_bounds_and_are_remembered(string button, int presses, float music, float effects)
    {
        using var temp = new TempStore();
        using (var g = new MenuGame(temp.Store).Open("FirstScene"))
        {
            g.TapAndSettle("GUITextureSettings");
            for (int i = 0; i < presses; i++) g.TapAndSettle(button);
            var audio = g.Get<AudioManager>("AudioManager");
            // Rounded because 0.1 has no exact float form, so repeated steps land only close to
            // 0.7.
            Assert.Equal((music, effects), (MathF.Round(audio.MusicVolume, 4), MathF.Round(audio.EffectsVolume, 4)));
            // The new volume must also reach the music that is playing, not just the setting.
            Assert.Equal(music, audio.Music!.Volume, 4);
        }

        var saved = temp.Saved();
        Assert.Equal(music, saved.GetFloat(SoundSettings.MusicVolumeKey), 4);
        Assert.Equal(effects, saved.GetFloat(SoundSettings.EffectsVolumeKey), 4);
    }

    [Fact]
    public void The_effects_volume_scales_every_sound_effect()
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat(SoundSettings.EffectsVolumeKey, 0.4f);
        using var g = new MenuGame(store).Open("FirstScene");

        g.TapAndSettle("GUITextureInfo");

        // The tap on the information button makes this click. The last one is taken in case the
        // history holds earlier clicks.
        var click = g.Game.Host.RecordingAudio.History.Last(p => p.Clip == "Click");
        Assert.Equal(0.4f, click.Volume, 4);
    }

    /// <summary>
    /// A value below the range also gives 1 and is not raised to 0. NaN needs its own row because
    /// every ordered comparison with it is false, so a test for "below 0 or above 1" alone would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_stored_volume_out_of_range_comes_back_as_full(float stored)
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat(SoundSettings.MusicVolumeKey, stored);
        using var g = new MenuGame(store).Open("FirstScene");

        Assert.Equal(1f, g.Get<AudioManager>("AudioManager").MusicVolume);
    }

    [Fact]
    public void Esc_closes_the_settings_panel_of_the_title_before_anything_else()
    {
        using var g = new MenuGame().Open("FirstScene");
        g.TapAndSettle("GUITextureSettings");
        Assert.True(SettingsPanel.IsOpen());

        g.Key(Key.Escape);

        Assert.False(SettingsPanel.IsOpen());
        // The quit question is what Esc brings up on the title when no panel is open, so one press
        // must not do both.
        Assert.Null(g.Find("GUIQuitYes"));
    }

    [Fact]
    public void The_settings_panel_shows_music_off_after_the_title_switch_turned_it_off_while_the_panel_was_closed()
    {
        using var g = new MenuGame().Open("FirstScene");
        // Opening and closing the panel once means it has already been shown with music on, so the
        // later opening must bring its switch up to date.
        g.TapAndSettle("GUITextureSettings");
        g.TapAndSettle("GUISettingsClose");

        g.TapAndSettle("GUITextureMusic");
        g.TapAndSettle("GUITextureSettings");

        var panelSwitch = g.Named(SettingsPanel.PanelName).GetComponentsInChildren<ClicOnGUITexture>().Single(b => b.Name == "GUITextureMusic");
        Assert.Equal("menu_button_music_off", panelSwitch.GetComponent<GuiTexture>()!.Texture!.Name);
        panelSwitch.Release(); // and turns it on again from there
        Assert.False(g.Get<AudioManager>("AudioManager").Musicmute);
        Assert.Equal("menu_button_music", g.Runtime.Objects.Find("GUITextureMusic")!.GetComponent<GuiTexture>()!.Texture!.Name);
    }
}
