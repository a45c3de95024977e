using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A small room reverb in the classic comb-and-all-pass shape: parallel damped echoes for the
/// body, then all-pass diffusers (different on each side) for width. It works on whole buffers,
/// one delay line at a time, which is several times faster than sample by sample.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491]; // at 44.1 kHz
    private static readonly int[] LeftDiffusers = [556, 441];
    private static readonly int[] RightDiffusers = [579, 464];
    private const float DiffuserFeedback = 0.5f;

    private readonly int[] _combs, _left, _right;
    private readonly float _feedback, _damping;

    /// <param name="size">0..1, longer echoes as it grows</param>
    /// <param name="damping">0..1, darker tail as it grows</param>
    public Reverb(int rate, double size, double damping)
    {
        double scale = rate / 44100.0;
        _feedback = (float)(0.7 + 0.28 * size);
        _damping = (float)damping;
        _combs = CombTunings.Select(t => (int)(t * scale)).ToArray();
        _left = LeftDiffusers.Select(t => (int)(t * scale)).ToArray();
        _right = RightDiffusers.Select(t => (int)(t * scale)).ToArray();
        // The echoes fall by the feedback once per trip round the longest comb: 80 dB takes this long.
        RingOut = (int)(_combs.Max() * Math.Log(10000) / -Math.Log(_feedback));
    }

    /// <summary>Samples until the tail has died away by 80 dB.</summary>
    public int RingOut { get; }

    /// <summary>The wet signal only, for a mono input: the two sides, as long as the input.</summary>
    public (float[] Left, float[] Right) Process(float[] input)
    {
        var body = Combs(input);
        var left = (float[])body.Clone();
        foreach (int length in _left) Diffuse(left, length);
        foreach (int length in _right) Diffuse(body, length);
        return (left, body);
    }

    /// <summary>Adds the reverb of a mono sound to it; the tail must fit in the buffer.</summary>
    public void AddTo(float[] samples, double wet)
    {
        var (l, r) = Process(samples);
        for (int i = 0; i < samples.Length; i++) samples[i] += (float)(wet * 0.5 * (l[i] + r[i]));
    }

    /// <summary>
    /// Adds the reverb of a loop's mid signal to the loop, as if it had always been looping: the
    /// end of the loop is played in first, so its echoes ring on into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyCircular(StereoLoop loop, double wet)
    {
        int frames = loop.Frames, lead = Math.Min(frames, RingOut);
        var mid = new float[lead + frames];
        for (int i = 0; i < frames; i++) mid[lead + i] = 0.5f * (loop.Left[i] + loop.Right[i]);
        Array.Copy(mid, frames, mid, 0, lead);
        var (l, r) = Process(mid);
        for (int i = 0; i < frames; i++)
        {
            loop.Left[i] += (float)(wet * l[lead + i]);
            loop.Right[i] += (float)(wet * r[lead + i]);
        }
    }

    /// <summary>
    /// The parallel damped echoes, averaged. All the lines step together: each one's feedback
    /// waits on its previous sample, so running them side by side lets them overlap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Combs(float[] input)
    {
        int n = _combs.Length;
        var lines = _combs.Select(length => new float[Math.Max(1, length)]).ToArray();
        Span<int> at = stackalloc int[n];
        Span<float> store = stackalloc float[n];
        float feedback = _feedback, damping = _damping, scale = 1f / n;
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            float x = input[i], sum = 0;
            for (int c = 0; c < n; c++)
            {
                var line = lines[c];
                int k = at[c];
                float echo = line[k];
                float s = store[c] = echo * (1 - damping) + store[c] * damping;
                line[k] = x + s * feedback;
                at[c] = k + 1 == line.Length ? 0 : k + 1;
                sum += echo;
            }
            output[i] = sum * scale;
        }
        return output;
    }

    /// <summary>An all-pass diffuser, in place: smears the echoes without colouring them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Diffuse(float[] samples, int length)
    {
        var line = new float[Math.Max(1, length)];
        int at = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i], delayed = line[at];
            line[at] = x + delayed * DiffuserFeedback;
            if (++at == line.Length) at = 0;
            samples[i] = delayed - x;
        }
    }
}
