using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The music and sound switches of the title screen.</summary>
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
    }

    /// <summary>Flips the sound effects; the button shows it by its colour only.</summary>
    public static void ToggleSound(ClicOnGUITexture button)
    {
        var audio = MenuLookups.Audio();
        if (audio == null) return;
        var picture = button.GetComponent<GuiTexture>();
        audio.mute = !audio.mute;
        if (picture != null) picture.Color = audio.mute ? SoundOffColor : SoundOnColor;
    }
}
