using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>Filtered white noise under an envelope: cracks, puffs, air, grit.</summary>
public static class NoiseBurst
{
    /// <summary>
    /// Adds <paramref name="seconds"/> of noise starting at <paramref name="start"/>, band-passed at
    /// a centre that may glide (centre(x) with x from 0 to 1), shaped by envelope(t in seconds).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int rate, SynthRandom rng, double start, double seconds, double gain,
        Func<double, double> envelope, Func<double, double> centre, double q)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min(into.Length - first, (int)(seconds * rate));
        var filter = Biquad.BandPass(centre(0), q, rate);
        for (int i = 0; i < count; i++)
        {
            // Re-aiming the filter every 32 samples is smooth enough and keeps sweeps cheap.
            if ((i & 31) == 0) filter.SetBandPass(centre((double)i / count), q, rate);
            float v = filter.Process(rng.Bipolar());
            int at = first + i;
            if (at >= 0) into[at] += (float)(v * gain * envelope((double)i / rate) * Envelope.Tail(i, count, rate));
        }
    }

    /// <summary>Low-passed noise (dust, rumble, breath) under an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddLow(float[] into, int rate, SynthRandom rng, double start, double seconds, double gain,
        Func<double, double> envelope, double cutoff)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min(into.Length - first, (int)(seconds * rate));
        var filter = Biquad.LowPass(cutoff, 0.7, rate);
        for (int i = 0; i < count; i++)
        {
            float v = filter.Process(rng.Bipolar());
            int at = first + i;
            if (at >= 0) into[at] += (float)(v * gain * envelope((double)i / rate) * Envelope.Tail(i, count, rate));
        }
    }
}
