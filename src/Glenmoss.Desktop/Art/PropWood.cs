namespace Glenmoss.Desktop.Art;

/// <summary>
/// Wood pictures for the props. They are nearly neutral in hue so that a material's colour tints
/// them: pale grain with a soft frame for the wood the player taps, darker grain for scenery,
/// birch for the bursting barrel, bark and tree rings for logs.
/// </summary>
internal static class PropWood
{
    /// <summary>Tappable wood: pale, fine grain, every face framed by a soft darker edge.</summary>
    public static PropCanvas Light(int width, int height, uint seed)
    {
        var c = Grain(width, height, seed, (0.96f, 0.88f, 0.74f), rings: 7f, depth: 0.13f);
        c.EdgeShade(0.06f, 0.35f);
        return c;
    }

    /// <summary>Scenery wood: darker, wider and stronger grain.</summary>
    public static PropCanvas Dark(int width, int height, uint seed)
        => Grain(width, height, seed, (0.62f, 0.45f, 0.32f), rings: 5f, depth: 0.22f);

    /// <summary>Barrel staves: upright boards side by side (seams along v), each a little different in tone.</summary>
    public static PropCanvas Staves(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        const int staves = 10;
        c.Fill((u, v) =>
        {
            float s = u * staves;
            int stave = (int)MathF.Floor(s);
            float across = s - stave;
            float tone = 0.9f + 0.1f * noise.At(stave * 3.7f, 0.5f);
            float seam = across < 0.06f || across > 0.94f ? 0.55f : 1f;
            float grain = noise.Fractal(u * 60f, v * 4f, 2, period: 60);
            float shade = tone * seam * (1f - 0.14f * grain);
            return (0.94f * shade, 0.84f * shade, 0.68f * shade);
        });
        return c;
    }

    /// <summary>Birch: near white with short dark marks across the trunk.</summary>
    public static PropCanvas Birch(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float n = noise.Fractal(u * 6f, v * 6f, 3);
            float shade = 0.93f - 0.06f * n;
            return (shade, shade * 0.98f, shade * 0.93f);
        });
        var rng = new Random((int)(seed & 0x7FFFFFFF));
        int marks = width * height / 900;
        for (int i = 0; i < marks; i++)
        {
            int x0 = rng.Next(width), y0 = rng.Next(height);
            int length = 4 + rng.Next(width / 10 + 1);
            int thick = 1 + rng.Next(2);
            for (int dx = 0; dx < length; dx++)
                for (int dy = 0; dy < thick; dy++)
                    c.Blend((x0 + dx) % width, (y0 + dy) % height, 0.2f, 0.17f, 0.14f, 0.8f * (1f - MathF.Abs(dx - length / 2f) / length));
        }
        return c;
    }

    /// <summary>Bark: deep fissures running along the texture's v direction.</summary>
    public static PropCanvas Bark(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float warp = noise.Fractal(u * 4f, v * 3f, 3, period: 4) * 1.2f;
            float ridge = MathF.Abs(MathF.Sin((u * 9f + warp) * MathF.PI));
            float fissure = MathF.Pow(1f - ridge, 6f);
            float grit = noise.Fractal(u * 32f, v * 32f, 2, period: 32);
            float shade = 0.78f - 0.5f * fissure - 0.12f * grit;
            return (shade, shade * 0.86f, shade * 0.72f);
        });
        return c;
    }

    /// <summary>Tree rings for the end of a log, centred on the picture.</summary>
    public static PropCanvas Rings(int width, int height, uint seed)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            float wobble = noise.Fractal(u * 5f, v * 5f, 2) * 0.35f;
            float ring = 0.5f + 0.5f * MathF.Cos((r * 9f + wobble) * MathF.Tau);
            float shade = 0.92f - 0.14f * ring;
            if (r > 0.86f) shade *= 0.55f; // the bark rim
            return (shade, shade * 0.86f, shade * 0.68f);
        });
        return c;
    }

    private static PropCanvas Grain(int width, int height, uint seed, (float R, float G, float B) tone, float rings, float depth)
    {
        var noise = new PropNoise(seed);
        var c = new PropCanvas(width, height);
        c.Fill((u, v) =>
        {
            float warp = noise.Fractal(u * 2.5f, v * 4f, 3) * 1.6f;
            float line = v * rings + warp;
            float ring = line - MathF.Floor(line);
            float stripe = MathF.Pow(MathF.Sin(ring * MathF.PI), 8f);
            float fibre = noise.At(u * 48f, v * 3f);
            float shade = 1f - depth * stripe - 0.05f * fibre;
            return (tone.R * shade, tone.G * shade, tone.B * shade);
        });
        return c;
    }
}
