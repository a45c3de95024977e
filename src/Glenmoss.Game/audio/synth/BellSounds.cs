namespace Glenmoss.Game.Synth;

/// <summary>Bright struck bells: the count-up ding, its final flourish, stars, exits and bonuses.</summary>
public static class BellSounds
{
    private const int R = Effects.Rate;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("Ding", _ => Ding(), 0.85f),
        new("CountEnd", CountEnd, 0.8f),
        new("StarLit", StarLit, 0.8f),
        new("Chime", _ => Chime(), 0.85f),
        new("BonusPickup", BonusPickup, 0.85f),
    ];

    /// <summary>Short and bright; the count-up plays it fast and at rising pitch.</summary>
    private static float[] Ding()
    {
        var s = Effects.Seconds(0.4);
        Strike.Add(s, R, 0, 1, 0.001, Effects.Bell(Pitch.Hz("D6"), 0.12));
        return s;
    }

    /// <summary>A rolled major chord of bells with a high sparkle: the count is complete.</summary>
    private static float[] CountEnd(SynthRandom rng)
    {
        var s = Effects.Seconds(1.6);
        string[] notes = ["D6", "F#6", "A6", "D7"];
        for (int i = 0; i < notes.Length; i++)
            Strike.Add(s, R, i * 0.05, i == 3 ? 0.7 : 0.8, 0.001, Effects.Bell(Pitch.Hz(notes[i]), 0.45));
        Sparkle(s, rng, 0.15, 0.6, 0.05);
        Effects.Room(s, 0.25);
        return s;
    }

    /// <summary>A star lighting up: a high bell rising into a shimmer.</summary>
    private static float[] StarLit(SynthRandom rng)
    {
        var s = Effects.Seconds(1.2);
        Strike.Add(s, R, 0, 0.8, 0.001, Effects.Bell(Pitch.Hz("A6"), 0.35));
        Strike.Add(s, R, 0.07, 0.6, 0.001, Effects.Bell(Pitch.Hz("E7"), 0.3));
        Glide.Add(s, R, 0, 0.35, 0.15, Glide.Exp(1200, 2400), t => Envelope.Bump(t / 0.35, 0.2));
        Sparkle(s, rng, 0.05, 0.7, 0.07);
        Effects.Room(s, 0.2);
        return s;
    }

    /// <summary>
    /// An acorn counted: a warm bell and its fifth. The exit plays it between half and full pitch,
    /// so it is pitched high enough to stay bright at the bottom of that range.
    /// </summary>
    private static float[] Chime()
    {
        var s = Effects.Seconds(1.3);
        double hz = Pitch.Hz("A6");
        Mode[] warm = [new(hz, 1, 0.35), new(hz * 2, 0.22, 0.25), new(hz * 3, 0.1, 0.12), new(hz * 4.16, 0.06, 0.06)];
        Strike.Add(s, R, 0, 1, 0.001, warm);
        Strike.Add(s, R, 0.06, 0.55, 0.001, Strike.Scaled(warm, 1.5));
        Effects.Room(s, 0.2);
        return s;
    }

    /// <summary>A quick rising run of bells with glitter: something good was picked up.</summary>
    private static float[] BonusPickup(SynthRandom rng)
    {
        var s = Effects.Seconds(0.9);
        string[] notes = ["D6", "F#6", "A6", "D7"];
        for (int i = 0; i < notes.Length; i++)
            Strike.Add(s, R, i * 0.045, 0.6 + 0.1 * i, 0.001, Effects.Bell(Pitch.Hz(notes[i]), 0.18));
        Sparkle(s, rng, 0.1, 0.5, 0.08);
        return s;
    }

    /// <summary>Glitter: scattered tiny high bells over a fading band of bright noise.</summary>
    private static void Sparkle(float[] s, SynthRandom rng, double start, double seconds, double gain)
    {
        NoiseBurst.Add(s, R, rng, start, seconds, gain, t => Envelope.Hit(t, 0.02, seconds / 4), _ => 7500, 2);
        for (int i = 0; i < 8; i++)
        {
            double at = start + seconds * 0.8 * Math.Pow(rng.Next(), 1.5);
            Strike.Add(s, R, at, gain * 2 * rng.Range(0.4, 1), 0.0005, new Mode(rng.Range(4000, 7000), 1, 0.04));
        }
    }
}
