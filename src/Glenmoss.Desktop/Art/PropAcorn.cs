namespace Glenmoss.Desktop.Art;

/// <summary>
/// Acorn pictures, pale so that each kind's colour tints them: a streaked shell (the streaks run
/// pole to pole on a sphere), a scaly cap, and a shell with pale spots.
/// </summary>
internal static class PropAcorn
{
    public static PropCanvas Shell(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float streak = noise.Fractal(u * 28f, v * 2f, 2, period: 28);
            float tip = MathF.Max(0f, v - 0.8f) * 2.5f;
            float shade = 0.98f - 0.16f * streak - 0.35f * tip;
            return (shade, shade * 0.97f, shade * 0.93f);
        });
        return c;
    }

    /// <summary>Rows of overlapping scales, each with a dark lower rim.</summary>
    public static PropCanvas Cap(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        const float rows = 10f, across = 16f;
        c.Fill((u, v) =>
        {
            float rv = v * rows;
            int row = (int)MathF.Floor(rv);
            float ru = u * across + (row % 2 == 0 ? 0f : 0.5f);
            float fu = ru - MathF.Floor(ru) - 0.5f, fv = rv - row;
            float scale = MathF.Sqrt(fu * fu * 2.2f + fv * fv);
            float rim = MathF.Max(0f, scale - 0.7f) * 2.2f;
            float grit = noise.At(u * 40f, v * 40f);
            float shade = 0.92f - 0.45f * MathF.Min(rim, 1f) - 0.08f * grit;
            return (shade, shade * 0.94f, shade * 0.86f);
        });
        return c;
    }

    /// <summary>A grey-white shell with scattered pale spots (the tint gives the hue).</summary>
    public static PropCanvas Spots(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            // Spots on a grid jittered by noise; u is stretched around the sphere, so cells are wider than tall.
            float gu = u * 12f, gv = v * 6f;
            int cu = (int)MathF.Floor(gu), cv = (int)MathF.Floor(gv);
            float ju = noise.At(cu * 7.1f, cv * 3.3f), jv = noise.At(cu * 2.7f + 11f, cv * 5.9f + 5f);
            float du = gu - cu - (0.25f + 0.5f * ju), dv = gv - cv - (0.25f + 0.5f * jv);
            float d = MathF.Sqrt(du * du + dv * dv);
            float spot = d < 0.2f ? 1f : d < 0.26f ? (0.26f - d) / 0.06f : 0f;
            float shade = 0.62f + 0.06f * noise.Fractal(u * 20f, v * 10f, 2);
            shade += (1f - shade) * spot;
            return (shade, shade, shade);
        });
        return c;
    }
}
