namespace Glenmoss.Game.Synth;

/// <summary>
/// Breaking and knocked wood. A break is a sharp snap that rings the plank's own resonances, a
/// low thump of its weight, and a scatter of splinter ticks that thins out.
/// </summary>
public static class WoodSounds
{
    private const int R = Effects.Rate;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("WoodCrack1", rng => Break(rng, plankHz: 270, splinters: 7, spread: 0.12, weight: 0.5, seconds: 0.45), 0.9f),
        new("WoodCrack2", rng => Break(rng, plankHz: 215, splinters: 14, spread: 0.22, weight: 0.7, seconds: 0.55), 0.9f),
        new("WoodCrack3", rng => Break(rng, plankHz: 150, splinters: 22, spread: 0.35, weight: 1, seconds: 0.7, secondSnap: 0.07), 0.9f),
        new("WoodKnock", Knock, 0.8f),
        new("BarrelBurst", BarrelBurst, 0.9f),
    ];

    private static float[] Break(SynthRandom rng, double plankHz, int splinters, double spread, double weight,
        double seconds, double secondSnap = 0)
    {
        var s = Effects.Seconds(seconds);
        Snap(s, rng, 0, plankHz, weight);
        if (secondSnap > 0) Snap(s, rng, secondSnap, plankHz * 1.3, weight * 0.6);
        Splinters(s, rng, 0.01, spread, splinters, 0.35);
        return s;
    }

    /// <summary>The moment of breaking: a crack of bright noise ringing the plank, over a thump.</summary>
    private static void Snap(float[] s, SynthRandom rng, double at, double plankHz, double weight)
    {
        NoiseBurst.Add(s, R, rng, at, 0.05, 0.9, t => Envelope.Decay(t, 0.006), x => 3200 - 1500 * x, 0.8);
        Effects.Tick(s, rng, at, 0.8, 5000, 0.0008);
        Strike.Add(s, R, at, 0.5, 0.0005, Strike.Scaled(Effects.Wood(plankHz, 0.06), rng.Range(0.95, 1.05)));
        Glide.Add(s, R, at, 0.25, 0.5 * weight, Glide.Exp(110, 55), t => Envelope.Hit(t, 0.002, 0.05));
    }

    /// <summary>Small ticks at random, crowded near the break and sparser after it.</summary>
    private static void Splinters(float[] s, SynthRandom rng, double start, double spread, int count, double gain)
    {
        for (int i = 0; i < count; i++)
        {
            double x = Math.Pow(rng.Next(), 1.8);
            double at = start + spread * x;
            Effects.Tick(s, rng, at, gain * (1 - 0.7 * x) * rng.Range(0.4, 1), rng.Range(1800, 5500), rng.Range(0.0006, 0.002));
        }
    }

    /// <summary>A hollow knock on a wooden box.</summary>
    private static float[] Knock(SynthRandom rng)
    {
        var s = Effects.Seconds(0.35);
        Effects.Tick(s, rng, 0, 0.4, 2500);
        Strike.Add(s, R, 0, 1, 0.0008,
            new Mode(330, 1, 0.07), new Mode(330 * 2.7, 0.5, 0.04), new Mode(330 * 4.9, 0.3, 0.02), new Mode(160, 0.4, 0.05));
        return s;
    }

    /// <summary>A barrel bursting: a heavy break, a low boom and staves clattering down.</summary>
    private static float[] BarrelBurst(SynthRandom rng)
    {
        var s = Effects.Seconds(1.3);
        Snap(s, rng, 0, 125, 1);
        Glide.Add(s, R, 0, 0.6, 0.7, Glide.Exp(100, 40), t => Envelope.Hit(t, 0.004, 0.16), 0.3);
        Splinters(s, rng, 0.005, 0.3, 18, 0.4);
        NoiseBurst.AddLow(s, R, rng, 0, 0.7, 0.5, t => Envelope.Hit(t, 0.01, 0.15), 700);
        for (int i = 0; i < 11; i++)
        {
            // Staves landing: small knocks, later and softer.
            double at = 0.15 + 0.75 * Math.Pow(rng.Next(), 1.3);
            double gain = 0.35 * (1.1 - (at - 0.15) / 0.75) * rng.Range(0.5, 1);
            Strike.Add(s, R, at, gain, 0.0008, Strike.Scaled(Effects.Wood(rng.Range(380, 900), 0.025), 1));
        }
        return s;
    }
}
