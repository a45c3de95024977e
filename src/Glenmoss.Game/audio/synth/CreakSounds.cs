namespace Glenmoss.Game.Synth;

/// <summary>
/// Wheels and ropes under strain: stick-slip creaks ringing the wood, and the pulley's running
/// loop of rope rumble and wheel squeaks.
/// </summary>
public static class CreakSounds
{
    private const int R = Effects.Rate;
    public const double PulleyLoopSeconds = 2.0;
    private const double SeamSeconds = 0.08;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("WheelCreak1", WheelCreak1, 0.7f),
        new("WheelCreak2", WheelCreak2, 0.7f),
        new("Pulley", Pulley, 0.6f, Loops: true),
    ];

    private static float[] WheelCreak1(SynthRandom rng)
    {
        var s = Effects.Seconds(0.55);
        Friction.Add(s, R, rng, 0, 0.5, 0.5, x => 240 + 140 * Envelope.Bump(x, 0.5), t => Envelope.Bump(t / 0.5, 0.3), 0.2,
            new Formant(700, 5, 1), new Formant(1400, 7, 0.7), new Formant(2600, 9, 0.4));
        return s;
    }

    private static float[] WheelCreak2(SynthRandom rng)
    {
        var s = Effects.Seconds(0.8);
        Friction.Add(s, R, rng, 0, 0.75, 0.5, x => 300 - 100 * x + 25 * Math.Sin(2 * Math.PI * 4 * x), t => Envelope.Bump(t / 0.75, 0.2), 0.22,
            new Formant(550, 5, 1), new Formant(1200, 6, 0.6), new Formant(2300, 8, 0.3));
        return s;
    }

    /// <summary>
    /// Two seconds of a turning pulley: the rope's soft rumble throughout and a squeak of the wheel
    /// twice a turn. Rendered a little long and closed into a loop.
    /// </summary>
    private static float[] Pulley(SynthRandom rng)
    {
        int loop = (int)(PulleyLoopSeconds * R), seam = (int)(SeamSeconds * R);
        var s = new float[loop + seam];
        NoiseBurst.AddLow(s, R, rng, 0, (double)s.Length / R, 0.2, _ => 1, 260);
        // The squeaks stay clear of the overhang, so only the steady rumble is cross-faded.
        foreach (double at in new[] { 0.15, 1.15 })
            Friction.Add(s, R, rng, at, 0.5, 0.6, x => 420 + 90 * Math.Sin(Math.PI * x), t => Envelope.Bump(t / 0.5, 0.4), 0.12,
                new Formant(1100, 8, 1), new Formant(2300, 10, 0.5));
        for (int turn = 0; turn < 8; turn++)
            Effects.Tick(s, rng, turn * 0.25 + 0.05, 0.08, 1500, 0.002); // rope fibres over the groove
        return LoopSeam.Close(s, loop, seam);
    }
}
