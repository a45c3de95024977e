/*
 * Draws the wooden backings that menu text and totals sit on. Title, Panel and Plaque work out a
 * rectangle from the picture size and pass it to Plank, which lays down shadow, wood, edge and
 * optional nails in that order. Title adds ropes beneath the board and leaves, plus a crown for
 * the ending, above it. ShadeSheet stands apart: it clears the canvas to one translucent colour,
 * replacing its pixels instead of blending over them.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Wooden boards: the title sign hung from ropes, the panels behind questions and results, small plaques.</summary>
internal static class MenuBoards
{
    /// <summary>The title sign; the ending's carries a gold trim and a crown.</summary>
    public static void Title(SKCanvas canvas, int w, int h, bool ending)
    {
        // The ropes end at 0.3 of the height while the board starts at 0.24, so they must be drawn
        // first for the plank to cover their lower ends.
        using (var rope = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.035f, Color = new SKColor(150, 120, 80) })
        {
            canvas.DrawLine(w * 0.2f, 0, w * 0.24f, h * 0.3f, rope);
            canvas.DrawLine(w * 0.8f, 0, w * 0.76f, h * 0.3f, rope);
        }
        var rect = new SKRect(w * 0.04f, h * 0.24f, w * 0.96f, h * 0.9f);
        Plank(canvas, rect, h * 0.12f, seed: 3, ending ? MenuPalette.Gold : MenuPalette.Rim);
        Leaves(canvas, rect.Left + w * 0.02f, rect.Top + h * 0.04f, h * 0.22f, -30f);
        // The angle is half a turn from the first sprig's, so the two point in opposite directions
        // from opposite corners.
        Leaves(canvas, rect.Right - w * 0.02f, rect.Bottom - h * 0.04f, h * 0.22f, 150f);
        if (!ending) return;
        // The crown reaches down to 0.26 of the height, just past the board's top at 0.24, so it
        // appears to rest on the edge.
        var crown = new SKRect(w * 0.44f, 0, w * 0.56f, h * 0.26f);
        using var path = MenuShapes.Crown(crown);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, crown.Top), new SKPoint(0, crown.Bottom), [MenuPalette.Shade(MenuPalette.Gold, 0.4f), MenuPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A panel board filling the picture.</summary>
    public static void Panel(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(w * 0.03f, h * 0.03f, w * 0.97f, h * 0.94f);
        Plank(canvas, rect, w * 0.06f, seed: 8, MenuPalette.Rim, nails: false);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.008f, Color = MenuPalette.Shade(MenuPalette.WoodLight, 0.3f).WithAlpha(120) };
        // SKRect is a struct, so this is a copy and rect stays as it was. The negative inflate
        // pulls in each side: at w = 1000, left and right move from 30 and 970 to 65 and 935.
        var inset = rect;
        inset.Inflate(-w * 0.035f, -w * 0.035f);
        canvas.DrawRoundRect(inset, w * 0.035f, w * 0.035f, inner);
    }

    /// <summary>A small plaque behind a total.</summary>
    public static void Plaque(SKCanvas canvas, int w, int h)
        => Plank(canvas, new SKRect(w * 0.03f, h * 0.08f, w * 0.97f, h * 0.86f), h * 0.3f, seed: 12, MenuPalette.Rim, tone: 0.1f);

    /// <summary>A translucent black sheet that dims what is behind an open panel.</summary>
    public static void ShadeSheet(SKCanvas canvas, int w, int h) => canvas.Clear(new SKColor(10, 8, 4, 150));

    private static void Plank(SKCanvas canvas, SKRect rect, float radius, int seed, SKColor edgeColor, float tone = 0f, bool nails = true)
    {
        using var board = MenuShapes.RoundRect(rect, radius);
        MenuShapes.DropShadow(canvas, board, rect.Height * 0.04f, rect.Height * 0.04f);
        MenuWood.Fill(canvas, board, seed, tone);
        // The floor of 2 takes over for boards less than 50 high, where 4 percent would give a
        // thinner line.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2f, rect.Height * 0.04f), Color = edgeColor };
        canvas.DrawPath(board, edge);
        // Panels are stretched to many shapes, where nails would turn into ovals.
        if (!nails) return;
        using var nail = new SKPaint { IsAntialias = true, Color = MenuPalette.StoneDark };
        float n = rect.Height * 0.05f;
        // Nails sit inwards by 0.7 of the corner radius, so rounder boards have them further in.
        // For a title with h = 100 the radius is 12, which puts them 8.4 from each end.
        canvas.DrawCircle(rect.Left + radius * 0.7f, rect.MidY, n, nail);
        canvas.DrawCircle(rect.Right - radius * 0.7f, rect.MidY, n, nail);
    }

    /// <summary>
    /// Draws a fan of three leaves from a shared stem at (x, y), with the middle one pointing along
    /// angle.
    /// </summary>
    private static void Leaves(SKCanvas canvas, float x, float y, float size, float angle)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(angle);
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = -1; i <= 1; i++)
        {
            // Each leaf's turn is undone by its own restore, giving -35, 0 and 35 degrees. Without
            // that the turns would add up to -35, -35 and 0.
            canvas.Save();
            canvas.RotateDegrees(i * 35f);
            var b = new SKPathBuilder();
            b.MoveTo(0, 0);
            // A quadratic curve goes only halfway to its control point, so the leaf bulges 0.125 *
            // size to each side, not 0.25. The control at 0.3 keeps the widest part nearer the
            // stem.
            b.QuadTo(size * 0.3f, -size * 0.25f, size, 0);
            b.QuadTo(size * 0.3f, size * 0.25f, 0, 0);
            b.Close();
            using var leaf = b.Detach();
            paint.Color = i == 0 ? MenuPalette.Leaf : MenuPalette.Moss;
            canvas.DrawPath(leaf, paint);
            canvas.Restore();
        }
        canvas.Restore();
    }
}
