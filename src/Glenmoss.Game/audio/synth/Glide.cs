using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>A tone whose pitch moves over its length: pops, thumps, swoops, bird calls.</summary>
public static class Glide
{
    /// <summary>
    /// Adds a sine (plus optional harmonics, amplitudes relative to the fundamental) whose frequency
    /// follows hz(x) for x from 0 to 1 over the length, shaped by envelope(t in seconds).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int rate, double start, double seconds, double gain,
        Func<double, double> hz, Func<double, double> envelope, params double[] harmonics)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min(into.Length - first, (int)(seconds * rate));
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double x = (double)i / count;
            double f = hz(x);
            double v = Math.Sin(phase);
            for (int h = 0; h < harmonics.Length; h++)
                if (f * (h + 2) < rate * 0.45) v += harmonics[h] * Math.Sin(phase * (h + 2));
            phase += 2 * Math.PI * f / rate;
            if (phase > 2 * Math.PI * 64) phase -= 2 * Math.PI * 64; // keep the harmonics in step
            int at = first + i;
            if (at >= 0) into[at] += (float)(v * gain * envelope((double)i / rate) * Envelope.Tail(i, count, rate));
        }
    }

    /// <summary>An exponential path from <paramref name="from"/> to <paramref name="to"/> (x in [0, 1]).</summary>
    public static Func<double, double> Exp(double from, double to) => x => from * Math.Pow(to / from, x);
}
