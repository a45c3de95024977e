using Glenmoss.Engine;

namespace Glenmoss.Desktop.Audio;

/// <summary>
/// A place sounds are played: raylib's audio device, or a silent stand-in when the machine has
/// none. The backend keeps the books (which source plays which voice); a device only plays.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Gets a clip ready to play (decoded into the device's buffers); called once per clip.</summary>
    object Prepare(AudioClip clip);
    /// <summary>Starts a new voice of a prepared clip.</summary>
    IVoice Start(object prepared, AudioClip clip, bool loop);
    void Release(object prepared);
}

/// <summary>One playing copy of a clip.</summary>
public interface IVoice : IDisposable
{
    /// <summary>False once a voice that does not loop has played to its end.</summary>
    bool IsPlaying { get; }
    void SetVolume(float volume);
    void SetPitch(float pitch);
    void SetLoop(bool loop);
    /// <summary>Once a frame: feed streams, restart loops.</summary>
    void Update(float deltaSeconds);
}
