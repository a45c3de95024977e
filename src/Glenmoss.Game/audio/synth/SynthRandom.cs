using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A small seeded random source (SplitMix64). Every sound seeds its own from its name, so a clip
/// comes out the same whatever order the clips are made in.
/// </summary>
public sealed class SynthRandom
{
    private ulong _state;

    public SynthRandom(ulong seed) => _state = seed;

    /// <summary>A source seeded from a text with a fixed hash (FNV-1a), stable across runs.</summary>
    public static SynthRandom ForName(string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new SynthRandom(hash);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextBits()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>Uniform in [-1, 1): one sample of white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Bipolar() => (float)(Next() * 2 - 1);
}
