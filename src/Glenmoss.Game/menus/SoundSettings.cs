using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The player's sound choices, kept in the store between runs: music and sound effects on or off,
/// and a volume for each (0 to 1 in tenths). A stored value out of range falls back to the default.
/// </summary>
public static class SoundSettings
{
    public const string MusicKey = "settings.music";
    public const string SoundKey = "settings.sound";
    public const string MusicVolumeKey = "settings.musicVolume";
    public const string EffectsVolumeKey = "settings.effectsVolume";
    public const float VolumeStep = 0.1f;

    /// <summary>Gives the audio manager the stored choices.</summary>
    public static void Apply(KeyValueStore store, AudioManager audio)
    {
        audio.Musicmute = store.GetInt(MusicKey, 1) == 0;
        audio.mute = store.GetInt(SoundKey, 1) == 0;
        audio.MusicVolume = StoredVolume(store, MusicVolumeKey);
        audio.EffectsVolume = StoredVolume(store, EffectsVolumeKey);
    }

    /// <summary>Stores the audio manager's present choices; a store that cannot be written is logged and play goes on.</summary>
    public static void Save(Runtime world, AudioManager audio)
    {
        var store = world.Store;
        store.SetInt(MusicKey, audio.Musicmute ? 0 : 1);
        store.SetInt(SoundKey, audio.mute ? 0 : 1);
        store.SetFloat(MusicVolumeKey, audio.MusicVolume);
        store.SetFloat(EffectsVolumeKey, audio.EffectsVolume);
        try { store.Save(); }
        catch (IOException e) { world.Log.Warning($"Sound settings not saved: {e.Message}"); }
    }

    /// <summary>One step up or down, kept in tenths between 0 and 1.</summary>
    public static float Stepped(float volume, int steps)
        => Math.Clamp(MathF.Round(volume / VolumeStep) + steps, 0f, 1f / VolumeStep) * VolumeStep;

    private static float StoredVolume(KeyValueStore store, string key)
    {
        float v = store.GetFloat(key, 1f);
        return v is >= 0f and <= 1f ? v : 1f;
    }
}
