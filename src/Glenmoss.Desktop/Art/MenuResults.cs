using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Pictures of the result screens: the dimmed world behind the board and the bonus sparkle.</summary>
internal static class MenuResults
{
    /// <summary>The menu forest at dusk, darker towards the edges so the board stands out.</summary>
    public static void Backdrop(SKCanvas canvas, int w, int h) => Dimmed(canvas, w, h, (c, cw, ch) => MenuBackdrops.Forest(c, cw, ch, ending: false));

    /// <summary>A world's menu picture, darker towards the edges so the board stands out.</summary>
    public static void Dimmed(SKCanvas canvas, int w, int h, Action<SKCanvas, int, int> world)
    {
        world(canvas, w, h);
        using var dim = new SKPaint();
        dim.Shader = SKShader.CreateRadialGradient(new SKPoint(w * 0.5f, h * 0.5f), MathF.Max(w, h) * 0.7f,
            [new SKColor(20, 12, 6, 90), new SKColor(20, 12, 6, 200)], [0.3f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, dim);
    }

    /// <summary>The bonus sparkle of the levels: a four-pointed golden glint in a soft glow.</summary>
    public static void Bonus(SKCanvas canvas, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = MathF.Min(w, h) / 2f;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [MenuPalette.Gold.WithAlpha(150), MenuPalette.Gold.WithAlpha(0)], [0.2f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawCircle(cx, cy, r, glow);
        }
        var b = new SKPathBuilder();
        float outer = r * 0.92f, waist = r * 0.2f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f - MathF.PI / 2f;
            float d = i % 2 == 0 ? outer : waist;
            var p = new SKPoint(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        using var glint = b.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), outer,
            [SKColors.White, MenuPalette.Gold, MenuPalette.GoldDark], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(glint, paint);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1f, r * 0.04f), Color = MenuPalette.GoldDark };
        canvas.DrawPath(glint, edge);
    }
}
