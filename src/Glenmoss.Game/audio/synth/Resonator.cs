using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A decaying sine computed by turning a point around a circle a little each sample: far cheaper
/// than calling Sin, and it starts at zero so the onset never clicks by itself.
/// </summary>
public struct Resonator
{
    private double _re, _im;
    private readonly double _cos, _sin;

    /// <param name="hz">frequency</param>
    /// <param name="tau">decay time constant in seconds (infinity for none)</param>
    public Resonator(double hz, double tau, double amplitude, int rate)
    {
        double w = 2 * Math.PI * hz / rate;
        double r = double.IsPositiveInfinity(tau) ? 1 : Math.Exp(-1.0 / (tau * rate));
        _cos = r * Math.Cos(w);
        _sin = r * Math.Sin(w);
        _re = amplitude;
        _im = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        double re = _re * _cos - _im * _sin;
        _im = _re * _sin + _im * _cos;
        _re = re;
        return (float)_im;
    }
}
