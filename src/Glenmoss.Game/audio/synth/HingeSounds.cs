namespace Glenmoss.Game.Synth;

/// <summary>Moving wooden parts: trap doors swinging open and shut, the sorter's rotor clicking round.</summary>
public static class HingeSounds
{
    private const int R = Effects.Rate;

    private static readonly Formant[] Hinge = [new(900, 6, 1), new(1900, 8, 0.6), new(3100, 10, 0.3)];

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("TrapOpen", TrapOpen, 0.8f),
        new("TrapClose", TrapClose, 0.8f),
        new("Sorter", Sorter, 0.7f),
    ];

    /// <summary>A short hinge creak rising as the door swings, then the door knocking on its stop.</summary>
    private static float[] TrapOpen(SynthRandom rng)
    {
        var s = Effects.Seconds(0.6);
        Friction.Add(s, R, rng, 0, 0.28, 0.5, x => 180 + 140 * x, t => Envelope.Bump(t / 0.28, 0.6), 0.15, Hinge);
        Strike.Add(s, R, 0.27, 0.7, 0.001, Effects.Wood(230, 0.05));
        Effects.Tick(s, rng, 0.27, 0.3, 2600);
        return s;
    }

    /// <summary>The door swishing shut and a solid clack, with a small rattle after it.</summary>
    private static float[] TrapClose(SynthRandom rng)
    {
        var s = Effects.Seconds(0.5);
        NoiseBurst.Add(s, R, rng, 0, 0.13, 0.25, t => Envelope.Bump(t / 0.13, 0.8), x => 500 + 500 * x, 1);
        Strike.Add(s, R, 0.12, 1, 0.0005, Effects.Wood(260, 0.06));
        Effects.Tick(s, rng, 0.12, 0.6, 3000);
        Strike.Add(s, R, 0.19, 0.25, 0.0005, Effects.Wood(340, 0.03));
        return s;
    }

    /// <summary>The rotor turning: a few quickening ratchet clicks over a small whirr, then a stop.</summary>
    private static float[] Sorter(SynthRandom rng)
    {
        var s = Effects.Seconds(0.45);
        var whirr = Effects.Seconds(0.3);
        Glide.Add(whirr, R, 0, 0.3, 0.3, Glide.Exp(70, 110), t => Envelope.Bump(t / 0.3, 0.4), 0.6, 0.4, 0.3, 0.2);
        var dark = Biquad.LowPass(1200, 0.7, R);
        for (int i = 0; i < whirr.Length; i++) s[i] += dark.Process(whirr[i]);
        foreach (double at in new[] { 0.0, 0.08, 0.14, 0.19, 0.23 })
            Effects.Tick(s, rng, at, 0.5, rng.Range(3500, 4500), 0.0012);
        Strike.Add(s, R, 0.26, 0.6, 0.0008, Effects.Wood(420, 0.035));
        return s;
    }
}
