/*
 * Turns a texture name and size into raw pixel bytes. Make asks KindOf which sort of picture the
 * name calls for, then either computes the soft dot byte by byte or paints one of the other kinds
 * through a canvas onto a bitmap and copies its bytes out. Whatever varies within a kind is
 * derived from a hash of the name, so a repeated call draws the same picture. No state is kept
 * between calls, which lets TextureLibrary run Make on several worker threads at once.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Pictures for texture names that no file provides, drawn with SkiaSharp: wood, checkers, moss,
/// stone, acorn shell, a soft particle dot, plain white; any other name gets a two-colour checker
/// whose colours come from the name, so different names stay apart. Pixels are RGBA with straight
/// alpha, rows top to bottom.
/// </summary>
public static class ProceduralTextures
{
    public enum Kind { White, Checker, Wood, Moss, Stone, Acorn, Dot, Named }

    /// <summary>
    /// The first match wins, so the order of the tests is part of the result: "checkerboard" is a
    /// Checker although it contains "board", and "mossy_log" is Wood because "log" is tested before
    /// "moss".
    /// </summary>
    public static Kind KindOf(string name)
    {
        var n = name.ToLowerInvariant();
        if (n.Length == 0 || n is "white" or "default" or "none") return Kind.White;
        if (n.Contains("checker")) return Kind.Checker;
        if (ContainsAny(n, "wood", "plank", "board", "barrel", "crate", "log", "bark")) return Kind.Wood;
        if (n.Contains("acorn")) return Kind.Acorn;
        if (ContainsAny(n, "moss", "grass", "ground", "leaf", "forest")) return Kind.Moss;
        if (ContainsAny(n, "stone", "rock", "pebble")) return Kind.Stone;
        if (ContainsAny(n, "particle", "spark", "dust", "smoke", "glow", "dot")) return Kind.Dot;
        return Kind.Named;
    }

    public static byte[] Make(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture sides must be positive.");
        var kind = KindOf(name);
        // The dot has real transparency, so it bypasses the premultiplied bitmap below, whose
        // bytes would not be straight alpha.
        if (kind == Kind.Dot) return SoftDot(width, height);

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            switch (kind)
            {
                case Kind.White: canvas.Clear(SKColors.White); break;
                case Kind.Checker: Checker(canvas, width, height, new SKColor(235, 235, 235), new SKColor(120, 120, 120)); break;
                case Kind.Wood: Wood(canvas, width, height, Seed(name)); break;
                case Kind.Moss: Noisy(canvas, width, height, new SKColor(86, 128, 52), 0.08f, Seed(name)); break;
                case Kind.Stone: Noisy(canvas, width, height, new SKColor(136, 136, 128), 0.05f, Seed(name)); break;
                case Kind.Acorn: Noisy(canvas, width, height, new SKColor(150, 92, 40), 0.04f, Seed(name)); break;
                default:
                    // Each channel takes seven bits of its own hash byte, giving 80 to 207; the
                    // dark squares get half that, 40 to 103, so the two colours stay distinct.
                    uint h = Hash(name);
                    var a = new SKColor((byte)(80 + (h & 0x7F)), (byte)(80 + ((h >> 8) & 0x7F)), (byte)(80 + ((h >> 16) & 0x7F)));
                    Checker(canvas, width, height, a, new SKColor((byte)(a.Red / 2), (byte)(a.Green / 2), (byte)(a.Blue / 2)));
                    break;
            }
        }
        // Every picture above is opaque, so premultiplied and straight alpha are the same bytes.
        return bitmap.Bytes;
    }

    private static void Checker(SKCanvas canvas, int width, int height, SKColor light, SKColor dark)
    {
        canvas.Clear(light);
        using var paint = new SKPaint { Color = dark, IsAntialias = false };
        // The shorter side holds eight cells: 256 by 64 gives 8-pixel cells, 32 across and 8 down.
        // The minimum of 1 matters for sides under 8, where a zero step would never end the loops.
        int cell = Math.Max(1, Math.Min(width, height) / 8);
        for (int y = 0; y < height; y += cell)
            for (int x = 0; x < width; x += cell)
                if ((x / cell + y / cell) % 2 == 1) canvas.DrawRect(x, y, cell, cell, paint);
    }

    private static void Wood(SKCanvas canvas, int width, int height, int seed)
    {
        canvas.Clear(new SKColor(176, 122, 70));
        // The order of the draws from this generator fixes the picture; adding or moving one
        // changes all the grain after it.
        var rng = new Random(seed);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        int lines = Math.Max(6, height / 6);
        for (int i = 0; i < lines; i++)
        {
            // Each line starts at a random height within its own band, which spreads the grain
            // evenly: at height 256 there are 42 bands of about 6 pixels.
            float y0 = (i + (float)rng.NextDouble()) * height / lines;
            float amplitude = 1f + (float)rng.NextDouble() * height / 40f;
            float phase = (float)rng.NextDouble() * MathF.Tau;
            var builder = new SKPathBuilder();
            builder.MoveTo(0, y0);
            // Two full sine waves span the width, sampled every 4 pixels.
            for (int x = 4; x <= width; x += 4)
                builder.LineTo(x, y0 + amplitude * MathF.Sin(phase + x * MathF.Tau / width * 2f));
            using var path = builder.Detach();
            byte shade = (byte)(100 + rng.Next(40));
            grain.Color = new SKColor(shade, (byte)(shade * 0.62f), (byte)(shade * 0.33f), (byte)(90 + rng.Next(100)));
            grain.StrokeWidth = 0.6f + (float)rng.NextDouble() * 1.8f;
            canvas.DrawPath(path, grain);
        }
        // The low x and high y frequencies stretch the noise along the grain, and Multiply can
        // only darken the wood.
        using var noise = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.004f, 0.12f, 3, seed),
            BlendMode = SKBlendMode.Multiply,
            Color = SKColors.White.WithAlpha(70),
        };
        canvas.DrawRect(0, 0, width, height, noise);
    }

    /// <summary>
    /// A higher frequency gives finer mottling: moss at 0.08 varies over about 12 pixels, acorn at
    /// 0.04 over about 25.
    /// </summary>
    private static void Noisy(SKCanvas canvas, int width, int height, SKColor baseColor, float frequency, int seed)
    {
        canvas.Clear(baseColor);
        using var noise = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseTurbulence(frequency, frequency, 3, seed),
            BlendMode = SKBlendMode.Overlay,
            Color = SKColors.White.WithAlpha(110),
        };
        canvas.DrawRect(0, 0, width, height, noise);
    }

    /// <summary>White with alpha falling off from the centre: particles tinted by their colour.</summary>
    private static byte[] SoftDot(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Pixel centres map to -1..1 on both axes, so the dot is symmetrical and becomes
                // an ellipse when the sides differ.
                float dx = (x + 0.5f) / width * 2f - 1f, dy = (y + 0.5f) / height * 2f - 1f;
                float t = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                int i = (y * width + x) * 4;
                // Colour stays white even where alpha is 0, so texture filtering brings no dark
                // fringe into the edge.
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // The core is solid out to about 42% of the radius, then fades: halfway out, t =
                // 0.5 gives 0.75, alpha 191.
                rgba[i + 3] = (byte)MathF.Round(255f * MathF.Min(1f, t * t * 3f));
            }
        return rgba;
    }

    private static bool ContainsAny(string text, params string[] words) => words.Any(text.Contains);

    /// <summary>
    /// Clearing the top bit keeps the seed from going negative.
    /// </summary>
    private static int Seed(string name) => (int)(Hash(name) & 0x7FFFFFFF);

    /// <summary>FNV-1a: the same name gives the same picture on every run.</summary>
    private static uint Hash(string name)
    {
        // Hashes UTF-16 units with case kept, and relies on the multiplication wrapping at 32
        // bits. "Moss" and "moss" are thus the same kind with different seeds.
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return h;
    }
}
