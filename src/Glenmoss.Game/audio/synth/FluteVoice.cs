using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A breathy wooden flute (ocarina-like): an almost pure tone with a little breath noise, a slow
/// attack and a vibrato that comes in once the note has settled.
/// </summary>
public sealed class FluteVoice(int rate, SynthRandom rng) : IVoice
{
    private const double Attack = 0.08, Release = 0.25;
    private const double VibratoHz = 5.2, VibratoDepth = 0.004;

    public bool RingsFree => false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Note(double hz, double seconds, double velocity)
    {
        int count = (int)((seconds + Release) * rate);
        var note = new float[count];
        var breath = Biquad.BandPass(hz * 2, 1.5, rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / rate;
            double vibrato = 1 + VibratoDepth * Envelope.Rise((t - 0.25) / 0.4) * Math.Sin(2 * Math.PI * VibratoHz * t);
            phase += 2 * Math.PI * hz * vibrato / rate;
            // The second and third harmonics from the first: sin 2x = 2 sin x cos x, sin 3x = 3 sin x - 4 sin³ x.
            var (sin, cos) = Math.SinCos(phase);
            double tone = sin + 0.12 * (2 * sin * cos) + 0.04 * (3 * sin - 4 * sin * sin * sin);
            double air = 0.06 * breath.Process(rng.Bipolar());
            note[i] = (float)(velocity * (tone + air) * Envelope.Swell(t, Attack, seconds, Release));
        }
        return note;
    }
}
