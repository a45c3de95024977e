using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A stereo buffer that is a circle: whatever runs past the end (a ringing note, a pad's release)
/// comes round into the start. Music mixed into it loops with no seam at all.
/// </summary>
public sealed class StereoLoop
{
    public StereoLoop(int frames, int rate)
    {
        Frames = frames;
        Rate = rate;
        Left = new float[frames];
        Right = new float[frames];
    }

    public int Frames { get; }
    public int Rate { get; }
    public float[] Left { get; }
    public float[] Right { get; }

    /// <summary>Adds a mono sound at a frame (wrapping), placed by pan from -1 (left) to 1 (right).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float[] sound, int startFrame, double gain, double pan)
    {
        // Equal-power placement: a sound keeps its loudness wherever it sits.
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        float l = (float)(gain * Math.Cos(angle)), r = (float)(gain * Math.Sin(angle));
        int at = Wrap(startFrame), done = 0;
        while (done < sound.Length)
        {
            // In runs up to the end of the buffer, then round to its start.
            int run = Math.Min(sound.Length - done, Frames - at);
            var src = sound.AsSpan(done, run);
            var left = Left.AsSpan(at, run);
            var right = Right.AsSpan(at, run);
            for (int i = 0; i < src.Length; i++)
            {
                left[i] += src[i] * l;
                right[i] += src[i] * r;
            }
            done += run;
            at = 0;
        }
    }

    /// <summary>Adds another loop of the same length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(StereoLoop other, double gain)
    {
        for (int i = 0; i < Frames; i++)
        {
            Left[i] += (float)(other.Left[i] * gain);
            Right[i] += (float)(other.Right[i] * gain);
        }
    }

    /// <summary>The frames interleaved left, right, as a clip wants them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Interleaved()
    {
        var data = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            data[2 * i] = Left[i];
            data[2 * i + 1] = Right[i];
        }
        return data;
    }

    private int Wrap(int frame) => ((frame % Frames) + Frames) % Frames;
}
