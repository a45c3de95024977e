using System.Globalization;
using System.Numerics;
using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// The slips a sweep plays for a solution. The full set: every step together later and earlier by
/// 0.15 and 0.3 s; each step alone by up to 0.5 s either way; each tap and each end of each drag
/// off by 8 pixels in eight directions; and random combinations of both, from a fixed seed so a
/// sweep repeats. The quick set is a handful of the harshest of these, for a fast test.
/// </summary>
public static class SlipSet
{
    public const float MaxStepSeconds = 0.5f;
    public const float MaxPixels = 8f;
    public static readonly float[] TogetherSeconds = { -0.3f, -0.15f, 0.15f, 0.3f };
    public static readonly float[] AloneSeconds = { -0.5f, -0.375f, -0.25f, -0.125f, 0.125f, 0.25f, 0.375f, 0.5f };
    public const int RandomCount = 48;

    /// <summary>Eight directions at <see cref="MaxPixels"/>: the four sides and the four corners.</summary>
    public static IReadOnlyList<Vector2> Directions { get; } =
        Enumerable.Range(0, 8).Select(k => MaxPixels * new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f))).ToArray();

    public static List<Slip> Full(Solution solution, int seed = 1)
    {
        int n = solution.Steps.Count;
        var slips = new List<Slip>();
        foreach (var s in TogetherSeconds)
            slips.Add(new Slip($"all {Seconds(s)}", Enumerable.Repeat(new StepSlip(s, default, default), n).ToArray()));
        for (int i = 0; i < n; i++)
            foreach (var s in AloneSeconds)
                slips.Add(Only(n, i, $"step {i + 1} {Seconds(s)}", new StepSlip(s, default, default)));
        for (int i = 0; i < n; i++)
        {
            bool drag = solution.Steps[i] is DragStep;
            foreach (var d in Directions)
            {
                slips.Add(Only(n, i, $"step {i + 1} {(drag ? "start" : "aim")} {Pixels(d)}", new StepSlip(0f, d, default)));
                if (drag) slips.Add(Only(n, i, $"step {i + 1} end {Pixels(d)}", new StepSlip(0f, default, d)));
            }
        }
        var random = new Random(seed);
        for (int k = 0; k < RandomCount; k++)
        {
            var steps = new StepSlip[n];
            for (int i = 0; i < n; i++)
                steps[i] = new StepSlip(Uniform(random, MaxStepSeconds), InDisc(random), InDisc(random));
            slips.Add(new Slip($"random {k + 1}", steps));
        }
        return slips;
    }

    /// <summary>
    /// A few slips that a forgiving level takes in its stride: everything 0.3 s later, everything
    /// 0.3 s earlier, every point 8 pixels too high, and every point 8 pixels to the right.
    /// </summary>
    public static List<Slip> Quick(Solution solution)
    {
        int n = solution.Steps.Count;
        Slip All(string name, StepSlip s) => new(name, Enumerable.Repeat(s, n).ToArray());
        var up = new Vector2(0f, MaxPixels);
        var right = new Vector2(MaxPixels, 0f);
        return new List<Slip>
        {
            All("all +0.3 s", new StepSlip(0.3f, default, default)),
            All("all -0.3 s", new StepSlip(-0.3f, default, default)),
            All($"every point {Pixels(up)}", new StepSlip(0f, up, up)),
            All($"every point {Pixels(right)}", new StepSlip(0f, right, right)),
        };
    }

    private static Slip Only(int n, int step, string name, StepSlip slip)
    {
        var steps = new StepSlip[n];
        steps[step] = slip;
        return new Slip(name, steps);
    }

    private static float Uniform(Random r, float max) => (float)(r.NextDouble() * 2.0 - 1.0) * max;

    /// <summary>A point spread evenly over the disc of <see cref="MaxPixels"/>.</summary>
    private static Vector2 InDisc(Random r)
    {
        float radius = MaxPixels * MathF.Sqrt((float)r.NextDouble());
        float angle = (float)(r.NextDouble() * 2.0 * Math.PI);
        return radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static string Seconds(float s) => s.ToString("+0.###;-0.###", CultureInfo.InvariantCulture) + " s";

    private static string Pixels(Vector2 d)
        => string.Create(CultureInfo.InvariantCulture, $"({d.X:+0;-0;0}, {d.Y:+0;-0;0}) px");
}
