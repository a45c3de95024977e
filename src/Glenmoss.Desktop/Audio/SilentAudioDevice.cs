using Glenmoss.Engine;

namespace Glenmoss.Desktop.Audio;

/// <summary>
/// For machines without a sound device: nothing is heard, but a voice lasts as long as its clip
/// would (its length divided by the pitch; for ever when it loops), so the game's waits for sounds
/// behave as with sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public object Prepare(AudioClip clip) => clip;
    public IVoice Start(object prepared, AudioClip clip, bool loop) => new SilentVoice(clip.Length, loop);
    public void Release(object prepared) { }
    public void Dispose() { }

    private sealed class SilentVoice(float length, bool loop) : IVoice
    {
        private double _played; // seconds of the clip played so far
        private float _pitch = 1f;
        private bool _loop = loop;

        public bool IsPlaying => _loop || _played < length;
        public void SetVolume(float volume) { }
        public void SetPitch(float pitch) => _pitch = pitch;
        public void SetLoop(bool value) => _loop = value;
        public void Update(float deltaSeconds)
        {
            _played += deltaSeconds * _pitch;
            if (_loop && length > 0) _played %= length;
        }
        public void Dispose() { }
    }
}
