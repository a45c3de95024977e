/*
 * Draws the forest menu picture in its day and ending versions and holds the scenery routines that
 * the lake, temple and treetop pictures borrow. Forest lays down a sky, then stars or a sun, then
 * four rows of hills and pines from far to near, and the lights last. The routines keep no state:
 * they paint straight onto the canvas and, where they vary, take numbers from the caller's Random.
 * A change in how many numbers one of them draws therefore alters the later parts of the other
 * pictures too.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// Forest backdrops behind the menus (the other worlds' pictures in MenuWorldBackdrops share its hills, pines and glows): a sky, rows of hills and pine silhouettes fading into the
/// distance, fireflies. The ending's version is a starry night lit by a campfire glow.
/// </summary>
internal static class MenuBackdrops
{
    public static void Forest(SKCanvas canvas, int w, int h, bool ending)
    {
        var rng = new Random(ending ? 23 : 11);
        SKColor[] sky = ending
            ? [new SKColor(16, 20, 48), new SKColor(42, 38, 80), new SKColor(120, 70, 60)]
            : [new SKColor(120, 178, 196), new SKColor(196, 222, 196), new SKColor(246, 222, 164)];
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), sky, [0f, 0.55f, 0.85f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, paint);
        }
        // Stars advances the generator and Sun does not, so the two versions differ in their hills
        // by more than the seed.
        if (ending) Stars(canvas, w, h, rng);
        else Sun(canvas, w * 0.72f, h * 0.42f, h * 0.12f);

        var far = ending ? new SKColor(40, 46, 70) : new SKColor(116, 156, 132);
        var near = ending ? new SKColor(14, 20, 24) : new SKColor(34, 70, 40);
        // From layer 0 to 3 the base drops from 0.58h to 0.91h, the pines grow from 0.16h to 0.37h
        // and their count rises from 9 to 18. Hills and pines of a layer share one colour and
        // merge into one silhouette.
        for (int layer = 0; layer < 4; layer++)
        {
            float t = layer / 3f;
            var color = Lerp(far, near, t);
            float baseY = h * (0.58f + 0.11f * layer);
            Hills(canvas, w, h, baseY, color, rng);
            Pines(canvas, w, baseY, h * (0.16f + 0.07f * layer), color, rng, count: 9 + layer * 3);
        }
        // The firelight uses Screen, so it has to follow the hills it lights.
        if (ending) Glow(canvas, w * 0.5f, h * 0.95f, h * 0.5f);
        Fireflies(canvas, w, h, rng, ending ? 40 : 18);
    }

    /// <summary>
    /// Mixes channel by channel and cuts off fractions: 100 to 200 at t = 0.25 gives 125. The
    /// result is opaque whatever the alpha of a and b, and t must stay within 0 to 1 to keep the
    /// channels in byte range.
    /// </summary>
    internal static SKColor Lerp(SKColor a, SKColor b, float t)
        => new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    internal static void Sun(SKCanvas canvas, float cx, float cy, float r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The halo reaches three radii and fades to nothing; the solid disc then goes on top, once
        // the shader is cleared so that the plain colour counts.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r * 3f, [new SKColor(255, 244, 200, 220), new SKColor(255, 236, 180, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r * 3f, paint);
        paint.Shader = null;
        paint.Color = new SKColor(255, 248, 220);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    private static void Stars(SKCanvas canvas, int w, int h, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 160; i++)
        {
            // Next(175) stops at 174, so the alpha runs from 80 to 254 and fits a byte.
            paint.Color = SKColors.White.WithAlpha((byte)(80 + rng.Next(175)));
            canvas.DrawCircle((float)rng.NextDouble() * w, (float)rng.NextDouble() * h * 0.6f, 0.6f + (float)rng.NextDouble() * 1.4f, paint);
        }
    }

    internal static void Hills(SKCanvas canvas, int w, int h, float baseY, SKColor color, Random rng)
    {
        var b = new SKPathBuilder();
        b.MoveTo(0, h);
        // Two sine waves of amp and half of amp move the ridge at most 1.5 * amp from baseY, which
        // is 52.5 pixels at h = 1000. The wave's length is in pixels (about 1047 for the main
        // one), so a wider picture shows more hills. The shape is filled down to the bottom edge.
        float phase = (float)rng.NextDouble() * 6f, amp = h * 0.035f;
        for (int x = 0; x <= w; x += 8)
            b.LineTo(x, baseY + amp * MathF.Sin(phase + x * 0.006f) + amp * 0.5f * MathF.Sin(phase * 2 + x * 0.017f));
        b.LineTo(w, h);
        b.Close();
        using var path = b.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    internal static void Pines(SKCanvas canvas, int w, float baseY, float height, SKColor color, Random rng, int count)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        for (int i = 0; i < count; i++)
        {
            // A pine uses up to 0.8 of its slot, so the row looks irregular but stays spread over
            // the width.
            float x = (i + (float)rng.NextDouble() * 0.8f) * w / count;
            float th = height * (0.7f + (float)rng.NextDouble() * 0.5f), tw = th * 0.36f;
            var b = new SKPathBuilder();
            b.MoveTo(x, baseY - th);
            for (int tier = 0; tier < 4; tier++)
            {
                // Dividing by 4.2 puts the lowest branches at about 95% of the height, and the
                // rest is bare trunk.
                float y = baseY - th + th * (tier + 1) / 4.2f, half = tw * (tier + 1) / 4f;
                b.LineTo(x + half, y);
                b.LineTo(x + half * 0.45f, y);
            }
            b.LineTo(x + tw * 0.08f, baseY + 4);
            b.LineTo(x - tw * 0.08f, baseY + 4);
            // The left side climbs back up, so tiers run in reverse and the inner point comes
            // before the outer one; otherwise the outline would cross itself.
            for (int tier = 3; tier >= 0; tier--)
            {
                float y = baseY - th + th * (tier + 1) / 4.2f, half = tw * (tier + 1) / 4f;
                b.LineTo(x - half * 0.45f, y);
                b.LineTo(x - half, y);
            }
            b.Close();
            using var pine = b.Detach();
            canvas.DrawPath(pine, paint);
        }
    }

    internal static void Glow(SKCanvas canvas, float cx, float cy, float r)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [new SKColor(255, 160, 60, 200), new SKColor(255, 120, 40, 0)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
    }

    internal static void Fireflies(SKCanvas canvas, int w, int h, Random rng, int count)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < count; i++)
        {
            // Fireflies keep to 0.45h to 0.95h. Their radius, 2 to 5 pixels, is not scaled, and
            // the glow fades out at three times that.
            float x = (float)rng.NextDouble() * w, y = h * (0.45f + (float)rng.NextDouble() * 0.5f), r = 2f + (float)rng.NextDouble() * 3f;
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r * 3f, [new SKColor(236, 255, 140, 220), new SKColor(236, 255, 140, 0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(x, y, r * 3f, paint);
        }
    }
}
