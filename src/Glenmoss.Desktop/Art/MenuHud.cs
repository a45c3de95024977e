using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>
/// The level HUD's two pictures: the level's own badge (top left, named "level" + world + level), which
/// carries the level's number, and the exit basket above the saved/needed count ("exit").
/// </summary>
internal static class MenuHud
{
    public const int Worlds = 4;
    public const int Levels = 16;

    // A shelf of leaf colours so neighbouring levels' badges differ at a glance.
    private static readonly SKColor[] LeafTints =
    [
        MenuPalette.Leaf, new(150, 172, 70), new(196, 150, 58), new(92, 140, 96),
    ];

    /// <summary>
    /// The level's sign: a wooden plaque with an acorn and a leaf on its left and a pale inset on
    /// the right where the HUD writes the level's number ("1-3"); the leaf colour turns with the level.
    /// </summary>
    public static void LevelBadge(SKCanvas canvas, int w, int h, int level)
    {
        var rect = new SKRect(w * 0.04f, h * 0.1f, w * 0.96f, h * 0.9f);
        using var board = MenuShapes.RoundRect(rect, h * 0.22f);
        MenuShapes.DropShadow(canvas, board, h * 0.03f, h * 0.04f);
        MenuWood.Fill(canvas, board, seed: 40 + level, tone: 0.08f);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2f, h * 0.04f), Color = MenuPalette.Rim })
            canvas.DrawPath(board, edge);

        // The number's inset: light wood, so dark digits read at a glance.
        var inset = new SKRect(w * 0.34f, h * 0.22f, w * 0.9f, h * 0.78f);
        using (var face = MenuShapes.RoundRect(inset, h * 0.16f))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inset.Top), new SKPoint(0, inset.Bottom),
                [MenuPalette.Cream, MenuPalette.Shade(MenuPalette.WoodLight, 0.35f)], SKShaderTileMode.Clamp);
            canvas.DrawPath(face, paint);
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = MathF.Max(1.5f, h * 0.025f);
            paint.Color = MenuPalette.WoodDark;
            canvas.DrawPath(face, paint);
        }

        var tint = LeafTints[(level - 1 + LeafTints.Length) % LeafTints.Length];
        using (var leaf = new SKPaint { IsAntialias = true, Color = tint })
        {
            canvas.Save();
            canvas.Translate(w * 0.2f, h * 0.3f);
            canvas.RotateDegrees(-40f);
            canvas.DrawOval(new SKRect(0, -h * 0.06f, w * 0.14f, h * 0.06f), leaf);
            canvas.Restore();
        }
        MenuShapes.Acorn(canvas, w * 0.19f, h * 0.52f, h * 0.5f, MenuPalette.Bronze, MenuPalette.WoodDark);
    }

    /// <summary>A woven basket holding an acorn: the exits' count sits beside it.</summary>
    public static void Exit(SKCanvas canvas, int w, int h)
    {
        MenuShapes.Acorn(canvas, w * 0.5f, h * 0.36f, h * 0.5f, MenuPalette.Bronze, MenuPalette.WoodDark);
        using var basket = new SKPathBuilder();
        basket.MoveTo(w * 0.12f, h * 0.45f);
        basket.LineTo(w * 0.88f, h * 0.45f);
        basket.LineTo(w * 0.76f, h * 0.9f);
        basket.LineTo(w * 0.24f, h * 0.9f);
        basket.Close();
        using var shape = basket.Detach();
        MenuShapes.DropShadow(canvas, shape, h * 0.03f, h * 0.03f);
        MenuWood.Fill(canvas, shape, seed: 77, tone: -0.05f);
        using var weave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(1.5f, h * 0.025f), Color = MenuPalette.Rim };
        for (int i = 1; i < 4; i++)
        {
            float y = h * (0.45f + i * 0.11f);
            float inset = (y - h * 0.45f) / (h * 0.45f) * w * 0.12f;
            canvas.DrawLine(w * 0.12f + inset, y, w * 0.88f - inset, y, weave);
        }
        canvas.DrawPath(shape, weave);
        using var rim = new SKPaint { IsAntialias = true, Color = MenuPalette.WoodDark };
        canvas.DrawRoundRect(new SKRect(w * 0.08f, h * 0.41f, w * 0.92f, h * 0.5f), h * 0.04f, h * 0.04f, rim);
    }

    /// <summary>A golden arrow pointing down, for hints that point at a prop ("arrow").</summary>
    public static void Arrow(SKCanvas canvas, int w, int h)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(w * 0.36f, h * 0.06f);
        builder.LineTo(w * 0.64f, h * 0.06f);
        builder.LineTo(w * 0.64f, h * 0.52f);
        builder.LineTo(w * 0.9f, h * 0.52f);
        builder.LineTo(w * 0.5f, h * 0.94f);
        builder.LineTo(w * 0.1f, h * 0.52f);
        builder.LineTo(w * 0.36f, h * 0.52f);
        builder.Close();
        using var arrow = builder.Detach();
        MenuShapes.DropShadow(canvas, arrow, h * 0.02f, h * 0.02f);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [MenuPalette.Gold, MenuPalette.GoldDark], [0f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawPath(arrow, fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2f, w * 0.04f), Color = MenuPalette.Rim, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(arrow, edge);
    }
}
