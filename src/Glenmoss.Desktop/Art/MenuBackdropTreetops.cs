/*
 * Builds the treetop scene in depth order: sky and sun, pale far trunks and canopy, mist, then the
 * dark near trunks, bridges, front canopy, rays and loose leaves. The mist goes between the two
 * sets of trunks, so it fades only the distant ones. Trunks, bridges and rays have fixed places,
 * while both canopies and the leaves draw from one seeded generator in turn, so changing the clump
 * count of one shifts the random shapes after it. MenuBackdrops supplies the sun and the colour
 * mixing.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The treetops behind the menus and result boards of world 4: a high bright sky, great trunks
/// rising out of a misty depth, layers of leafy canopy, rope bridges sagging between the trunks
/// and sun rays slanting down through the leaves.
/// </summary>
internal static class MenuBackdropTreetops
{
    public static void Paint(SKCanvas canvas, int w, int h)
    {
        var rng = new Random(59);
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [new SKColor(150, 200, 222), new SKColor(206, 230, 206), new SKColor(226, 236, 200)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, w, h, paint);
        }
        MenuBackdrops.Sun(canvas, w * 0.2f, h * 0.12f, h * 0.08f);
        // Trunk centres as shares of the width. The bridges take their ends from near by index, so
        // moving a near trunk moves its bridge, and near needs at least four entries.
        float[] far = [0.05f, 0.24f, 0.46f, 0.7f, 0.9f], near = [0.1f, 0.4f, 0.64f, 0.94f];
        foreach (float x in far) Trunk(canvas, x * w, w * 0.025f, h, new SKColor(150, 150, 126));
        Canopy(canvas, w, h, h * 0.2f, new SKColor(96, 138, 90), rng, 18);
        Depth(canvas, w, h);
        foreach (float x in near) Trunk(canvas, x * w, w * 0.045f, h, new SKColor(104, 78, 56));
        // Bridges end at trunk centres and are painted over the bark. The gap between the second
        // and third near trunks has none.
        Bridge(canvas, near[0] * w, near[1] * w, h * 0.5f, h * 0.08f, h);
        Bridge(canvas, near[2] * w, near[3] * w, h * 0.58f, h * 0.1f, h);
        // The front canopy covers the tops of the near trunks, and the rays come after it so that
        // they light the leaves too.
        Canopy(canvas, w, h, h * 0.09f, new SKColor(60, 102, 52), rng, 22);
        Rays(canvas, w, h);
        Leaves(canvas, w, h, rng);
    }

    private static void Trunk(SKCanvas canvas, float cx, float half, int h, SKColor bark)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The light side is on the left, toward the sun. The gradient spans cx ± half, and Clamp
        // fills the foot, which flares out to 1.2 times half.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - half, 0), new SKPoint(cx + half, 0),
            [MenuBackdrops.Lerp(bark, SKColors.White, 0.2f), bark, MenuBackdrops.Lerp(bark, SKColors.Black, 0.35f)], [0f, 0.4f, 1f], SKShaderTileMode.Clamp);
        var b = new SKPathBuilder();
        b.MoveTo(cx - half * 0.8f, 0);
        b.LineTo(cx + half * 0.8f, 0);
        b.LineTo(cx + half * 1.2f, h);
        b.LineTo(cx - half * 1.2f, h);
        b.Close();
        using var path = b.Detach();
        canvas.DrawPath(path, paint);
        paint.Shader = null;
        paint.Color = MenuBackdrops.Lerp(bark, SKColors.Black, 0.25f);
        paint.StrokeWidth = MathF.Max(1f, half * 0.08f);
        // The bark lines stand 0.4 of half apart near the top and 0.5 at the foot, following the
        // flare of the trunk.
        for (int i = 0; i < 3; i++) canvas.DrawLine(cx - half * 0.4f + i * half * 0.4f, h * 0.1f, cx - half * 0.5f + i * half * 0.5f, h, paint);
    }

    /// <summary>Clumps of leaves hanging from the top edge, ragged at their lower rim.</summary>
    private static void Canopy(SKCanvas canvas, int w, int h, float depth, SKColor leaf, Random rng, int clumps)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = leaf };
        // A solid strip closes the top edge, so no sky shows between clumps there.
        canvas.DrawRect(0, 0, w, depth * 0.5f, paint);
        using var light = new SKPaint { IsAntialias = true, Color = MenuBackdrops.Lerp(leaf, new SKColor(220, 240, 160), 0.3f) };
        for (int i = 0; i < clumps; i++)
        {
            // Clumps stay in their own slot of w / clumps, which spreads them evenly yet
            // irregularly: with 18 clumps at w = 1800, clump 3 lands between 300 and 400.
            float x = (i + (float)rng.NextDouble()) * w / clumps, r = depth * (0.5f + (float)rng.NextDouble() * 0.5f);
            // With the radius added, the lower rim falls between 0.9 and 1.9 times depth, so depth
            // is a measure for the clumps and not their limit.
            float y = depth * (0.4f + (float)rng.NextDouble() * 0.5f);
            canvas.DrawCircle(x, y, r, paint);
            canvas.DrawCircle(x - r * 0.3f, y - r * 0.3f, r * 0.45f, light);
        }
    }

    /// <summary>The forest floor far below, lost in a pale green mist.</summary>
    private static void Depth(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint();
        // Both ends have the same colour and differ only in alpha, so the mist fades in without a
        // tint or a hard edge at 0.6h.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, h * 0.6f), new SKPoint(0, h),
            [new SKColor(220, 236, 214, 0), new SKColor(220, 236, 214, 220)], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, h * 0.6f, w, h * 0.4f, paint);
    }

    /// <summary>A rope bridge: two sagging ropes with plank treads hung between them.</summary>
    private static void Bridge(SKCanvas canvas, float x0, float x1, float y, float sag, int h)
    {
        using var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(120, 92, 60), StrokeWidth = MathF.Max(1.5f, h * 0.004f) };
        using var plank = new SKPaint { IsAntialias = true, Color = new SKColor(150, 108, 70) };
        float rail = h * 0.05f;
        // The same curve is drawn twice: the handrail, 0.05h higher, and the rope that carries the
        // treads.
        foreach (float dy in new[] { -rail, 0f })
        {
            var b = new SKPathBuilder();
            b.MoveTo(x0, y + dy);
            b.QuadTo((x0 + x1) / 2, y + dy + sag * 2, x1, y + dy);
            using var path = b.Detach();
            canvas.DrawPath(path, rope);
        }
        for (int k = 1; k < 14; k++)
        {
            // The height follows the rope's curve, whose control point at twice the sag gives a
            // drop of exactly sag: k = 7 gives t = 0.5 and py = y + sag. The 13 treads leave out
            // both ends.
            float t = k / 14f, x = x0 + (x1 - x0) * t, py = y + sag * 4 * t * (1 - t);
            canvas.DrawLine(x, py - rail, x, py, rope);
            canvas.DrawRoundRect(x - h * 0.012f, py - h * 0.004f, h * 0.024f, h * 0.01f, 2f, 2f, plank);
        }
    }

    /// <summary>Sun rays from the top left through gaps in the leaves.</summary>
    private static void Rays(SKCanvas canvas, int w, int h)
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Screen };
        // The rays fan out from above the canvas, at the same 0.2w as the sun, so their common
        // point stays out of sight.
        var from = new SKPoint(w * 0.2f, -h * 0.1f);
        // Angles are in radians and, with y pointing down, turn downward from the right: 0.35 is
        // about 20 degrees and 1.1 about 63. The spread is half the ray's opening angle.
        foreach (var (angle, spread) in new[] { (0.35f, 0.05f), (0.6f, 0.035f), (0.85f, 0.06f), (1.1f, 0.04f) })
        {
            float len = h * 1.3f;
            var b = new SKPathBuilder();
            b.MoveTo(from);
            b.LineTo(from.X + len * MathF.Cos(angle - spread), from.Y + len * MathF.Sin(angle - spread));
            b.LineTo(from.X + len * MathF.Cos(angle + spread), from.Y + len * MathF.Sin(angle + spread));
            b.Close();
            using var ray = b.Detach();
            paint.Shader = SKShader.CreateRadialGradient(from, len, [new SKColor(255, 246, 200, 96), new SKColor(255, 246, 200, 0)], SKShaderTileMode.Clamp);
            canvas.DrawPath(ray, paint);
        }
    }

    private static void Leaves(SKCanvas canvas, int w, int h, Random rng)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < 20; i++)
        {
            // Lerp returns an opaque colour, so the transparency has to be set after it.
            paint.Color = MenuBackdrops.Lerp(new SKColor(120, 160, 70), new SKColor(200, 170, 80), (float)rng.NextDouble()).WithAlpha(200);
            float x = (float)rng.NextDouble() * w, y = h * (0.25f + (float)rng.NextDouble() * 0.6f);
            canvas.Save();
            // The turn is about the leaf's own centre, and half a circle covers all directions of
            // an oval. Save and Restore keep the turns from adding up.
            canvas.RotateDegrees((float)rng.NextDouble() * 180f, x, y);
            canvas.DrawOval(x, y, h * 0.008f, h * 0.004f, paint);
            canvas.Restore();
        }
    }
}
