using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// The spinning saw: a motor's sawtooth buzz with the teeth's whine on top, steady for the
/// running loop, and dragged down under load with a gritty bite for a cut.
/// </summary>
public static class SawSounds
{
    private const int R = Effects.Rate;
    public const double BuzzHz = 120, WobbleHz = 6, BuzzLoopSeconds = 1.0;
    private const double SeamSeconds = 0.05;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("SawBuzz", Buzz, 0.6f, Loops: true),
        new("SawCut", Cut, 0.85f),
    ];

    /// <summary>
    /// One second of running saw. The buzz and its wobble both fit a whole number of cycles into the
    /// loop, so the tone meets itself at the seam; only the hiss needs the cross-fade.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Buzz(SynthRandom rng)
    {
        int loop = (int)(BuzzLoopSeconds * R), seam = (int)(SeamSeconds * R);
        var s = new float[loop + seam];
        var saw = new BlepSaw(0);
        var body = Biquad.LowPass(1500, 0.8, R);
        var whine = Biquad.BandPass(1800, 6, R);
        var hiss = Biquad.BandPass(4500, 1, R);
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / R;
            double hz = BuzzHz * (1 + 0.01 * Math.Sin(2 * Math.PI * WobbleHz * t));
            float v = saw.Next(hz, R);
            s[i] = 0.6f * body.Process(v) + 0.8f * whine.Process(v) + 0.08f * hiss.Process(rng.Bipolar());
        }
        return LoopSeam.Close(s, loop, seam, equalPower: false);
    }

    /// <summary>The blade biting: its pitch sags under the load and recovers, with grinding grit and splinters.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Cut(SynthRandom rng)
    {
        var s = Effects.Seconds(0.65);
        var saw = new BlepSaw(0);
        var body = Biquad.LowPass(1800, 0.8, R);
        var bite = Biquad.BandPass(2200, 1.2, R);
        var grit = Biquad.BandPass(2800, 1.5, R);
        double grain = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / R;
            double hz = 165 - 60 * Envelope.Bump(t / 0.6, 0.3);
            float v = saw.Next(hz, R);
            // Grit comes in uneven grains, as the teeth catch and tear.
            if (i % 300 == 0) grain = rng.Range(0.2, 1);
            double envelope = Envelope.Hit(t, 0.01, 0.16);
            s[i] = (float)(envelope * (0.4 * body.Process(v) + 0.5 * bite.Process(v) + 0.5 * grain * grit.Process(rng.Bipolar())));
        }
        for (int i = 0; i < 10; i++)
            Effects.Tick(s, rng, 0.02 + 0.3 * rng.Next(), rng.Range(0.2, 0.5), rng.Range(2500, 5000));
        return s;
    }
}
