/*
 * Paints a wood texture inside a given path. Fill clips to the shape, lays a vertical gradient,
 * adds either Grain lines or Rings, and multiplies noise on top before it lifts the clip. The seed
 * drives both the line painters and the noise, so the same shape, seed and tone give the same
 * wood.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Wood surfaces: a warm gradient, wavy grain lines and a little noise, clipped to a shape.</summary>
internal static class MenuWood
{
    /// <summary>Fills the path with wood whose grain runs across; <paramref name="tone"/> lightens (+) or darkens (−).</summary>
    public static void Fill(SKCanvas canvas, SKPath shape, int seed, float tone = 0f, bool rings = false)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var basePaint = new SKPaint { IsAntialias = true })
        {
            // The bottom colour takes half the tone and a fixed −0.1, which keeps the lower edge
            // darker: a tone of 0.08 gives −0.06 there.
            basePaint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
                [MenuPalette.Shade(MenuPalette.WoodLight, tone), MenuPalette.Shade(MenuPalette.WoodMid, tone), MenuPalette.Shade(MenuPalette.WoodDark, tone * 0.5f - 0.1f)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(b, basePaint);
        }
        if (rings) Rings(canvas, b, seed, tone);
        else Grain(canvas, b, seed, tone);
        // The frequency is lower across (0.02) than down (0.3), which stretches the noise into
        // streaks along the grain.
        using (var noise = new SKPaint
        {
            Shader = SKShader.CreatePerlinNoiseFractalNoise(0.02f, 0.3f, 3, seed),
            BlendMode = SKBlendMode.Multiply,
            Color = SKColors.White.WithAlpha(60),
        })
            canvas.DrawRect(b, noise);
        canvas.Restore();
    }

    private static void Grain(SKCanvas canvas, SKRect b, int seed, float tone)
    {
        // The random draws follow a fixed order, so an added, removed or moved rng call changes
        // the lines that come after it.
        var rng = new Random(seed);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        int lines = Math.Max(6, (int)(b.Height / 7));
        for (int i = 0; i < lines; i++)
        {
            float y0 = b.Top + (i + (float)rng.NextDouble()) * b.Height / lines;
            float amplitude = 1f + (float)rng.NextDouble() * b.Height / 50f;
            float phase = (float)rng.NextDouble() * MathF.Tau;
            var path = new SKPathBuilder();
            path.MoveTo(b.Left, y0);
            // Runs on past the right bound so that the line reaches the edge; the sine makes one
            // and a half waves over the width.
            for (float x = b.Left + 4; x <= b.Right + 4; x += 4)
                path.LineTo(x, y0 + amplitude * MathF.Sin(phase + (x - b.Left) * MathF.Tau / b.Width * 1.5f));
            using var line = path.Detach();
            grain.Color = MenuPalette.Shade(MenuPalette.WoodDark, tone * 0.5f).WithAlpha((byte)(50 + rng.Next(70)));
            grain.StrokeWidth = 0.8f + (float)rng.NextDouble() * 1.6f;
            canvas.DrawPath(line, grain);
        }
    }

    /// <summary>Growth rings, for the round end of a log.</summary>
    private static void Rings(SKCanvas canvas, SKRect b, int seed, float tone)
    {
        var rng = new Random(seed);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke };
        float cx = b.MidX + (float)(rng.NextDouble() - 0.5) * b.Width * 0.08f;
        float cy = b.MidY + (float)(rng.NextDouble() - 0.5) * b.Height * 0.08f;
        float max = MathF.Max(b.Width, b.Height) * 0.5f;
        // Radii start at 8 percent of max and grow by 7 to 12 percent, so the spacing is uneven.
        // Bounds of zero size give max 0 and no rings.
        for (float r = max * 0.08f; r < max; r += max * (0.07f + (float)rng.NextDouble() * 0.05f))
        {
            ring.Color = MenuPalette.Shade(MenuPalette.WoodDark, tone * 0.5f).WithAlpha((byte)(40 + rng.Next(60)));
            ring.StrokeWidth = 1f + (float)rng.NextDouble() * 1.5f;
            canvas.DrawOval(cx, cy, r, r * 0.96f, ring);
        }
    }
}
