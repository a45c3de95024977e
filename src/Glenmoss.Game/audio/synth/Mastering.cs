using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>The last touches every clip gets: no offset, no clicks at the ends, a set peak.</summary>
public static class Mastering
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += (double)s * s;
        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (silence is left alone).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] samples, float peak)
    {
        float found = Peak(samples);
        if (found < 1e-9f) return;
        float scale = peak / found;
        // Held to the peak as well: rounding in the scale could otherwise land a hair above it.
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i] * scale, -peak, peak);
    }

    /// <summary>Removes any slow offset (a 15 Hz high pass), which would waste headroom and thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void RemoveOffset(float[] samples, int rate)
    {
        var f = new OnePole(15, rate);
        for (int i = 0; i < samples.Length; i++) samples[i] = f.HighPass(samples[i]);
    }

    /// <summary>Smooth fades at both ends of a one-shot (interleaved frames of any channel count).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FadeEnds(float[] samples, int rate, double fadeIn, double fadeOut, int channels = 1)
    {
        int frames = samples.Length / channels;
        int inFrames = Math.Min(frames, Math.Max(1, (int)(fadeIn * rate)));
        int outFrames = Math.Min(frames, Math.Max(1, (int)(fadeOut * rate)));
        for (int i = 0; i < inFrames; i++)
            Scale(samples, i, channels, Envelope.Rise((double)i / inFrames));
        for (int i = 0; i < outFrames; i++)
            Scale(samples, frames - 1 - i, channels, Envelope.Rise((double)i / outFrames));
    }

    /// <summary>Cuts the quiet tail after the last sample above <paramref name="floor"/>, keeping a margin.</summary>
    public static float[] TrimTail(float[] samples, int rate, float floor, double margin)
    {
        int last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < floor) last--;
        int keep = Math.Min(samples.Length, last + 1 + (int)(margin * rate));
        return keep == samples.Length ? samples : samples[..keep];
    }

    private static void Scale(float[] samples, int frame, int channels, double gain)
    {
        for (int c = 0; c < channels; c++) samples[frame * channels + c] *= (float)gain;
    }
}
