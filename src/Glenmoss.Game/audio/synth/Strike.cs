using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// Struck objects as a sum of decaying modes (wood, stone, bells, mallet instruments): the sound of
/// a knock is little more than the object's few loudest resonances dying away.
/// </summary>
public static class Strike
{
    /// <summary>Adds the modes, started at <paramref name="start"/> seconds, with a soft onset.</summary>
    // The synthesiser's sample loops are compiled fully optimised from their first call: each clip
    // is made once, at start-up, long before the runtime's gradual optimisation would pay off.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int rate, double start, double gain, double attack, params Mode[] modes)
    {
        int first = (int)Math.Round(start * rate);
        int skip = Math.Max(0, -first);
        // Longest first: each mode stops once it has died away by 60 dB, so quick overtones cost
        // little, and the modes still ringing are always the first few.
        var sorted = modes.OrderByDescending(m => m.Tau).ToArray();
        Span<Resonator> rs = stackalloc Resonator[sorted.Length];
        Span<int> ends = stackalloc int[sorted.Length];
        for (int m = 0; m < sorted.Length; m++)
        {
            rs[m] = new Resonator(sorted[m].Hz, sorted[m].Tau, sorted[m].Amplitude * gain, rate);
            ends[m] = Math.Min(into.Length - first, (int)(sorted[m].Tau * 7 * rate) + 1);
        }
        int attackSamples = Math.Max(1, (int)(attack * rate));
        int active = sorted.Length;
        for (int i = 0; ; i++)
        {
            while (active > 0 && i >= ends[active - 1]) active--;
            if (active == 0) break;
            float sum = 0;
            for (int m = 0; m < active; m++) sum += rs[m].Next();
            if (i < attackSamples) sum *= (float)Envelope.Rise((double)i / attackSamples);
            if (i >= skip) into[first + i] += sum;
        }
    }

    /// <summary>The same modes with every frequency scaled (a bigger or smaller object).</summary>
    public static Mode[] Scaled(Mode[] modes, double factor) =>
        modes.Select(m => m with { Hz = m.Hz * factor }).ToArray();
}
