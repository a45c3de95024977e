using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A sawtooth with its jumps smoothed (poly-BLEP), so that high notes do not fold back as
/// harsh aliases. Frequency may change every sample.
/// </summary>
public struct BlepSaw
{
    private double _phase;

    public BlepSaw(double startPhase) => _phase = startPhase - Math.Floor(startPhase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(double hz, int rate) => Step(hz / rate);

    /// <summary>The next sample, the phase moving on by <paramref name="cycles"/> (frequency / rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Step(double cycles)
    {
        double t = _phase;
        double v = 2 * t - 1;
        if (t < cycles)
        {
            double x = t / cycles;
            v -= x + x - x * x - 1;
        }
        else if (t > 1 - cycles)
        {
            double x = (t - 1) / cycles;
            v -= x * x + x + x + 1;
        }
        _phase += cycles;
        if (_phase >= 1) _phase -= 1;
        return (float)v;
    }
}
