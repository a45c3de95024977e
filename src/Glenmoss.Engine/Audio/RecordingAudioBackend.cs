namespace Glenmoss.Engine;

/// <summary>
/// Audio for headless runs: records every request and treats a sound as playing until its clip's
/// length (divided by the pitch) has passed in frame time, or forever when it loops.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed record Played(string Clip, string Source, float Volume, float Pitch, bool Loop, bool Mute, float At);

    private readonly Dictionary<AudioSource, double> _remaining = new(ReferenceEqualityComparer.Instance);
    private double _clock;

    public List<Played> History { get; } = new();
    public int StopCount { get; private set; }

    public void Play(AudioSource source)
    {
        var clip = source.Clip!;
        History.Add(new Played(clip.Name, source.GameObject.Name, source.Volume, source.Pitch, source.Loop, source.Mute, (float)_clock));
        float pitch = Math.Abs(source.Pitch) < 1e-6f ? 1e-6f : Math.Abs(source.Pitch);
        _remaining[source] = source.Loop ? double.PositiveInfinity : clip.Length / pitch;
    }

    public void Stop(AudioSource source)
    {
        if (_remaining.Remove(source)) StopCount++;
    }

    public void Refresh(AudioSource source)
    {
        if (_remaining.ContainsKey(source) && source.Loop) _remaining[source] = double.PositiveInfinity;
    }

    public bool IsPlaying(AudioSource source) => _remaining.TryGetValue(source, out var left) && left > 0;

    private readonly List<AudioSource> _walk = new();

    public void Update(float realDeltaSeconds)
    {
        _clock += realDeltaSeconds;
        // A kept copy of the keys, as entries change while walking them.
        _walk.Clear();
        _walk.AddRange(_remaining.Keys);
        foreach (var key in _walk)
        {
            double left = _remaining[key] - realDeltaSeconds;
            if (left <= 0) _remaining.Remove(key);
            else _remaining[key] = left;
        }
    }

    /// <summary>Sources playing now.</summary>
    public IEnumerable<AudioSource> Playing => _remaining.Keys;
}
