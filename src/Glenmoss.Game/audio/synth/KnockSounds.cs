namespace Glenmoss.Game.Synth;

/// <summary>Short impacts and clicks: landings, acorns and rocks hitting things, pops, buttons, ratchets.</summary>
public static class KnockSounds
{
    private const int R = Effects.Rate;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("Click", Click, 0.6f),
        new("BarrelTurn", Ratchet, 0.6f),
        new("Thud", Thud, 0.9f),
        new("AcornHit", AcornHit, 0.8f),
        new("RockHit", RockHit, 0.85f),
        new("Pop", Pop, 0.7f),
    ];

    /// <summary>A round wooden button click, soft enough to hear hundreds of times.</summary>
    private static float[] Click(SynthRandom rng)
    {
        var s = Effects.Seconds(0.12);
        Effects.Tick(s, rng, 0, 0.25, 3500, 0.0006);
        Strike.Add(s, R, 0, 1, 0.0008, new Mode(1500, 1, 0.016), new Mode(3600, 0.3, 0.007), new Mode(720, 0.5, 0.02));
        return s;
    }

    /// <summary>One notch of a ratchet: a dry, sharp tooth click over a little wooden body.</summary>
    private static float[] Ratchet(SynthRandom rng)
    {
        var s = Effects.Seconds(0.07);
        Effects.Tick(s, rng, 0, 1, 4200, 0.0015);
        Strike.Add(s, R, 0, 0.6, 0.0003, new Mode(2800, 0.6, 0.006), new Mode(900, 0.5, 0.01));
        return s;
    }

    /// <summary>Something heavy landing: a low, falling thump with a puff of dust.</summary>
    private static float[] Thud(SynthRandom rng)
    {
        var s = Effects.Seconds(0.5);
        Glide.Add(s, R, 0, 0.45, 1, Glide.Exp(95, 50), t => Envelope.Hit(t, 0.003, 0.09), 0.2);
        NoiseBurst.AddLow(s, R, rng, 0, 0.3, 0.8, t => Envelope.Hit(t, 0.002, 0.04), 320);
        Strike.Add(s, R, 0, 0.3, 0.001, new Mode(180, 1, 0.04), new Mode(410, 0.5, 0.02));
        return s;
    }

    /// <summary>A small wooden tock: an acorn knocking on a plank.</summary>
    private static float[] AcornHit(SynthRandom rng)
    {
        var s = Effects.Seconds(0.16);
        Effects.Tick(s, rng, 0, 0.3, 4000, 0.0005);
        Strike.Add(s, R, 0, 1, 0.0005, new Mode(1150, 1, 0.03), new Mode(1150 * 2.6, 0.5, 0.015), new Mode(1150 * 4.4, 0.25, 0.008));
        return s;
    }

    /// <summary>Stone on wood: hard, bright, inharmonic and short, with a dull body under it.</summary>
    private static float[] RockHit(SynthRandom rng)
    {
        var s = Effects.Seconds(0.25);
        NoiseBurst.Add(s, R, rng, 0, 0.04, 0.7, t => Envelope.Decay(t, 0.005), _ => 3000, 0.8);
        Strike.Add(s, R, 0, 0.8, 0.0003,
            new Mode(1700, 1, 0.018), new Mode(2650, 0.8, 0.014), new Mode(3900, 0.6, 0.01), new Mode(5300, 0.4, 0.007));
        Strike.Add(s, R, 0, 0.5, 0.001, new Mode(240, 1, 0.03));
        return s;
    }

    /// <summary>A bubble-like pop: a tone jumping upward and vanishing.</summary>
    private static float[] Pop(SynthRandom rng)
    {
        var s = Effects.Seconds(0.12);
        Glide.Add(s, R, 0, 0.08, 1, Glide.Exp(350, 1100), t => Envelope.Hit(t, 0.001, 0.018), 0.15);
        Effects.Tick(s, rng, 0, 0.15, 2000);
        return s;
    }
}
