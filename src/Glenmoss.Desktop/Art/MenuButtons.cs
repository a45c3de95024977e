using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// Round buttons cut from a log end: rings, a dark bark rim, a highlight, and a cream icon carved
/// in. The pressed look ("_hover") is lighter with a golden edge.
/// </summary>
internal static class MenuButtons
{
    public const int Side = 256;

    public static void Paint(SKCanvas canvas, int w, int h, string icon, bool pressed)
    {
        float cx = w / 2f, cy = h / 2f - h * 0.02f, r = w * 0.42f;
        Disc(canvas, cx, cy, r, seed: icon.Length * 31 + 7, pressed);
        // Carved look: a dark offset copy under the cream icon.
        MenuIcons.Draw(canvas, icon, cx + w * 0.012f, cy + w * 0.018f, r * 1.05f, MenuPalette.Rim.WithAlpha(170));
        MenuIcons.Draw(canvas, icon, cx, cy, r * 1.05f, pressed ? MenuPalette.Shade(MenuPalette.Cream, 0.4f) : MenuPalette.Cream);
    }

    /// <summary>The wooden disc with its shadow, rim and highlight.</summary>
    public static void Disc(SKCanvas canvas, float cx, float cy, float r, int seed, bool pressed, float tone = 0f)
    {
        using var outer = MenuShapes.Circle(cx, cy, r);
        MenuShapes.DropShadow(canvas, outer, r * 0.08f, r * 0.06f);
        using (var bark = new SKPaint { IsAntialias = true, Color = pressed ? MenuPalette.GoldDark : MenuPalette.Rim })
            canvas.DrawPath(outer, bark);
        using var face = MenuShapes.Circle(cx, cy, r * 0.88f);
        MenuWood.Fill(canvas, face, seed, tone + (pressed ? 0.22f : 0f), rings: true);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.05f })
        {
            edge.Color = MenuPalette.Shade(MenuPalette.WoodLight, 0.35f).WithAlpha(150);
            canvas.DrawArc(new SKRect(cx - r * 0.84f, cy - r * 0.84f, cx + r * 0.84f, cy + r * 0.84f), 190f, 110f, false, edge);
            edge.Color = MenuPalette.Rim.WithAlpha(120);
            canvas.DrawArc(new SKRect(cx - r * 0.84f, cy - r * 0.84f, cx + r * 0.84f, cy + r * 0.84f), 10f, 130f, false, edge);
            if (pressed)
            {
                edge.Color = MenuPalette.Gold.WithAlpha(200);
                edge.StrokeWidth = r * 0.04f;
                canvas.DrawCircle(cx, cy, r * 0.94f, edge);
            }
        }
    }
}
