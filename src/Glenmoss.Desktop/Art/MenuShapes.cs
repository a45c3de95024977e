/*
 * Builds outlines and small drawings for the menu painters. Star, Crown, Circle and RoundRect
 * return a new SKPath that the caller owns and should dispose, while Acorn and DropShadow draw
 * straight on the canvas. Coordinates are canvas units with y growing downwards.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Shapes shared by several pictures: stars, crowns, acorns, rounded planks.</summary>
internal static class MenuShapes
{
    /// <summary>A five-pointed star, point up, of outer radius r and inner radius r × inner.</summary>
    public static SKPath Star(float cx, float cy, float r, float inner = 0.45f)
    {
        var b = new SKPathBuilder();
        for (int i = 0; i < 10; i++)
        {
            // Starts at −90°, straight up, and steps 36° per corner, with outer and inner radius
            // taking turns. For r = 10 and the default inner, corner 0 lies at (cx, cy − 10) and
            // corner 1 near (cx + 2.6, cy − 3.6).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? r : r * inner;
            float x = cx + rr * MathF.Cos(a), y = cy + rr * MathF.Sin(a);
            if (i == 0) b.MoveTo(x, y); else b.LineTo(x, y);
        }
        b.Close();
        return b.Detach();
    }

    /// <summary>A three-pointed crown on a band, inside the rectangle.</summary>
    public static SKPath Crown(SKRect r)
    {
        float w = r.Width, h = r.Height;
        // Turns fractions of the rectangle into canvas points, so the crown stretches with it: in
        // a 128 × 96 rectangle at the origin the middle tip, P(0.5, 0.05), lands at (64, 4.8).
        SKPoint P(float x, float y) => new(r.Left + x * w, r.Top + y * h);
        var b = new SKPathBuilder();
        b.MoveTo(P(0.06f, 0.92f));
        b.LineTo(P(0.02f, 0.22f));
        b.LineTo(P(0.3f, 0.55f));
        b.LineTo(P(0.5f, 0.05f));
        b.LineTo(P(0.7f, 0.55f));
        b.LineTo(P(0.98f, 0.22f));
        b.LineTo(P(0.94f, 0.92f));
        b.Close();
        return b.Detach();
    }

    /// <summary>An acorn: a round nut under a scaly cap with a short stalk.</summary>
    public static void Acorn(SKCanvas canvas, float cx, float cy, float size, SKColor nut, SKColor cap, byte alpha = 255)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - size * 0.12f, cy + size * 0.05f), size * 0.45f,
            [MenuPalette.Shade(nut, 0.25f).WithAlpha(alpha), nut.WithAlpha(alpha), MenuPalette.Shade(nut, -0.35f).WithAlpha(alpha)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawOval(new SKRect(cx - size * 0.3f, cy - size * 0.12f, cx + size * 0.3f, cy + size * 0.45f), paint);
        // A shader overrides the paint's colour, so it has to go before the flat cap colour can
        // show. The cap is drawn after the nut because it must cover the nut's top, where the two
        // ovals overlap.
        paint.Shader = null;
        paint.Color = cap.WithAlpha(alpha);
        canvas.DrawOval(new SKRect(cx - size * 0.36f, cy - size * 0.3f, cx + size * 0.36f, cy + size * 0.02f), paint);
        paint.Color = MenuPalette.Shade(cap, -0.3f).WithAlpha(alpha);
        paint.Style = SKPaintStyle.Stroke;
        // The floor of 1 keeps the scale lines visible on small acorns; it takes effect when size
        // is below about 33.
        paint.StrokeWidth = MathF.Max(1f, size * 0.03f);
        for (int i = -2; i <= 2; i++)
            canvas.DrawLine(cx + i * size * 0.12f, cy - size * 0.26f, cx + i * size * 0.12f + size * 0.05f, cy - size * 0.02f, paint);
        paint.StrokeWidth = MathF.Max(1.5f, size * 0.07f);
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(cx, cy - size * 0.3f, cx + size * 0.06f, cy - size * 0.45f, paint);
    }

    /// <summary>A soft dark blur under a shape, a little below it.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath shape, float offset, float blur, byte alpha = 110)
    {
        // Call this before drawing the shape itself, or the shadow darkens the shape it belongs
        // to.
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(20, 12, 6, alpha) };
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        paint.MaskFilter = filter;
        // Moves the canvas rather than the path, so the caller's shape stays unchanged, and
        // Restore brings back the caller's transform.
        canvas.Save();
        canvas.Translate(0f, offset);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var b = new SKPathBuilder();
        b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }
}
