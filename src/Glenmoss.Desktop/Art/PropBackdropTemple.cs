namespace Glenmoss.Desktop.Art;

/// <summary>
/// The painted temple behind a world-2 level: a dusky amber sky, stepped ruins far off, a row of
/// carved stone pillars with moss on their capitals and vines hanging between them, torches whose
/// warm glow pools on the stone, and a mossy flagged floor. Muted like the forest, so the props
/// stay the brightest things on screen.
/// </summary>
internal static class PropBackdropTemple
{
    private static readonly (float R, float G, float B) Haze = (0.86f, 0.74f, 0.58f);
    private static readonly float[] Torches = [0.19f, 0.5f, 0.81f];

    public static PropCanvas Paint(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill(Sky);
        Ruins(c, noise);
        Pillars(c, noise);
        Vines(c, noise);
        Floor(c, noise);
        TorchLight(c);
        return c;
    }

    private static (float, float, float) Sky(float u, float v)
    {
        float t = Math.Clamp(v / 0.75f, 0f, 1f);
        var top = (R: 0.46f, G: 0.42f, B: 0.5f);
        var low = (R: 0.95f, G: 0.74f, B: 0.5f);
        return (top.R + (low.R - top.R) * t, top.G + (low.G - top.G) * t, top.B + (low.B - top.B) * t);
    }

    /// <summary>Stepped silhouettes of far temples on the horizon, pale with distance.</summary>
    private static void Ruins(PropCanvas c, PropNoise noise)
    {
        var stone = Mix((0.5f, 0.44f, 0.4f), 0.55f);
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            // Steps: the height snaps to a few levels, broken by noise so no two ruins match.
            float h = 0.08f * MathF.Floor(4f * noise.Fractal(u * 5f, 0.4f, 2) + 0.5f) / 4f;
            float top = 0.6f - h - 0.03f * noise.At(u * 40f, 2.2f);
            for (int y = (int)(top * c.Height); y < c.Height; y++)
                c.Blend(x, y, stone.R, stone.G, stone.B, 0.85f);
        }
    }

    private static void Pillars(PropCanvas c, PropNoise noise)
    {
        const int count = 6;
        var stone = Mix((0.62f, 0.55f, 0.46f), 0.2f);
        for (int i = 0; i < count; i++)
        {
            float cu = (i + 0.5f) / count;
            float half = 0.032f;
            float broken = noise.At(i * 2.3f, 1.1f) < 0.3f ? 0.12f + 0.1f * noise.At(i, 4f) : 0f;
            for (int y = 0; y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                if (v < 0.06f + broken) continue;
                bool capital = v < 0.13f + broken || (v > 0.8f && v < 0.86f);
                float w = capital ? half * 1.45f : half;
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width;
                    float d = (u - cu) / w;
                    if (MathF.Abs(d) >= 1f) continue;
                    // Flutes down the shaft, a lit left side and a shaded right side.
                    float flute = capital ? 1f : 0.9f + 0.1f * MathF.Cos(d * MathF.PI * 3.5f);
                    float side = 1.05f - 0.25f * (d + 1f) * 0.5f;
                    float grain = 0.92f + 0.12f * noise.Fractal(u * 60f, v * 30f, 2);
                    float k = flute * side * grain;
                    float moss = capital ? Math.Clamp(noise.Fractal(u * 30f, v * 40f, 2) * 1.6f - 0.5f, 0f, 1f) : 0f;
                    float r = stone.R * k, g = stone.G * k, b = stone.B * k;
                    r += (0.38f - r) * moss; g += (0.5f - g) * moss; b += (0.26f - b) * moss;
                    c.Blend(x, y, r, g, b, Math.Clamp((1f - MathF.Abs(d)) * 8f, 0f, 1f));
                }
            }
        }
    }

    /// <summary>Vines sagging between the pillar tops.</summary>
    private static void Vines(PropCanvas c, PropNoise noise)
    {
        for (int x = 0; x < c.Width; x++)
        {
            float u = (x + 0.5f) / c.Width;
            float span = u * 6f - MathF.Floor(u * 6f);
            float sag = 0.13f + 0.07f * MathF.Sin(span * MathF.PI);
            for (int y = 0; y < c.Height; y++)
            {
                float v = (y + 0.5f) / c.Height;
                float d = MathF.Abs(v - sag);
                if (d < 0.006f) c.Blend(x, y, 0.3f, 0.42f, 0.22f, 0.9f);
                // Leaves hang in tufts below the vine.
                float tuft = noise.Fractal(u * 50f, v * 8f, 2);
                if (v > sag && v < sag + 0.05f * tuft && tuft > 0.55f) c.Blend(x, y, 0.34f, 0.5f, 0.26f, 0.7f);
            }
        }
    }

    /// <summary>Worn flagstones with moss in the joints.</summary>
    private static void Floor(PropCanvas c, PropNoise noise)
    {
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                if (v < 0.86f) continue;
                float row = (v - 0.86f) / 0.05f;
                float offset = MathF.Floor(row) % 2 == 0 ? 0f : 0.5f;
                float col = u * 14f + offset;
                bool joint = row - MathF.Floor(row) < 0.08f || col - MathF.Floor(col) < 0.03f;
                float n = noise.Fractal(u * 20f, v * 20f, 3);
                if (joint) c.Blend(x, y, 0.47f, 0.5f, 0.37f, 1f);
                else c.Blend(x, y, 0.6f + 0.08f * n, 0.53f + 0.07f * n, 0.43f + 0.05f * n, 1f);
            }
    }

    /// <summary>Torches between the pillars: a flame and a warm pool of light on the stone.</summary>
    private static void TorchLight(PropCanvas c)
    {
        foreach (float tu in Torches)
        {
            const float tv = 0.5f;
            for (int y = 0; y < c.Height; y++)
                for (int x = 0; x < c.Width; x++)
                {
                    float u = (x + 0.5f) / c.Width, v = (y + 0.5f) / c.Height;
                    float du = (u - tu) * 2f, dv = v - tv;
                    float glow = MathF.Exp(-(du * du + dv * dv) * 60f);
                    c.Blend(x, y, 1f, 0.78f, 0.45f, glow * 0.35f);
                    // The bracket below the flame, then the flame itself.
                    if (MathF.Abs(u - tu) < 0.004f && v > tv + 0.01f && v < tv + 0.07f) c.Blend(x, y, 0.3f, 0.22f, 0.16f, 1f);
                    float fu = (u - tu) * 2f / 0.011f, fv = (v - tv + 0.005f) / 0.028f;
                    float flame = 1f - (fu * fu + fv * fv);
                    if (flame > 0f) c.Blend(x, y, 0.98f, 0.76f - 0.2f * fv, 0.42f, Math.Clamp(flame * 2f, 0f, 0.75f));
                }
        }
    }

    private static (float R, float G, float B) Mix((float R, float G, float B) colour, float haze) => PropColour.Toward(colour, Haze, haze);
}
