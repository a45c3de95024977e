/*
 * Paints one complete lake scene onto the caller's canvas, from far to near, so later layers cover
 * earlier ones. Paint fixes the shore height once and hands it to the helpers that need it, while
 * the sun, hills, pines, fireflies and colour mixing come from MenuBackdrops. One seeded random
 * generator passes through the steps in order, so the scene repeats for a given size, and an extra
 * draw in one step changes the steps after it. Sizes are mostly shares of w and h, so the scene
 * scales with the picture.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The lake behind the menus and result boards of world 3: an evening sky from violet to apricot,
/// a low sun over a wooded far shore, still water that mirrors it, bands of mist, an old jetty and
/// reeds at both edges, fireflies over the water.
/// </summary>
internal static class MenuBackdropLake
{
    /// <summary>
    /// The water line as a share of the height: at h = 1000 the water starts at y = 560.
    /// </summary>
    private const float Shore = 0.56f;

    public static void Paint(SKCanvas canvas, int w, int h)
    {
        var rng = new Random(47);
        float shore = h * Shore;
        SKColor top = new(96, 86, 140), low = new(250, 196, 150);
        using (var paint = new SKPaint())
        {
            // The gradient ends at the shore and not at the bottom edge, so the full apricot meets
            // the water, whose own gradient starts from a darkened mix of it.
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, shore), [top, new SKColor(214, 150, 150), low], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, shore, paint);
        }
        float sunX = w * 0.3f;
        // The centre lies 0.06h above the shore and the radius is 0.07h, so the disc dips just
        // below the water line; the hills and water painted next hide that part.
        MenuBackdrops.Sun(canvas, sunX, shore - h * 0.06f, h * 0.07f);
        MenuBackdrops.Hills(canvas, w, h, shore - h * 0.02f, new SKColor(104, 90, 120), rng);
        MenuBackdrops.Pines(canvas, w, shore - h * 0.015f, h * 0.1f, new SKColor(80, 70, 100), rng, count: 14);
        using (var water = new SKPaint())
        {
            // The water mirrors the sky, darker; it also covers the hills below the shore line.
            water.Shader = SKShader.CreateLinearGradient(new SKPoint(0, shore), new SKPoint(0, h),
                [MenuBackdrops.Lerp(low, top, 0.45f), MenuBackdrops.Lerp(top, new SKColor(26, 30, 56), 0.55f)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, shore, w, h - shore, water);
        }
        // This must follow the water, because the streaks use Screen blending and brighten what is
        // already there.
        Reflection(canvas, sunX, shore, w, h, rng);
        Ripples(canvas, w, h, shore, rng);
        Mist(canvas, w, h, shore, rng);
        Jetty(canvas, w, h, shore);
        Reeds(canvas, 0f, w * 0.22f, h, rng);
        Reeds(canvas, w * 0.84f, w * 1.02f, h, rng);
        MenuBackdrops.Fireflies(canvas, w, h, rng, 14);
    }

    /// <summary>The sun's broken path on the water.</summary>
    private static void Reflection(SKCanvas canvas, float x, float shore, int w, int h, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        for (float y = shore + h * 0.01f; y < h; y += h * 0.018f)
        {
            // t runs from 0 at the shore to 1 at the bottom edge, widening the streaks and fading
            // them out. At t = 0.5 the half-width is 0.06w times a random 0.6 to 1.4, and the
            // alpha is 75.
            float t = (y - shore) / (h - shore);
            float half = w * (0.02f + 0.08f * t) * (0.6f + (float)rng.NextDouble() * 0.8f);
            paint.Color = new SKColor(255, 214, 160, (byte)(150 * (1f - t)));
            canvas.DrawRoundRect(x - half, y, half * 2, h * 0.006f, h * 0.003f, h * 0.003f, paint);
        }
    }

    private static void Ripples(SKCanvas canvas, int w, int h, float shore, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 34), StrokeWidth = MathF.Max(1f, h * 0.003f) };
        for (int i = 0; i < 40; i++)
        {
            float y = shore + (float)rng.NextDouble() * (h - shore), x = (float)rng.NextDouble() * w;
            // Half the ripple's length, growing from 0.02w at the shore to 0.08w at the bottom,
            // which gives the flat water its depth.
            float len = w * (0.02f + 0.06f * (y - shore) / (h - shore));
            canvas.DrawLine(x - len, y, x + len, y, paint);
        }
    }

    /// <summary>Soft bands of mist lying on the water just below the far shore.</summary>
    private static void Mist(SKCanvas canvas, int w, int h, float shore, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.025f) };
        for (int i = 0; i < 7; i++)
        {
            // Bands lie 0.025h apart, from 0.02h above the shore (i = 0) to 0.13h below it (i =
            // 6), while their alpha falls from 110 to 50.
            float y = shore + h * (-0.02f + 0.05f * i / 2f), x = (float)rng.NextDouble() * w;
            paint.Color = new SKColor(240, 226, 236, (byte)(110 - i * 10));
            canvas.DrawOval(x, y, w * (0.25f + (float)rng.NextDouble() * 0.2f), h * 0.025f, paint);
        }
    }

    /// <summary>An old jetty reaching in from the right: a plank deck on leaning posts.</summary>
    private static void Jetty(SKCanvas canvas, int w, int h, float shore)
    {
        float deck = shore + (h - shore) * 0.42f, start = w * 0.58f;
        using var post = new SKPaint { IsAntialias = true, Color = new SKColor(52, 38, 34) };
        for (int i = 0; i < 5; i++)
        {
            // The posts go in before the planks, so the deck hides their tops. They stand from
            // 0.58w to 0.98w and lengthen from 0.1h to 0.14h toward the right.
            float x = start + i * w * 0.1f;
            canvas.DrawRect(x, deck - h * 0.01f, w * 0.012f, h * (0.1f + i * 0.01f), post);
        }
        using var planks = new SKPaint { IsAntialias = true };
        planks.Shader = SKShader.CreateLinearGradient(new SKPoint(0, deck), new SKPoint(0, deck + h * 0.03f),
            [new SKColor(120, 86, 62), new SKColor(70, 50, 40)], SKShaderTileMode.Clamp);
        // A full w wide from 0.56w, the deck runs past the right edge, so no end of it shows.
        canvas.DrawRect(start - w * 0.02f, deck - h * 0.025f, w, h * 0.03f, planks);
        using var joint = new SKPaint { Color = new SKColor(48, 34, 28), StrokeWidth = 1f };
        for (float x = start; x < w; x += w * 0.025f) canvas.DrawLine(x, deck - h * 0.025f, x, deck + h * 0.005f, joint);
    }

    /// <summary>Reeds leaning a little with the evening air, some topped with brown cattails.</summary>
    private static void Reeds(SKCanvas canvas, float from, float to, int h, Random rng)
    {
        using var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var head = new SKPaint { IsAntialias = true, Color = new SKColor(84, 56, 38) };
        for (int i = 0; i < 26; i++)
        {
            float x = from + (float)rng.NextDouble() * (to - from), tall = h * (0.18f + (float)rng.NextDouble() * 0.22f);
            // Subtracting 0.3 skews the lean to the right: the tip moves between 0.018h left and
            // 0.042h right of the root.
            float lean = (float)(rng.NextDouble() - 0.3) * h * 0.06f;
            stem.Color = MenuBackdrops.Lerp(new SKColor(60, 82, 52), new SKColor(24, 38, 30), (float)rng.NextDouble());
            stem.StrokeWidth = MathF.Max(1.5f, h * 0.005f);
            var b = new SKPathBuilder();
            b.MoveTo(x, h);
            // The control point stands straight above the root, so a stem leaves the ground
            // upright and bends toward its tip.
            b.QuadTo(x, h - tall * 0.6f, x + lean, h - tall);
            using var path = b.Detach();
            canvas.DrawPath(path, stem);
            if (i % 3 == 0)
                canvas.DrawRoundRect(x + lean - h * 0.006f, h - tall + h * 0.01f, h * 0.012f, h * 0.045f, h * 0.006f, h * 0.006f, head);
        }
    }
}
