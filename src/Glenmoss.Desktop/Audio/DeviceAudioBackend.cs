using Glenmoss.Engine;

namespace Glenmoss.Desktop.Audio;

/// <summary>
/// The engine's audio backend over a device: one voice per playing source, each clip prepared once.
/// Muting only sets the voice's volume to 0, so a muted stream keeps going and picks up where it
/// is when unmuted. Finished voices are dropped at the next update.
/// </summary>
public sealed class DeviceAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The lowest pitch a device is asked for; 0 or below would stop time.</summary>
    public const float MinimumPitch = 0.01f;

    private readonly IAudioDevice _device;
    private readonly Dictionary<AudioSource, IVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, object> _prepared = new(ReferenceEqualityComparer.Instance);

    public DeviceAudioBackend(IAudioDevice device) => _device = device;

    public int VoiceCount => _voices.Count;
    public int PreparedClipCount => _prepared.Count;

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null) return;
        StopVoice(source);
        if (!_prepared.TryGetValue(clip, out var prepared)) _prepared[clip] = prepared = _device.Prepare(clip);
        var voice = _device.Start(prepared, clip, source.Loop);
        Apply(source, voice);
        _voices[source] = voice;
    }

    public void Stop(AudioSource source) => StopVoice(source);

    public void Refresh(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        Apply(source, voice);
        voice.SetLoop(source.Loop);
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && voice.IsPlaying;

    public void Update(float realDeltaSeconds)
    {
        List<AudioSource>? finished = null;
        foreach (var (source, voice) in _voices)
        {
            voice.Update(realDeltaSeconds);
            if (!voice.IsPlaying) (finished ??= new()).Add(source);
        }
        if (finished != null) foreach (var s in finished) StopVoice(s);
    }

    private static void Apply(AudioSource source, IVoice voice)
    {
        voice.SetVolume(source.Mute ? 0f : source.Volume);
        voice.SetPitch(MathF.Max(MinimumPitch, MathF.Abs(source.Pitch)));
    }

    private void StopVoice(AudioSource source)
    {
        if (_voices.Remove(source, out var voice)) voice.Dispose();
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) v.Dispose();
        _voices.Clear();
        foreach (var p in _prepared.Values) _device.Release(p);
        _prepared.Clear();
        _device.Dispose();
    }
}
