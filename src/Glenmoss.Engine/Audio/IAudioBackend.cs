namespace Glenmoss.Engine;

/// <summary>Plays audio sources on a device (or records what was asked, in tests).</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Volume, pitch, mute or loop changed while playing.</summary>
    void Refresh(AudioSource source);
    bool IsPlaying(AudioSource source);
    /// <summary>Once per frame: keep streams fed, forget finished sounds.</summary>
    void Update(float realDeltaSeconds);
}
