using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Shows the music or effects volume as a percentage on its GUI text.</summary>
public class VolumeLabel : Behaviour
{
    public bool Music;

    protected override void Update()
    {
        if (GetComponent<GuiText>() is not { } text || MenuLookups.Audio() is not { } audio) return;
        float volume = Music ? audio.MusicVolume : audio.EffectsVolume;
        text.Text = MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture) + " %";
    }
}
