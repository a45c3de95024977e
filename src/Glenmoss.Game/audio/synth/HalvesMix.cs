namespace Glenmoss.Game.Synth;

/// <summary>How a piece of music is mixed: its upper and lower halves made side by side, then summed and levelled.</summary>
internal static class HalvesMix
{
    public static float[] Render(SynthRandom rng, Func<SynthRandom, StereoLoop> upper, Func<SynthRandom, StereoLoop> lower, float peak)
    {
        // Each half has its own random source, so the result is the same whichever finishes first.
        ulong upperSeed = rng.NextBits(), lowerSeed = rng.NextBits();
        StereoLoop up = null!, low = null!;
        Parallel.Invoke(
            () => up = upper(new SynthRandom(upperSeed)),
            () => low = lower(new SynthRandom(lowerSeed)));
        low.Add(up, 1);
        var mix = low.Interleaved();
        Mastering.Normalise(mix, peak);
        return mix;
    }
}
