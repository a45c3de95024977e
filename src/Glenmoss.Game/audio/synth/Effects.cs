using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>Shared settings and helpers of the sound effects (mono, full rate).</summary>
public static class Effects
{
    public const int Rate = 44100;

    public static float[] Seconds(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A tiny tick of noise (a splinter, a ratchet tooth, a mallet's contact).</summary>
    public static void Tick(float[] into, SynthRandom rng, double start, double gain, double hz, double tau = 0.0012) =>
        NoiseBurst.Add(into, Rate, rng, start, tau * 8, gain, t => Envelope.Decay(t, tau), _ => hz, 0.9);

    /// <summary>Modes of a piece of wood with its lowest resonance at <paramref name="hz"/>.</summary>
    public static Mode[] Wood(double hz, double tau) =>
    [
        new(hz, 1, tau), new(hz * 2.32, 0.6, tau * 0.6), new(hz * 4.1, 0.35, tau * 0.35), new(hz * 6.6, 0.18, tau * 0.2),
    ];

    /// <summary>Modes of a small bright bell or glockenspiel bar.</summary>
    public static Mode[] Bell(double hz, double tau) =>
    [
        new(hz, 1, tau), new(hz * 2.76, 0.35, tau * 0.45), new(hz * 5.4, 0.15, tau * 0.2), new(hz * 8.93, 0.06, tau * 0.1),
    ];

    /// <summary>Adds a short room reverb (its tail must fit in the buffer).</summary>
    public static void Room(float[] samples, double wet, double size = 0.45) =>
        new Reverb(Rate, size, damping: 0.5).AddTo(samples, wet);
}
