namespace Glenmoss.Desktop.Art;

/// <summary>
/// The painted forest behind a level: a warm sky with a low sun, hazy hills, two rows of trees
/// (the far ones pale with distance), slanting light and a mossy floor. Soft on purpose: it sits
/// far behind the props and must not compete with them.
/// </summary>
internal static class PropBackdrop
{
    public static PropCanvas Forest(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) => Sky(u, v));
        Hills(c, noise);
        Trees(c, noise, count: 9, trunkWidth: 0.012f, canopy: 0.09f, (0.5f, 0.62f, 0.46f), (0.52f, 0.47f, 0.4f), haze: 0.45f, seedShift: 1);
        Trees(c, noise, count: 5, trunkWidth: 0.03f, canopy: 0.16f, (0.3f, 0.44f, 0.24f), (0.36f, 0.27f, 0.2f), haze: 0.1f, seedShift: 7);
        Ground(c, noise);
        Shafts(c);
        return c;
    }

    private static (float, float, float) Sky(float u, float v)
    {
        float t = Math.Clamp(v / 0.62f, 0f, 1f);
        var top = (R: 0.6f, G: 0.77f, B: 0.82f);
        var low = (R: 0.99f, G: 0.88f, B: 0.62f);
        float r = top.R + (low.R - top.R) * t, g = top.G + (low.G - top.G) * t, b = top.B + (low.B - top.B) * t;
        float du = u - 0.68f, dv = (v - 0.42f) * 1.6f;
        float sun = MathF.Exp(-(du * du + dv * dv) * 18f) * 0.35f;
        return (MathF.Min(1f, r + sun), MathF.Min(1f, g + sun * 0.9f), MathF.Min(1f, b + sun * 0.5f));
    }

    private static void Hills(PropCanvas c, PropNoise noise)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            float top = 0.52f + 0.07f * noise.Fractal(u * 3f, 0.5f, 3);
            for (int y = 0; y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                if (v < top) continue;
                float depth = Math.Clamp((v - top) * 4f, 0f, 1f);
                c.Blend(x, y, 0.62f - 0.1f * depth, 0.72f - 0.08f * depth, 0.58f - 0.1f * depth, 0.85f);
            }
        }
    }

    private static void Trees(PropCanvas c, PropNoise noise, int count, float trunkWidth, float canopy,
        (float R, float G, float B) leaf, (float R, float G, float B) wood, float haze, int seedShift)
    {
        for (int i = 0; i < count; i++)
        {
            float cu = (i + 0.5f + 0.6f * (noise.At(i * 3.1f + seedShift, 0.7f) - 0.5f)) / count;
            float crown = 0.22f + 0.12f * noise.At(i * 1.7f + seedShift, 4.2f);
            float size = canopy * (0.8f + 0.5f * noise.At(i * 5.3f + seedShift, 2.1f));
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    float aspect = c.Width / (float)c.Height;
                    // Trunk from the crown down to the floor.
                    float du = MathF.Abs(u - cu) * aspect;
                    if (v > crown && v < 0.9f && du < trunkWidth * aspect)
                        Paint(c, x, y, wood, haze, 1f);
                    // Crown: a few overlapping lumps with a ragged edge.
                    float lump = 0f;
                    for (int k = 0; k < 3; k++)
                    {
                        float lu = cu + (k - 1) * size * 0.45f / aspect, lv = crown + (k == 1 ? -size * 0.35f : size * 0.05f);
                        float eu = (u - lu) * aspect, ev = v - lv;
                        float d = MathF.Sqrt(eu * eu + ev * ev) / (size * (k == 1 ? 1f : 0.75f));
                        lump = MathF.Max(lump, 1f - d);
                    }
                    float ragged = lump + 0.12f * (noise.Fractal(u * 40f, v * 40f, 2) - 0.5f);
                    if (ragged > 0f)
                    {
                        float light = 0.85f + 0.3f * noise.Fractal(u * 18f + i, v * 18f, 2);
                        Paint(c, x, y, (leaf.R * light, leaf.G * light, leaf.B * light), haze, Math.Clamp(ragged * 12f, 0f, 1f));
                    }
                }
        }
    }

    private static void Paint(PropCanvas c, int x, int y, (float R, float G, float B) colour, float haze, float coverage)
    {
        var sky = (R: 0.85f, G: 0.86f, B: 0.74f);
        c.Blend(x, y, colour.R + (sky.R - colour.R) * haze, colour.G + (sky.G - colour.G) * haze,
            colour.B + (sky.B - colour.B) * haze, coverage);
    }

    private static void Ground(PropCanvas c, PropNoise noise)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float edge = 0.82f + 0.03f * noise.Fractal(u * 10f, 0.3f, 2);
                if (v < edge) continue;
                float n = noise.Fractal(u * 24f, v * 24f, 3);
                float dark = (v - edge) * 1.5f;
                c.Blend(x, y, 0.45f + 0.12f * n - dark * 0.3f, 0.56f + 0.1f * n - dark * 0.3f, 0.26f - dark * 0.1f, 1f);
            }
    }

    /// <summary>Slanting bands of light from the top right.</summary>
    private static void Shafts(PropCanvas c)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                float s = u + v * 0.45f;
                float band = MathF.Max(0f, MathF.Sin(s * 22f)) * MathF.Max(0f, MathF.Sin(s * 5f + 1f));
                float fade = MathF.Max(0f, 1f - v * 1.2f);
                c.Blend(x, y, 1f, 0.96f, 0.8f, band * fade * 0.12f);
            }
    }
}
