using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The "show me" pictures: the HUD button's carved bulb icon, and the replay hand, a pointing
/// glove whose fingertip sits a fifth of the way down the picture, centred (the pressed one is
/// pushed in a little, with a burst around the tip).
/// </summary>
internal static class HintPictures
{
    public const int HandSide = 128;
    /// <summary>The fingertip, as shares of the picture from its top left; the replay places it on the pointer.</summary>
    public const float TipX = 0.5f, TipY = 0.2f;

    /// <summary>A light bulb in the unit square from −1 to 1 (y down), for the round button.</summary>
    public static void Bulb(SKCanvas c, SKPaint p)
    {
        p.Style = SKPaintStyle.Fill;
        var b = new SKPathBuilder();
        b.AddCircle(0f, -0.22f, 0.52f);
        using (var glass = b.Detach()) c.DrawPath(glass, p);
        using (var neck = Quad((-0.3f, 0.1f), (0.3f, 0.1f), (0.22f, 0.42f), (-0.22f, 0.42f))) c.DrawPath(neck, p);
        c.DrawRoundRect(new SKRect(-0.26f, 0.48f, 0.26f, 0.6f), 0.05f, 0.05f, p);
        c.DrawRoundRect(new SKRect(-0.2f, 0.66f, 0.2f, 0.78f), 0.05f, 0.05f, p);
        // The filament, cut out of the glass.
        using var cut = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.1f, StrokeCap = SKStrokeCap.Round, BlendMode = SKBlendMode.Clear };
        var f = new SKPathBuilder();
        f.MoveTo(-0.16f, 0.22f);
        f.LineTo(-0.16f, -0.12f);
        f.LineTo(0f, -0.3f);
        f.LineTo(0.16f, -0.12f);
        f.LineTo(0.16f, 0.22f);
        using var filament = f.Detach();
        c.DrawPath(filament, cut);
    }

    /// <summary>The replay hand, 128 px square.</summary>
    public static void Hand(SKCanvas canvas, int w, int h, bool pressed)
    {
        float s = w;
        float tipX = TipX * s, tipY = TipY * h;
        canvas.Save();
        if (pressed)
        {
            using var burst = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, StrokeCap = SKStrokeCap.Round, Color = MenuPalette.Gold };
            for (int i = 0; i < 7; i++)
            {
                float a = MathF.PI * (1.05f + i * 0.15f);
                canvas.DrawLine(tipX + MathF.Cos(a) * s * 0.07f, tipY + MathF.Sin(a) * s * 0.07f,
                    tipX + MathF.Cos(a) * s * 0.15f, tipY + MathF.Sin(a) * s * 0.15f, burst);
            }
            canvas.Scale(0.92f, 0.92f, tipX, tipY);
        }

        using var glove = GlovePath(tipX, tipY, s);
        MenuShapes.DropShadow(canvas, glove, s * 0.025f, s * 0.03f);
        using (var fill = new SKPaint { IsAntialias = true, Color = pressed ? MenuPalette.Shade(MenuPalette.Cream, -0.06f) : MenuPalette.Cream })
            canvas.DrawPath(glove, fill);
        using (var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.035f, StrokeJoin = SKStrokeJoin.Round, Color = MenuPalette.Ink })
        {
            canvas.DrawPath(glove, line);
            // The folded fingers' creases.
            line.StrokeWidth = s * 0.022f;
            for (int i = 1; i <= 2; i++)
            {
                float x = tipX + s * (0.06f + i * 0.1f);
                canvas.DrawLine(x, tipY + s * 0.34f, x, tipY + s * 0.44f, line);
            }
        }
        canvas.Restore();
    }

    // An index finger up from a fist, the thumb on the left.
    private static SKPath GlovePath(float tipX, float tipY, float s)
    {
        float fw = s * 0.1f; // half the finger's width
        var b = new SKPathBuilder();
        b.MoveTo(tipX - fw, tipY + fw);
        b.ArcTo(new SKRect(tipX - fw, tipY, tipX + fw, tipY + 2 * fw), 180f, 180f, false);
        b.LineTo(tipX + fw, tipY + s * 0.3f);
        // The folded fingers, in three bumps.
        b.CubicTo(tipX + s * 0.16f, tipY + s * 0.26f, tipX + s * 0.22f, tipY + s * 0.28f, tipX + s * 0.22f, tipY + s * 0.34f);
        b.CubicTo(tipX + s * 0.28f, tipY + s * 0.31f, tipX + s * 0.33f, tipY + s * 0.35f, tipX + s * 0.32f, tipY + s * 0.41f);
        b.CubicTo(tipX + s * 0.38f, tipY + s * 0.42f, tipX + s * 0.4f, tipY + s * 0.5f, tipX + s * 0.36f, tipY + s * 0.56f);
        // The heel of the hand and the wrist.
        b.CubicTo(tipX + s * 0.34f, tipY + s * 0.68f, tipX + s * 0.24f, tipY + s * 0.76f, tipX + s * 0.08f, tipY + s * 0.76f);
        b.LineTo(tipX - s * 0.12f, tipY + s * 0.76f);
        // The thumb, folded across.
        b.CubicTo(tipX - s * 0.24f, tipY + s * 0.68f, tipX - s * 0.34f, tipY + s * 0.5f, tipX - s * 0.3f, tipY + s * 0.4f);
        b.CubicTo(tipX - s * 0.27f, tipY + s * 0.33f, tipX - s * 0.18f, tipY + s * 0.34f, tipX - fw, tipY + s * 0.42f);
        b.Close();
        return b.Detach();
    }

    private static SKPath Quad((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d)
    {
        var p = new SKPathBuilder();
        p.MoveTo(a.X, a.Y);
        p.LineTo(b.X, b.Y);
        p.LineTo(c.X, c.Y);
        p.LineTo(d.X, d.Y);
        p.Close();
        return p.Detach();
    }
}
