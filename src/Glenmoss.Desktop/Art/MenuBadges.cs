/*
 * Paints the small menu pictures, such as stars, crowns and padlocks, straight onto a canvas the
 * caller supplies. Sizes are fractions of the picture's width and height, so the same code serves
 * different resolutions. The methods keep no state and build their pictures from back to front, so
 * the order of the draw calls decides what stays visible. Only Cover leans on a sibling, placing
 * Padlock over its plank. NewMark and Cover fit the callback of MenuCanvas.Render as they stand,
 * while Star, Crown and PageMarker need their extra arguments bound first.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>Stars, crowns, page markers and the padlocked cover of levels out of reach.</summary>
internal static class MenuBadges
{
    /// <summary>
    /// Draws a dark star and then a smaller one at 0.8 of its radius, so the uncovered band becomes
    /// the rim. Both states share this geometry and differ in colours and the final shine.
    /// </summary>
    public static void Star(SKCanvas canvas, int w, int h, bool lit)
    {
        float cx = w / 2f, cy = h * 0.52f, r = w * 0.44f;
        using var outline = MenuShapes.Star(cx, cy, r);
        using var corner = SKPathEffect.CreateCorner(r * 0.08f);
        MenuShapes.DropShadow(canvas, outline, r * 0.05f, r * 0.05f);
        using var paint = new SKPaint { IsAntialias = true, PathEffect = corner };
        paint.Color = lit ? MenuPalette.GoldDark : MenuPalette.StoneDark;
        canvas.DrawPath(outline, paint);
        using var inner = MenuShapes.Star(cx, cy, r * 0.8f);
        // Once a shader is set it replaces the paint's colour, so the rim colour chosen above no
        // longer shows. The lit gradient is centred up and left of the middle, on the same side as
        // the shine.
        paint.Shader = lit
            ? SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.2f, cy - r * 0.25f), r, [MenuPalette.Shade(MenuPalette.Gold, 0.6f), MenuPalette.Gold, MenuPalette.GoldDark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(new SKPoint(cx, cy - r), new SKPoint(cx, cy + r), [MenuPalette.Stone, MenuPalette.StoneDark], SKShaderTileMode.Clamp);
        canvas.DrawPath(inner, paint);
        if (!lit) return;
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        canvas.DrawOval(cx - r * 0.22f, cy - r * 0.3f, r * 0.13f, r * 0.07f, shine);
    }

    /// <summary>A crown of one tier (1 bronze, 2 silver, 3 gold), or its grey outline when the tier was missed.</summary>
    public static void Crown(SKCanvas canvas, int w, int h, int tier, bool earned)
    {
        var rect = new SKRect(w * 0.08f, h * 0.1f, w * 0.92f, h * 0.88f);
        using var crown = MenuShapes.Crown(rect);
        using var corner = SKPathEffect.CreateCorner(w * 0.04f);
        // Tiers other than 1 and 2 fall through to gold, so 0 or 4 would also give a gold crown.
        var (light, dark) = tier switch
        {
            1 => (MenuPalette.Bronze, MenuPalette.BronzeDark),
            2 => (MenuPalette.Silver, MenuPalette.SilverDark),
            _ => (MenuPalette.Gold, MenuPalette.GoldDark),
        };
        using var paint = new SKPaint { IsAntialias = true, PathEffect = corner };
        if (earned)
        {
            MenuShapes.DropShadow(canvas, crown, h * 0.04f, h * 0.04f);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), [MenuPalette.Shade(light, 0.45f), light, dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(crown, paint);
            // The gradient has to go before the outline is stroked, because a shader would
            // override the dark colour.
            paint.Shader = null;
            paint.Style = SKPaintStyle.Stroke;
            // A stroke straddles its path: at w = 100 it is 5 wide, so 2.5 reaches past the
            // crown's rectangle, which leaves 8 free at each side.
            paint.StrokeWidth = w * 0.05f;
            paint.Color = dark;
            canvas.DrawPath(crown, paint);
            using var gem = new SKPaint { IsAntialias = true, Color = new SKColor(200, 40, 40) };
            canvas.DrawCircle(w * 0.5f, h * 0.7f, w * 0.07f, gem);
        }
        else
        {
            // Without a fill or shadow the inside stays transparent, and whatever lies behind the
            // badge shows through.
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = w * 0.06f;
            paint.Color = MenuPalette.StoneDark.WithAlpha(200);
            canvas.DrawPath(crown, paint);
        }
    }

    /// <summary>A page marker: an acorn, bright for the page on screen, a faded shadow for the others.</summary>
    public static void PageMarker(SKCanvas canvas, int w, int h, bool lit)
    {
        if (lit)
        {
            using var glow = new SKPaint { IsAntialias = true };
            // The gradient ends at the circle's own radius in gold with zero alpha, so the glow
            // fades out with no visible edge.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w * 0.5f, [MenuPalette.Gold.WithAlpha(160), MenuPalette.Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(w / 2f, h / 2f, w * 0.5f, glow);
            MenuShapes.Acorn(canvas, w / 2f, h * 0.5f, w * 0.8f, MenuPalette.WoodLight, MenuPalette.WoodDark);
        }
        else MenuShapes.Acorn(canvas, w / 2f, h * 0.5f, w * 0.7f, MenuPalette.StoneDark, MenuPalette.StoneDark, 150);
    }

    /// <summary>The mark on a link not yet followed: a red dot with a white rim.</summary>
    public static void NewMark(SKCanvas canvas, int w, int h)
    {
        // At w = 100 the white disc has radius 42 and the red one about 32.8, leaving a rim about
        // 9.2 wide. White must go first or it would hide the red.
        float r = w * 0.42f;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(w / 2f, h / 2f, r, paint);
        paint.Color = new SKColor(200, 40, 40);
        canvas.DrawCircle(w / 2f, h / 2f, r * 0.78f, paint);
    }

    /// <summary>The cover of a level out of reach: a dark plank square with an iron padlock.</summary>
    public static void Cover(SKCanvas canvas, int w, int h)
    {
        var rect = new SKRect(w * 0.08f, h * 0.06f, w * 0.92f, h * 0.9f);
        using var plank = MenuShapes.RoundRect(rect, w * 0.16f);
        MenuShapes.DropShadow(canvas, plank, h * 0.03f, h * 0.03f);
        MenuWood.Fill(canvas, plank, seed: 5, tone: -0.45f);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.035f, Color = MenuPalette.Rim })
            canvas.DrawPath(plank, edge);
        Padlock(canvas, w / 2f, h * 0.5f, w * 0.42f);
    }

    /// <summary>
    /// Draws around (cx, cy) with all offsets scaled by size. At size 100 the shackle's arc peaks
    /// 62 above the centre and the body ends 60 below it.
    /// </summary>
    public static void Padlock(SKCanvas canvas, float cx, float cy, float size)
    {
        using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.14f, Color = MenuPalette.SilverDark };
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval. Its ends lie
        // at cy - 0.31 * size, exactly where the two straight legs begin.
        canvas.DrawArc(new SKRect(cx - size * 0.3f, cy - size * 0.62f, cx + size * 0.3f, cy + size * 0.0f), 180f, 180f, false, shackle);
        canvas.DrawLine(cx - size * 0.3f, cy - size * 0.31f, cx - size * 0.3f, cy - size * 0.05f, shackle);
        canvas.DrawLine(cx + size * 0.3f, cy - size * 0.31f, cx + size * 0.3f, cy - size * 0.05f, shackle);
        // The body starts at -0.1 * size while the legs run on to -0.05, so drawing it after the
        // shackle hides their ends.
        var body = new SKRect(cx - size * 0.46f, cy - size * 0.1f, cx + size * 0.46f, cy + size * 0.6f);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), [MenuPalette.Shade(MenuPalette.Gold, 0.2f), MenuPalette.GoldDark], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(body, size * 0.1f, size * 0.1f, paint);
        paint.Shader = null;
        paint.Color = MenuPalette.Rim;
        canvas.DrawCircle(cx, cy + size * 0.18f, size * 0.09f, paint);
        // The slot starts at 0.2 * size, inside the circle that reaches down to 0.27, so the two
        // merge into one keyhole.
        canvas.DrawRect(cx - size * 0.035f, cy + size * 0.2f, size * 0.07f, size * 0.2f, paint);
    }
}
