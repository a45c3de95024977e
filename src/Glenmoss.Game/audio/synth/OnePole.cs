using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>A one-pole smoothing filter: a gentle low pass, and its high-pass complement.</summary>
public struct OnePole
{
    private double _a;
    private double _y;

    public OnePole(double hz, int rate) { _a = 0; _y = 0; SetCutoff(hz, rate); }

    public void SetCutoff(double hz, int rate) => _a = 1 - Math.Exp(-2 * Math.PI * hz / rate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float x) => (float)(_y += _a * (x - _y));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x) => x - LowPass(x);
}
