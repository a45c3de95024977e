using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Gives one scene its own music: while the scene lives, the persistent manager's music source
/// plays <see cref="Clip"/> instead of the game's music, and the game's music comes back when the
/// scene goes. The switch waits for the manager, which may start after this behaviour.
/// </summary>
public class SceneMusic : Behaviour
{
    public AudioClip? Clip;

    [RuntimeState] private AudioManager? _switched;

    protected override void Start() => SwitchWhenReady();

    protected override void Update() => SwitchWhenReady();

    protected override void OnDestroy()
    {
        var audio = _switched;
        _switched = null;
        if (audio == null || audio.GameObject.IsDestroyed) return;
        Replace(audio, audio.ClipMusic);
    }

    private void SwitchWhenReady()
    {
        if (_switched != null || Clip == null) return;
        var audio = AudioManager.Instance;
        if (audio == null || audio.GameObject.IsDestroyed) return;
        _switched = audio;
        if (audio.Music is { IsDestroyed: false } playing && playing.Clip == Clip) return;
        Replace(audio, Clip);
    }

    /// <summary>Stops the manager's music source and starts a new one, keeping the player's mute choice.</summary>
    private static void Replace(AudioManager audio, AudioClip? clip)
    {
        if (audio.Music is { IsDestroyed: false } old)
        {
            old.Stop();
            GameObject.Destroy(old.GameObject);
        }
        audio.Music = audio.PlayMusic(clip, 1f, 1f);
        if (audio.Music != null) audio.Music.Mute = audio.Musicmute;
    }
}
