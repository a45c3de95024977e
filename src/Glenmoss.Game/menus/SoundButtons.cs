using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The music and sound switches (title screen and settings panel); each choice is remembered.</summary>
internal static class SoundButtons
{
    public static readonly Color SoundOnColor = new(1f, 1f, 1f, 128f / 255f);
    public static readonly Color SoundOffColor = new(48f / 255f, 48f / 255f, 48f / 255f, 128f / 255f);

    /// <summary>Flips the music and exchanges the image pairs, so the first pair shows the new state.</summary>
    public static void ToggleMusic(ClicOnGUITexture button)
    {
        var audio = MenuLookups.Audio();
        if (audio == null) return;
        audio.Musicmute = !audio.Musicmute;
        button.Show(button.AltHoverTexture);
        button.SwapTexturePairs();
        ShowMusicOnOthers(button, audio);
        SoundSettings.Save(button.Game, audio);
    }

    /// <summary>Flips the sound effects; the button shows it by its colour only.</summary>
    public static void ToggleSound(ClicOnGUITexture button)
    {
        var audio = MenuLookups.Audio();
        if (audio == null) return;
        audio.mute = !audio.mute;
        foreach (var other in Buttons(ClicOnGUITexture.SoundButton)) ShowSound(other, audio);
        SoundSettings.Save(button.Game, audio);
    }

    /// <summary>The sound button's colour for the present state (a button that has just appeared).</summary>
    public static void ShowSound(ClicOnGUITexture button, AudioManager audio)
    {
        if (button.GetComponent<GuiTexture>() is { } picture) picture.Color = audio.mute ? SoundOffColor : SoundOnColor;
    }

    /// <summary>A second music switch on screen (title and settings panel) shows the same state.</summary>
    private static void ShowMusicOnOthers(ClicOnGUITexture pressed, AudioManager audio)
    {
        foreach (var other in Buttons(ClicOnGUITexture.MusicButton))
        {
            if (other == pressed || other.ShowsMusicOff == audio.Musicmute) continue;
            other.SwapTexturePairs();
            other.Show(other.BasicTexture);
        }
    }

    private static IEnumerable<ClicOnGUITexture> Buttons(string name)
        => GameObject.FindObjectsOfType<ClicOnGUITexture>().Where(b => b.Name == name);
}
