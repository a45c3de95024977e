namespace Glenmoss.Game.Synth;

/// <summary>Amplitude shapes over time (seconds), all starting from silence.</summary>
public static class Envelope
{
    /// <summary>An exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        return t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / tau);
    }

    /// <summary>Rise, hold until <paramref name="length"/>, then a smooth release.</summary>
    public static double Swell(double t, double attack, double length, double release)
    {
        if (t < 0 || t > length + release) return 0;
        double up = t < attack ? Rise(t / attack) : 1;
        double down = t > length ? 1 - Rise((t - length) / release) : 1;
        return up * down;
    }

    /// <summary>A raised-cosine step from 0 to 1 over x in [0, 1].</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);

    /// <summary>A bump that rises and falls back over [0, 1], peaking at <paramref name="peakAt"/>.</summary>
    public static double Bump(double x, double peakAt)
    {
        if (x <= 0 || x >= 1) return 0;
        return x < peakAt ? Rise(x / peakAt) : 1 - Rise((x - peakAt) / (1 - peakAt));
    }

    /// <summary>
    /// 1, falling smoothly to 0 over the last 5 ms of a run of <paramref name="count"/> samples,
    /// so a generator that stops at its length does not cut its sound off with a click.
    /// </summary>
    public static double Tail(int i, int count, int rate)
    {
        int fade = Math.Max(1, Math.Min(count / 4, rate / 200));
        int left = count - i;
        return left >= fade ? 1 : Rise((double)left / fade);
    }
}
