/*
 * Paints the temple scene from back to front: sky and glow, two rows of ruins, the floor, then
 * pillars, vines, torches and embers. Paint divides the width into equal pillar bays and places
 * pillars, vines and torches from the same count, so they line up at any width. The helpers share
 * one seeded random generator, which makes the scene repeatable for a given size but ties later
 * shapes to the number of draws made before them. The Screen-blended lights depend on the order
 * too, since they brighten only what is already painted.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The temple behind the menus and result boards of world 2: an amber dusk over stepped ruins,
/// a row of carved pillars with mossy capitals and vines, torches pooling warm light on the stone,
/// a flagged floor and drifting embers.
/// </summary>
internal static class MenuBackdropTemple
{
    public static void Paint(SKCanvas canvas, int w, int h)
    {
        var rng = new Random(31);
        using (var paint = new SKPaint())
        {
            // The last stop is at 0.72, and Clamp holds its colour from there down to the bottom
            // edge.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [new SKColor(70, 58, 90), new SKColor(180, 120, 92), new SKColor(240, 182, 116)], [0f, 0.5f, 0.72f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, paint);
        }
        // Painted before the ruins, so that they stand as dark shapes against the light.
        MenuBackdrops.Glow(canvas, w * 0.5f, h * 0.62f, h * 0.55f);
        // The far row is paler and has its base higher up; the nearer row comes second and covers
        // everything below 0.7h.
        Ruins(canvas, w, h, h * 0.6f, new SKColor(150, 112, 104), rng, 0.16f);
        Ruins(canvas, w, h, h * 0.7f, new SKColor(118, 86, 80), rng, 0.12f);
        Floor(canvas, w, h, h * 0.84f);
        const int pillars = 6;
        // Pillars stand in the middle of their bays: at w = 1200 the centres are 100, 300, 500 and
        // so on to 1100, with the broken ones at 300 and 900. Their foot, 0.84h, is also the
        // floor's top edge, so the two values must change together.
        for (int i = 0; i < pillars; i++)
            Pillar(canvas, (i + 0.5f) * w / pillars, w * 0.055f, h * 0.84f, h, broken: i is 1 or 4, rng);
        Vines(canvas, w, h, pillars, rng);
        // Odd multiples of w / 6 fall on the borders between bays, midway between two pillars:
        // 200, 600 and 1000 at w = 1200.
        foreach (float x in new[] { 1f, 3f, 5f }) Torch(canvas, x * w / pillars, h * 0.52f, h);
        Embers(canvas, w, h, rng);
    }

    /// <summary>Stepped silhouettes of far temples, each a stack of narrowing blocks.</summary>
    private static void Ruins(SKCanvas canvas, int w, int h, float baseY, SKColor color, Random rng, float tall)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRect(0, baseY, w, h - baseY, paint);
        // The step is taken in the body, where x grows by at least 0.14w, so the loop ends.
        // Starting left of the canvas lets the first temple be cut by the edge.
        for (float x = -w * 0.05f; x < w;)
        {
            float width = w * (0.12f + (float)rng.NextDouble() * 0.12f);
            int steps = 2 + rng.Next(3);
            // Dividing by the step count keeps the total height at 0.6 to 1.1 times h * tall,
            // whether the stack has two, three or four blocks.
            float stepH = h * tall * (0.6f + (float)rng.NextDouble() * 0.5f) / steps;
            for (int s = 0; s < steps; s++)
            {
                // Blocks lose 14% of the width per side and step. The fourth and last possible one
                // (s = 3) still keeps 16%, so the width stays positive; more steps would break
                // that.
                float inset = width * 0.14f * s;
                // The extra pixel overlaps the block below, so no antialiased seam shows between
                // them.
                canvas.DrawRect(x + inset, baseY - stepH * (s + 1), width - 2 * inset, stepH + 1, paint);
            }
            x += width + w * (0.02f + (float)rng.NextDouble() * 0.08f);
        }
    }

    private static void Floor(SKCanvas canvas, int w, int h, float top)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, h),
            [new SKColor(150, 126, 98), new SKColor(96, 82, 64)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, top, w, h - top, paint);
        // A shader takes precedence over the paint's colour, so it has to go before the joints can
        // be drawn in green.
        paint.Shader = null;
        paint.Color = new SKColor(82, 98, 60);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = MathF.Max(1f, h * 0.004f);
        float rowH = (h - top) / 3f;
        for (int row = 0; row < 3; row++)
        {
            float y = top + row * rowH;
            canvas.DrawLine(0, y, w, y, paint);
            float tile = w / 12f;
            // Odd rows start half a tile in, so that the upright joints are staggered like
            // brickwork.
            for (float x = row % 2 == 0 ? 0 : tile / 2; x < w; x += tile) canvas.DrawLine(x, y, x, y + rowH, paint);
        }
    }

    /// <summary>A fluted pillar, lit from the left, with a mossy capital and base; broken ones stop short.</summary>
    private static void Pillar(SKCanvas canvas, float cx, float half, float baseY, int h, bool broken, Random rng)
    {
        // Only a broken pillar draws a random number here, so changing which pillars are broken
        // also alters the moss, vines and embers that follow.
        float top = broken ? h * (0.2f + (float)rng.NextDouble() * 0.12f) : h * 0.06f;
        using var paint = new SKPaint { IsAntialias = true };
        // The same paint serves the shaft and the wider capital and base; where they stick out
        // beyond the shaft, Clamp continues the edge colours.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - half, 0), new SKPoint(cx + half, 0),
            [new SKColor(206, 180, 146), new SKColor(168, 142, 112), new SKColor(104, 84, 68)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        if (broken)
        {
            // A jagged break instead of a capital.
            var b = new SKPathBuilder();
            b.MoveTo(cx - half, baseY);
            b.LineTo(cx - half, top + half * 0.6f);
            b.LineTo(cx - half * 0.3f, top);
            b.LineTo(cx + half * 0.2f, top + half * 0.7f);
            b.LineTo(cx + half, top + half * 0.3f);
            b.LineTo(cx + half, baseY);
            b.Close();
            using var shaft = b.Detach();
            canvas.DrawPath(shaft, paint);
        }
        else canvas.DrawRect(cx - half, top, half * 2, baseY - top, paint);
        // Five grooves reach 0.76 of the half-width to either side. They start one half-width
        // below the top, which clears the lowest notch of a jagged break at 0.7.
        using (var flute = new SKPaint { IsAntialias = true, Color = new SKColor(90, 70, 56, 90), StrokeWidth = MathF.Max(1f, half * 0.08f) })
            for (int f = -2; f <= 2; f++) canvas.DrawLine(cx + f * half * 0.38f, top + half, cx + f * half * 0.38f, baseY - half * 0.6f, flute);
        if (!broken) Block(canvas, cx, half * 1.45f, top - h * 0.01f, h * 0.05f, paint);
        Block(canvas, cx, half * 1.35f, baseY - h * 0.035f, h * 0.035f, paint);
        using var moss = new SKPaint { IsAntialias = true, Color = new SKColor(92, 122, 62, 220) };
        // On a whole pillar the moss starts at the capital's lower edge: the block begins 0.01h
        // above top and is 0.05h high. On a broken one it sits among the teeth of the break.
        float mossY = broken ? top + half * 0.4f : top + h * 0.04f;
        for (int i = 0; i < 7; i++)
            canvas.DrawCircle(cx + ((float)rng.NextDouble() * 2f - 1f) * half * 1.2f, mossY + (float)rng.NextDouble() * h * 0.015f, half * (0.18f + (float)rng.NextDouble() * 0.2f), moss);
    }

    private static void Block(SKCanvas canvas, float cx, float half, float y, float height, SKPaint paint)
        => canvas.DrawRoundRect(cx - half, y, half * 2, height, height * 0.15f, height * 0.15f, paint);

    /// <summary>Vines sagging from one pillar top to the next, leaves hanging in tufts.</summary>
    private static void Vines(SKCanvas canvas, int w, int h, int pillars, Random rng)
    {
        using var vine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(70, 96, 50), StrokeWidth = MathF.Max(1.5f, h * 0.005f) };
        using var leaf = new SKPaint { IsAntialias = true, Color = new SKColor(96, 134, 66, 230) };
        float y0 = h * 0.11f;
        for (int i = 0; i < pillars - 1; i++)
        {
            float x0 = (i + 0.5f) * w / pillars, x1 = (i + 1.5f) * w / pillars;
            float sag = h * (0.07f + (float)rng.NextDouble() * 0.06f);
            var b = new SKPathBuilder();
            b.MoveTo(x0, y0);
            // A quadratic curve passes halfway to its control point, so placing that at twice the
            // sag makes the vine hang exactly sag at its middle.
            b.QuadTo((x0 + x1) / 2, y0 + sag * 2, x1, y0);
            using var path = b.Detach();
            canvas.DrawPath(path, vine);
            for (int k = 1; k < 8; k++)
            {
                // This is the vine's own curve, so the leaves sit on it: t = 0.5 gives the full
                // sag, t = 0.125 gives 0.4375 of it. k skips 0 and 8, the points at the pillars.
                float t = k / 8f, x = x0 + (x1 - x0) * t, y = y0 + sag * 4 * t * (1 - t);
                canvas.DrawOval(x, y + h * 0.012f, h * 0.008f, h * 0.016f, leaf);
            }
        }
    }

    /// <summary>A torch on a bracket: a wide warm pool of light, then the flame.</summary>
    private static void Torch(SKCanvas canvas, float x, float y, int h)
    {
        // Screen lightens the stone already painted, so torches must come after the pillars and
        // floor.
        using (var pool = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen })
        {
            pool.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), h * 0.32f,
                [new SKColor(255, 170, 80, 150), new SKColor(255, 140, 60, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, h * 0.32f, pool);
        }
        using var bracket = new SKPaint { IsAntialias = true, Color = new SKColor(60, 42, 30), StrokeWidth = h * 0.01f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(x, y + h * 0.015f, x, y + h * 0.08f, bracket);
        canvas.DrawRect(x - h * 0.014f, y + h * 0.005f, h * 0.028f, h * 0.018f, bracket);
        var b = new SKPathBuilder();
        float fh = h * 0.06f, fw = h * 0.018f;
        b.MoveTo(x, y - fh);
        // Two mirrored curves meet in a point at the top and at the foot, which reaches just
        // inside the holder so that no gap shows.
        b.QuadTo(x + fw * 1.6f, y - fh * 0.2f, x, y + h * 0.006f);
        b.QuadTo(x - fw * 1.6f, y - fh * 0.2f, x, y - fh);
        using var flame = b.Detach();
        using var fire = new SKPaint { IsAntialias = true };
        fire.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - fh), new SKPoint(x, y),
            [new SKColor(255, 236, 150), new SKColor(255, 150, 50)], SKShaderTileMode.Clamp);
        canvas.DrawPath(flame, fire);
    }

    private static void Embers(SKCanvas canvas, int w, int h, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 24; i++)
        {
            // The radius is 1.5 to 4 pixels and does not scale with the picture, unlike the
            // position.
            float x = (float)rng.NextDouble() * w, y = h * (0.2f + (float)rng.NextDouble() * 0.6f), r = 1.5f + (float)rng.NextDouble() * 2.5f;
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 3f, [new SKColor(255, 190, 90, 220), new SKColor(255, 150, 60, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r * 3f, paint);
        }
    }
}
