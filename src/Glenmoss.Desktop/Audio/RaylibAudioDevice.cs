/*
 * Turns clips into raylib resources and plays them through voices. A caller gets the device from
 * TryOpen, passes a clip to Prepare, and hands the returned object to Start for every voice it
 * wants. The record type of that object, SoundClip or StreamClip, decides which voice class Start
 * builds and how Release frees the clip. Voices borrow the prepared data, so they have to be
 * disposed before their clip is released, and clips before the device is closed.
 */
using System.Runtime.InteropServices;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Audio;

/// <summary>
/// raylib's audio device. Sound effects are decoded once into a sound and played through aliases
/// (one per voice, sharing the samples); streamed clips (music) are WAV bytes in native memory read
/// by one music stream per voice, fed every frame, looping seamlessly.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    private RaylibAudioDevice() { }

    /// <summary>Opens the machine's sound device; null (with the reason) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen(out string? problem)
    {
        QuietAudioInit.Run(Raylib.InitAudioDevice);
        // InitAudioDevice returns no result, so success has to be asked for here.
        if (!Raylib.IsAudioDeviceReady())
        {
            problem = "no sound device could be opened";
            return null;
        }
        problem = null;
        return new RaylibAudioDevice();
    }

    private sealed record SoundClip(Sound Sound);
    /// <summary>
    /// Owns a native block of Length bytes that the garbage collector never frees; only Release
    /// does.
    /// </summary>
    private sealed record StreamClip(IntPtr Data, int Length);

    public object Prepare(AudioClip clip)
    {
        if (clip.Streamed)
        {
            // The music stream reads these bytes while it plays, so they stay put until released.
            var wav = WavEncoder.Encode(clip);
            var data = (IntPtr)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            return new StreamClip(data, wav.Length);
        }
        var samples = (float*)NativeMemory.Alloc((nuint)(clip.Samples.Length * sizeof(float)));
        try
        {
            clip.Samples.CopyTo(new Span<float>(samples, clip.Samples.Length));
            // The count is in frames, not samples: raylib reads frames times channels floats, so
            // 1000 stereo frames take 2000 samples.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return new SoundClip(Raylib.LoadSoundFromWave(wave)); // copies the samples
        }
        finally { NativeMemory.Free(samples); }
    }

    public IVoice Start(object prepared, AudioClip clip, bool loop) => prepared switch
    {
        SoundClip s => new SoundVoice(s.Sound, loop),
        StreamClip m => new MusicVoice(m, loop),
        _ => throw new ArgumentException("Not a clip prepared by this device.", nameof(prepared)),
    };

    public void Release(object prepared)
    {
        switch (prepared)
        {
            case SoundClip s: Raylib.UnloadSound(s.Sound); break;
            case StreamClip m: NativeMemory.Free((void*)m.Data); break;
        }
    }

    public void Dispose() => Raylib.CloseAudioDevice();

    private sealed class SoundVoice : IVoice
    {
        private readonly Sound _alias;
        private bool _loop;

        public SoundVoice(Sound sound, bool loop)
        {
            _alias = Raylib.LoadSoundAlias(sound);
            _loop = loop;
            Raylib.PlaySound(_alias);
        }

        /// <summary>
        /// A looping voice counts as playing even between the end of one pass and the restart in
        /// Update, so it is not mistaken for finished.
        /// </summary>
        public bool IsPlaying => _loop || Raylib.IsSoundPlaying(_alias);
        public void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);
        public void SetPitch(float pitch) => Raylib.SetSoundPitch(_alias, pitch);
        public void SetLoop(bool loop) => _loop = loop;

        public void Update(float deltaSeconds)
        {
            if (_loop && !Raylib.IsSoundPlaying(_alias)) Raylib.PlaySound(_alias);
        }

        public void Dispose()
        {
            Raylib.StopSound(_alias);
            Raylib.UnloadSoundAlias(_alias);
        }
    }

    private sealed class MusicVoice : IVoice
    {
        /// <summary>
        /// Not readonly, because the loop flag is a field of this struct and SetLoop changes it in
        /// place.
        /// </summary>
        private Music _music;

        public MusicVoice(StreamClip clip, bool loop)
        {
            // The extension tells raylib which decoder to use; it is a C string, hence the closing
            // zero.
            fixed (byte* ext = ".wav\0"u8)
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, (byte*)clip.Data, clip.Length);
            _music.Looping = loop;
            Raylib.PlayMusicStream(_music);
        }

        public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);
        public void SetVolume(float volume) => Raylib.SetMusicVolume(_music, volume);
        public void SetPitch(float pitch) => Raylib.SetMusicPitch(_music, pitch);
        public void SetLoop(bool loop) => _music.Looping = loop;
        /// <summary>
        /// Refills the stream's buffers; without a call each frame the music runs dry. The sound
        /// device keeps the time, so deltaSeconds is not needed.
        /// </summary>
        public void Update(float deltaSeconds) => Raylib.UpdateMusicStream(_music);

        public void Dispose()
        {
            Raylib.StopMusicStream(_music);
            Raylib.UnloadMusicStream(_music);
        }
    }
}
