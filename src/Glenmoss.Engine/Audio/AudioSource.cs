/*
 * Turns property changes and lifecycle calls into requests to the runtime's audio backend, which
 * does the playing. _requested notes that Play was asked for and not yet undone; Stop, Refresh and
 * detaching reach the backend only while it is set.
 */
namespace Glenmoss.Engine;

/// <summary>Plays a clip through the host's audio backend.</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    [RuntimeState] private bool _requested;

    public AudioClip? Clip { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public float Volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); Refresh(); } }
    public float Pitch { get => _pitch; set { _pitch = value; Refresh(); } }
    public bool Mute { get => _mute; set { _mute = value; Refresh(); } }
    public bool Loop { get => _loop; set { _loop = value; Refresh(); } }

    /// <summary>
    /// _requested stays true when a clip ends by itself, so the backend has the last word.
    /// </summary>
    public bool IsPlaying => _requested && GameObject.IsLive && Game.Audio.Backend.IsPlaying(this);

    public void Play()
    {
        if (Clip == null || !GameObject.IsLive) return;
        _requested = true;
        Game.Audio.Backend.Play(this);
    }

    public void Stop()
    {
        if (!_requested || !GameObject.IsLive) return;
        _requested = false;
        Game.Audio.Backend.Stop(this);
    }

    private void Refresh()
    {
        if (_requested && GameObject is { IsLive: true }) Game.Audio.Backend.Refresh(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null && !_requested) Play();
    }

    protected internal override void OnDisable() => Stop();
    /// <summary>
    /// Does without the IsLive test that makes Stop return early, so a source no longer live still
    /// leaves the backend.
    /// </summary>
    internal override void EngineDetach() { if (_requested) { _requested = false; Game.Audio.Backend.Stop(this); } }
}
