using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A two-pole filter (the usual audio cookbook forms). Coefficients may be changed between samples
/// for sweeps; the state carries over.
/// </summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q, int rate) { var f = new Biquad(); f.SetLowPass(hz, q, rate); return f; }
    public static Biquad HighPass(double hz, double q, int rate) { var f = new Biquad(); f.SetHighPass(hz, q, rate); return f; }
    public static Biquad BandPass(double hz, double q, int rate) { var f = new Biquad(); f.SetBandPass(hz, q, rate); return f; }

    public void SetLowPass(double hz, double q, int rate)
    {
        var (cos, alpha) = Prepare(hz, q, rate);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q, int rate)
    {
        var (cos, alpha) = Prepare(hz, q, rate);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with a peak gain of 1 at the centre.</summary>
    public void SetBandPass(double hz, double q, int rate)
    {
        var (cos, alpha) = Prepare(hz, q, rate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return (float)y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ProcessInPlace(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Process(samples[i]);
    }

    private static (double Cos, double Alpha) Prepare(double hz, double q, int rate)
    {
        // Keep the centre safely below the Nyquist frequency, where the forms break down.
        double w = 2 * Math.PI * Math.Clamp(hz, 1, rate * 0.45) / rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = a1 / a0; _a2 = a2 / a0;
    }
}
