/*
 * Stands in for a sound device in tests: requests go into public lists in call order, and each
 * started voice is kept so that a test can inspect it or end it by setting Ended. Time ends no
 * voice here, because Update only counts its calls.
 */
using Glenmoss.Desktop.Audio;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Audio;

/// <summary>A device that plays nothing and remembers every request, with voices that end when told.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<AudioClip> Prepared { get; } = new();
    public List<object> Released { get; } = new();
    public List<Voice> Voices { get; } = new();
    public bool Disposed { get; private set; }

    /// <summary>
    /// The clip doubles as its own prepared handle, so an entry in Released can be compared
    /// directly with one in Prepared.
    /// </summary>
    public object Prepare(AudioClip clip) { Prepared.Add(clip); return clip; }

    public IVoice Start(object prepared, AudioClip clip, bool loop)
    {
        var v = new Voice(clip, loop);
        Voices.Add(v);
        return v;
    }

    public void Release(object prepared) => Released.Add(prepared);
    public void Dispose() => Disposed = true;

    public sealed class Voice(AudioClip clip, bool loop) : IVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; private set; } = loop;
        public float Volume { get; private set; } = 1f;
        public float Pitch { get; private set; } = 1f;
        public bool Ended { get; set; }
        public bool Disposed { get; private set; }
        public int Updates { get; private set; }

        /// <summary>
        /// Loop plays no part: a looping voice also stops once Ended is set.
        /// </summary>
        public bool IsPlaying => !Disposed && !Ended;
        public void SetVolume(float volume) => Volume = volume;
        public void SetPitch(float pitch) => Pitch = pitch;
        public void SetLoop(bool loop) => Loop = loop;
        public void Update(float deltaSeconds) => Updates++;
        public void Dispose() => Disposed = true;
    }
}
