using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>A round, soft bass: a sine with a touch of its next two harmonics, gently plucked.</summary>
public sealed class BassVoice(int rate) : IVoice
{
    private const double Release = 0.12;

    public bool RingsFree => false;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Note(double hz, double seconds, double velocity)
    {
        var held = new float[(int)((seconds + Release) * rate)];
        Strike.Add(held, rate, 0, velocity, 0.012,
            new Mode(hz, 1, 1.4), new Mode(hz * 2, 0.3, 0.6), new Mode(hz * 3, 0.08, 0.3));
        // Let go at the end of the note rather than ringing on under the next one.
        for (int i = 0; i < held.Length; i++)
            held[i] *= (float)Envelope.Swell((double)i / rate, 0, seconds, Release);
        return held;
    }
}
