using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A soft string pad: two smoothed sawtooths per note, a few cents apart and set left and right,
/// so they drift against each other and the chord breathes. The bus is darkened afterwards.
/// </summary>
public sealed class PadVoice(int rate, SynthRandom rng)
{
    public const double Attack = 0.9, Release = 1.4;
    private const double DetuneCents = 7;

    private readonly Dictionary<double, float[]> _envelopes = new();

    /// <summary>
    /// Adds a held chord to <paramref name="bus"/>, its release running past the end. Each side
    /// runs its sawtooths side by side and takes the one envelope, which keeps the pad cheap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddChord(StereoLoop bus, int startFrame, IReadOnlyList<double> hz, double seconds, double gain)
    {
        var envelope = EnvelopeFor(seconds);
        Span<BlepSaw> saws = stackalloc BlepSaw[hz.Count];
        Span<double> steps = stackalloc double[hz.Count];
        for (int side = -1; side <= 1; side += 2)
        {
            for (int n = 0; n < hz.Count; n++)
            {
                saws[n] = new BlepSaw(rng.Next());
                steps[n] = Pitch.Detune(hz[n], side * DetuneCents * (0.7 + 0.6 * rng.Next())) / rate;
            }
            var sum = new float[envelope.Length];
            for (int i = 0; i < sum.Length; i++)
            {
                float v = 0;
                for (int n = 0; n < saws.Length; n++) v += saws[n].Step(steps[n]);
                sum[i] = v * envelope[i];
            }
            bus.Add(sum, startFrame, gain, side * 0.6);
        }
    }

    private float[] EnvelopeFor(double seconds)
    {
        if (_envelopes.TryGetValue(seconds, out var found)) return found;
        var envelope = new float[(int)((seconds + Release) * rate)];
        for (int i = 0; i < envelope.Length; i++) envelope[i] = (float)Envelope.Swell((double)i / rate, Attack, seconds, Release);
        return _envelopes[seconds] = envelope;
    }
}
