using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The small settings panel (from the title and from the pause overlay): music and sound switches
/// and their volumes. Shown and hidden like a question panel.
/// </summary>
public static class SettingsPanel
{
    public const string PanelName = "GUISettings";

    public static bool IsOpen()
    {
        var panel = GameObject.Find(PanelName);
        return panel != null && ConfirmPanel.IsOpen(panel);
    }

    public static void Open() => ConfirmPanel.ShowNamed(PanelName);

    public static void Close() => ConfirmPanel.HideNamed(PanelName);

    /// <summary>A volume button: one tenth up or down, shown at once and remembered.</summary>
    public static void StepVolume(Runtime world, bool music, int steps)
    {
        var audio = MenuLookups.Audio();
        if (audio == null) return;
        if (music) audio.MusicVolume = SoundSettings.Stepped(audio.MusicVolume, steps);
        else audio.EffectsVolume = SoundSettings.Stepped(audio.EffectsVolume, steps);
        SoundSettings.Save(world, audio);
    }
}
