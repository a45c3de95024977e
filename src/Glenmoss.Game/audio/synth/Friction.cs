using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>One resonance of the body that a creak rings: centre, sharpness and loudness.</summary>
public readonly record struct Formant(double Hz, double Q, double Gain);

/// <summary>
/// Creaks and squeaks as stick-slip friction: a train of tiny, slightly irregular slips whose rate
/// sets the pitch, ringing the resonances of the wood or wheel that rubs.
/// </summary>
public static class Friction
{
    /// <param name="slipsPerSecond">slip rate over the length (x from 0 to 1): the creak's pitch</param>
    /// <param name="envelope">loudness by time in seconds</param>
    /// <param name="jitter">irregularity of the slips (0 a clean tone, 0.2 a rough creak)</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int rate, SynthRandom rng, double start, double seconds, double gain,
        Func<double, double> slipsPerSecond, Func<double, double> envelope, double jitter, params Formant[] body)
    {
        int first = (int)Math.Round(start * rate);
        int count = Math.Min(into.Length - first, (int)(seconds * rate));
        var filters = body.Select(f => Biquad.BandPass(f.Hz, f.Q, rate)).ToArray();
        var dry = new OnePole(3000, rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double x = (double)i / count;
            phase += slipsPerSecond(x) / rate;
            float slip = 0;
            if (phase >= 1)
            {
                phase -= 1 + jitter * (rng.Next() - 0.5);
                slip = (float)(1 + jitter * rng.Bipolar());
            }
            double v = 0.15 * dry.LowPass(slip);
            for (int f = 0; f < filters.Length; f++) v += body[f].Gain * filters[f].Process(slip);
            int at = first + i;
            if (at >= 0) into[at] += (float)(v * gain * envelope((double)i / rate) * Envelope.Tail(i, count, rate));
        }
    }
}
