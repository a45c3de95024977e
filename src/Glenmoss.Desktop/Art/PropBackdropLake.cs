namespace Glenmoss.Desktop.Art;

/// <summary>
/// The painted lake behind a world-3 level: an evening sky going from violet to apricot, a far
/// wooded shore, still water that mirrors the sky with soft ripples, a band of mist on the water,
/// reeds at both edges and the posts of an old jetty. Muted, so the props stay in front.
/// </summary>
internal static class PropBackdropLake
{
    private const float Shore = 0.52f;

    public static PropCanvas Paint(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill(Sky);
        FarShore(c, noise);
        Water(c, noise);
        Mist(c, noise);
        Jetty(c);
        Reeds(c, noise);
        return c;
    }

    private static (float R, float G, float B) SkyAt(float v)
    {
        float t = Math.Clamp(v / Shore, 0f, 1f);
        var top = (R: 0.52f, G: 0.5f, B: 0.68f);
        var low = (R: 0.98f, G: 0.78f, B: 0.6f);
        return (top.R + (low.R - top.R) * t, top.G + (low.G - top.G) * t, top.B + (low.B - top.B) * t);
    }

    private static (float, float, float) Sky(float u, float v)
    {
        var (r, g, b) = SkyAt(v);
        // The sun just above the far shore, to the left.
        float du = u - 0.3f, dv = (v - Shore + 0.06f) * 1.6f;
        float sun = MathF.Exp(-(du * du + dv * dv) * 30f) * 0.35f;
        return (MathF.Min(1f, r + sun), MathF.Min(1f, g + sun * 0.8f), MathF.Min(1f, b + sun * 0.4f));
    }

    private static void FarShore(PropCanvas c, PropNoise noise)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            float top = Shore - 0.05f - 0.05f * noise.Fractal(u * 6f, 0.3f, 3);
            for (int y = (int)(top * c.Height); y < (int)(Shore * c.Height); y++)
                c.Blend(x, y, 0.52f, 0.54f, 0.55f, 0.85f);
        }
    }

    /// <summary>Below the shore line the sky is mirrored, darker and broken by horizontal ripples.</summary>
    private static void Water(PropCanvas c, PropNoise noise)
    {
        for (int y = (int)(Shore * c.Height); y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float mirrored = Shore - (v - Shore) * 0.9f;
                var (r, g, b) = SkyAt(MathF.Max(0f, mirrored));
                float depth = (v - Shore) / (1f - Shore);
                float ripple = noise.Fractal(u * 3f, v * 28f, 3);
                float k = 0.8f - 0.18f * depth + 0.07f * (ripple - 0.5f);
                // A path of light under the sun.
                float path = MathF.Exp(-MathF.Pow((u - 0.3f) * 6f, 2f)) * (0.05f + 0.2f * Math.Clamp((ripple - 0.5f) * 5f, 0f, 1f));
                c.Set(x, y, MathF.Min(1f, r * k * 0.9f + path), MathF.Min(1f, g * k + path * 0.85f), MathF.Min(1f, b * k * 1.05f + path * 0.6f));
            }
    }

    private static void Mist(PropCanvas c, PropNoise noise)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float d = (v - Shore) / 0.06f;
                float band = MathF.Exp(-d * d) * (0.6f + 0.4f * noise.Fractal(u * 3f, v * 5f, 2));
                c.Blend(x, y, 0.95f, 0.92f, 0.9f, band * 0.45f);
            }
    }

    /// <summary>Weathered posts of a jetty on the right, with their reflections.</summary>
    private static void Jetty(PropCanvas c)
    {
        for (int i = 0; i < 4; i++)
        {
            float cu = 0.66f + i * 0.07f, top = 0.56f + i * 0.04f, bottom = top + 0.16f + i * 0.04f;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    if (MathF.Abs(u - cu) > 0.007f + i * 0.002f) continue;
                    if (v > top && v < bottom) c.Blend(x, y, 0.34f, 0.27f, 0.22f, 0.95f);
                    else if (v >= bottom && v < bottom + 0.07f) c.Blend(x, y, 0.3f, 0.26f, 0.26f, 0.35f * (1f - (v - bottom) / 0.07f));
                }
            // The deck between the posts.
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    if (u > 0.655f && v > 0.555f + (u - 0.66f) * 0.57f && v < 0.57f + (u - 0.66f) * 0.57f)
                        c.Blend(x, y, 0.4f, 0.32f, 0.25f, 0.9f);
                }
        }
    }

    /// <summary>Clumps of reeds at both edges, swaying a little, with seed heads.</summary>
    private static void Reeds(PropCanvas c, PropNoise noise)
    {
        for (int i = 0; i < 40; i++)
        {
            // Clumps just inside the part of the picture a 16:9 view shows, clear of the jetty.
            float side = i % 2 == 0 ? 0.18f : 0.56f;
            float cu = side + 0.08f * noise.At(i * 1.7f, 3.3f);
            float top = 0.62f + 0.12f * noise.At(i * 2.9f, 0.7f);
            float lean = 0.05f * (noise.At(i * 0.9f, 8.1f) - 0.5f);
            for (int y = (int)(top * c.Height); y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                float t = (v - top) / (1f - top);
                float u = cu + lean * (1f - t);
                int x = (int)(u * c.Width);
                for (int dx = -1; dx <= 0; dx++)
                    if (x + dx >= 0 && x + dx < c.Width) c.Blend(x + dx, y, 0.36f, 0.42f, 0.24f, 0.6f);
                if (t < 0.08f && x >= 1 && x < c.Width - 1)
                    for (int dx = -1; dx <= 1; dx++) c.Blend(x + dx, y, 0.42f, 0.3f, 0.2f, 0.9f);
            }
        }
    }
}
