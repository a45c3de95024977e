using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The program's icon, for desktop menus and the Linux package: a round log end with an acorn and a
/// sprig of leaves, drawn at <see cref="Side"/> pixels.
/// </summary>
public static class AppIcon
{
    public const int Side = 256;

    public static void Paint(SKCanvas canvas, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w * 0.46f;
        MenuButtons.Disc(canvas, cx, cy, r, seed: 19, pressed: false, tone: 0.05f);
        using (var leaf = new SKPaint { IsAntialias = true, Color = MenuPalette.Leaf })
        using (var vein = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.012f, Color = MenuPalette.LeafDark })
        {
            foreach (var (angle, tint) in new[] { (-50f, 0f), (-5f, 0.12f) })
            {
                canvas.Save();
                canvas.Translate(cx + w * 0.02f, cy - h * 0.2f);
                canvas.RotateDegrees(angle);
                leaf.Color = MenuPalette.Shade(MenuPalette.Leaf, tint);
                canvas.DrawOval(new SKRect(0, -h * 0.07f, w * 0.3f, h * 0.07f), leaf);
                canvas.DrawLine(w * 0.02f, 0, w * 0.26f, 0, vein);
                canvas.Restore();
            }
        }
        MenuShapes.Acorn(canvas, cx - w * 0.03f, cy + h * 0.06f, h * 0.58f, MenuPalette.Bronze, MenuPalette.WoodDark);
    }

    /// <summary>The icon as PNG bytes.</summary>
    public static byte[] Png()
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        Paint(surface.Canvas, Side, Side);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
