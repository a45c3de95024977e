using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// Level buttons: a wooden disc with a pale face for the level number. The next level to play (and every
/// later one) has a fresh leaf; a passed level shows its stars along the bottom (none, one, two
/// or three gold stars over grey sockets).
/// </summary>
internal static class MenuLevelTiles
{
    public const int Side = 256;

    /// <param name="stars">−1 for a level not passed yet, else 0 to 3.</param>
    public static void Paint(SKCanvas canvas, int w, int h, int stars, bool pressed)
    {
        float cx = w / 2f, cy = h * 0.46f, r = w * 0.4f;
        MenuButtons.Disc(canvas, cx, cy, r, seed: 97 + stars, pressed, tone: stars < 0 ? 0.08f : 0f);
        Face(canvas, cx, cy - r * 0.04f, r * 0.56f);
        if (stars < 0)
        {
            Leaf(canvas, cx + r * 0.5f, cy - r * 0.62f, r * 0.42f);
            return;
        }
        for (int i = 0; i < 3; i++)
        {
            float sx = cx + (i - 1) * r * 0.5f, sy = cy + r * 0.78f - (i == 1 ? r * 0.1f : 0f);
            using var socket = MenuShapes.Star(sx, sy, r * 0.27f);
            using (var dark = new SKPaint { IsAntialias = true, Color = MenuPalette.Rim }) canvas.DrawPath(socket, dark);
            using var star = MenuShapes.Star(sx, sy, r * 0.21f);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = i < stars
                ? SKShader.CreateRadialGradient(new SKPoint(sx - r * 0.05f, sy - r * 0.06f), r * 0.25f, [MenuPalette.Shade(MenuPalette.Gold, 0.5f), MenuPalette.Gold, MenuPalette.GoldDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp)
                : SKShader.CreateColor(MenuPalette.StoneDark);
            canvas.DrawPath(star, fill);
        }
    }

    /// <summary>A pale sawn face under the number: the label's dark, half-clear ink reads on it.</summary>
    private static void Face(SKCanvas canvas, float cx, float cy, float r)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r * 1.2f,
            [MenuPalette.Cream, MenuPalette.Shade(MenuPalette.WoodLight, 0.3f)], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(cx, cy, r, paint);
        paint.Shader = null;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = r * 0.06f;
        paint.Color = MenuPalette.Shade(MenuPalette.WoodDark, 0.1f);
        canvas.DrawCircle(cx, cy, r, paint);
        // Growth rings, faint.
        paint.StrokeWidth = r * 0.02f;
        paint.Color = MenuPalette.WoodMid.WithAlpha(60);
        for (int i = 1; i <= 2; i++) canvas.DrawCircle(cx + r * 0.05f, cy + r * 0.04f, r * (0.35f * i), paint);
    }

    private static void Leaf(SKCanvas canvas, float cx, float cy, float size)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-35f);
        var b = new SKPathBuilder();
        b.MoveTo(-size * 0.5f, 0f);
        b.QuadTo(0f, -size * 0.45f, size * 0.5f, 0f);
        b.QuadTo(0f, size * 0.45f, -size * 0.5f, 0f);
        b.Close();
        using var leaf = b.Detach();
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, -size * 0.3f), new SKPoint(0, size * 0.3f), [MenuPalette.Leaf, MenuPalette.LeafDark], SKShaderTileMode.Clamp);
            canvas.DrawPath(leaf, paint);
        }
        using (var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, Color = MenuPalette.Shade(MenuPalette.Leaf, 0.35f) })
            canvas.DrawLine(-size * 0.55f, 0f, size * 0.4f, 0f, vein);
        canvas.Restore();
    }
}
