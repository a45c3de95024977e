namespace Glenmoss.Game.Tests.Synth;

/// <summary>Measurements the clip tests share.</summary>
internal static class ClipChecks
{
    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    public static float[] Channel(float[] interleaved, int channels, int channel)
    {
        var one = new float[interleaved.Length / channels];
        for (int i = 0; i < one.Length; i++) one[i] = interleaved[i * channels + channel];
        return one;
    }

    /// <summary>
    /// How far the jump from the last sample back to the first stands out from the sound's own
    /// steps between neighbouring samples: about 1 or below for a seamless loop.
    /// </summary>
    public static double SeamJumpInSteps(float[] samples)
    {
        double stepRms = Math.Sqrt(Enumerable.Range(1, samples.Length - 1).Average(i => Sq(samples[i] - samples[i - 1])));
        return Math.Abs(samples[0] - samples[^1]) / stepRms;
    }

    private static double Sq(double x) => x * x;
}
