namespace Glenmoss.Game.Synth;

/// <summary>
/// Air and shots: fans starting and stopping, gusts, teleport swoops, the acorn cannon, the block
/// spawner's release. Mostly band-passed noise whose centre moves, over a tone for the machine.
/// </summary>
public static class AirSounds
{
    private const int R = Effects.Rate;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("FanOn", FanOn, 0.75f),
        new("FanOff", FanOff, 0.75f),
        new("Whoosh", Whoosh, 0.7f),
        new("TeleportIn", TeleportIn, 0.75f),
        new("TeleportOut", TeleportOut, 0.75f),
        new("Cannon", Cannon, 0.85f),
        new("Spawn", Spawn, 0.75f),
    ];

    /// <summary>The switch, then blades spinning up: a rising hum and a swelling stream of air.</summary>
    private static float[] FanOn(SynthRandom rng)
    {
        var s = Effects.Seconds(1.3);
        Effects.Tick(s, rng, 0, 0.5, 3500, 0.0015);
        Motor(s, 0.02, 1.25, x => 35 + 80 * (1 - Math.Pow(1 - x, 2)), t => Envelope.Swell(t, 0.25, 0.9, 0.35));
        NoiseBurst.Add(s, R, rng, 0.02, 1.25, 0.9, t => Envelope.Swell(t, 0.5, 0.8, 0.45), x => 400 + 1000 * x, 0.7);
        return s;
    }

    /// <summary>The switch, then the blades winding down and the air dying away.</summary>
    private static float[] FanOff(SynthRandom rng)
    {
        var s = Effects.Seconds(1.4);
        Effects.Tick(s, rng, 0, 0.5, 3000, 0.0015);
        Motor(s, 0.01, 1.35, x => 115 - 85 * x, t => Envelope.Hit(t, 0.02, 0.4));
        NoiseBurst.Add(s, R, rng, 0.01, 1.35, 0.9, t => Envelope.Hit(t, 0.03, 0.35), x => 1400 - 1100 * x, 0.7);
        return s;
    }

    /// <summary>A gust: a band of noise sweeping up and back down as it swells and passes.</summary>
    private static float[] Whoosh(SynthRandom rng)
    {
        var s = Effects.Seconds(0.6);
        NoiseBurst.Add(s, R, rng, 0, 0.55, 1, t => Envelope.Bump(t / 0.55, 0.45), x => 350 + 1700 * Envelope.Bump(x, 0.5), 1.1);
        NoiseBurst.AddLow(s, R, rng, 0, 0.55, 0.4, t => Envelope.Bump(t / 0.55, 0.5), 400);
        return s;
    }

    /// <summary>Drawn in: a falling swoop with airy noise following it down.</summary>
    private static float[] TeleportIn(SynthRandom rng)
    {
        var s = Effects.Seconds(0.55);
        Glide.Add(s, R, 0, 0.45, 0.6, Glide.Exp(1400, 300), t => Envelope.Bump(t / 0.45, 0.2), 0.3);
        NoiseBurst.Add(s, R, rng, 0, 0.45, 0.5, t => Envelope.Bump(t / 0.45, 0.3), Glide.Exp(3000, 500), 2);
        return s;
    }

    /// <summary>Sent out: a rising swoop with a puff at its top.</summary>
    private static float[] TeleportOut(SynthRandom rng)
    {
        var s = Effects.Seconds(0.55);
        Glide.Add(s, R, 0, 0.4, 0.6, Glide.Exp(300, 1400), t => Envelope.Bump(t / 0.4, 0.7), 0.3);
        NoiseBurst.Add(s, R, rng, 0, 0.45, 0.5, t => Envelope.Bump(t / 0.45, 0.7), Glide.Exp(500, 3000), 2);
        NoiseBurst.AddLow(s, R, rng, 0.33, 0.2, 0.5, t => Envelope.Hit(t, 0.005, 0.04), 1500);
        return s;
    }

    /// <summary>The acorn cannon: a cork-like pop, a blast of air and the barrel's low boom.</summary>
    private static float[] Cannon(SynthRandom rng)
    {
        var s = Effects.Seconds(0.75);
        Glide.Add(s, R, 0, 0.6, 1, Glide.Exp(140, 45), t => Envelope.Hit(t, 0.002, 0.12), 0.3);
        NoiseBurst.AddLow(s, R, rng, 0, 0.4, 0.9, t => Envelope.Hit(t, 0.001, 0.06), 900);
        Glide.Add(s, R, 0, 0.05, 0.4, Glide.Exp(500, 1300), t => Envelope.Hit(t, 0.0005, 0.012));
        Strike.Add(s, R, 0, 0.4, 0.001, new Mode(220, 1, 0.06), new Mode(520, 0.6, 0.03));
        return s;
    }

    /// <summary>A block let go: a soft puff and a gentle wooden plop.</summary>
    private static float[] Spawn(SynthRandom rng)
    {
        var s = Effects.Seconds(0.4);
        NoiseBurst.AddLow(s, R, rng, 0, 0.2, 0.8, t => Envelope.Bump(t / 0.2, 0.15), 1200);
        Glide.Add(s, R, 0.02, 0.12, 0.6, Glide.Exp(200, 520), t => Envelope.Hit(t, 0.004, 0.03));
        Strike.Add(s, R, 0.03, 0.3, 0.001, Effects.Wood(600, 0.02));
        return s;
    }

    /// <summary>A fan motor: the blades' buzz, rich in harmonics but kept dark.</summary>
    private static void Motor(float[] s, double start, double seconds, Func<double, double> hz, Func<double, double> envelope)
    {
        var hum = Effects.Seconds(seconds);
        Glide.Add(hum, R, 0, seconds, 0.3, hz, envelope, 0.6, 0.45, 0.3, 0.2, 0.1);
        var dark = Biquad.LowPass(900, 0.7, R);
        int first = (int)(start * R);
        for (int i = 0; i < hum.Length && first + i < s.Length; i++) s[first + i] += dark.Process(hum[i]);
    }
}
