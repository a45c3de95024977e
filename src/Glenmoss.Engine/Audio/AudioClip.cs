namespace Glenmoss.Engine;

/// <summary>A sound: interleaved float samples in [-1, 1] at a sample rate, with a stable name.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => FrameCount / (float)SampleRate;
    /// <summary>Streamed rather than loaded whole (music).</summary>
    public bool Streamed { get; init; }

    /// <summary>A silent clip of a given length, for tests and placeholders.</summary>
    public static AudioClip Silent(string name, float seconds, int sampleRate = 8000)
        => new(name, new float[Math.Max(1, (int)(seconds * sampleRate))], sampleRate);

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
