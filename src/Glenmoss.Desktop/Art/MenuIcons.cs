/*
 * Maps icon names to small painters and draws them at a requested place, size and colour. Draw
 * moves and scales the canvas so that the painters can work in fixed unit coordinates, then hands
 * over one paint that they restyle as they go through Filled and Stroked. The painters mostly use
 * the colour they are given, which lets MenuButtons draw the same icon twice, once as a dark
 * offset copy and once in cream. Note, Bin and Scroll switch to a wood or rim colour for details
 * and put the caller's colour back.
 */
using SkiaSharp;

namespace Glenmoss.Desktop.Art;

/// <summary>The carved icons of the round buttons, drawn in a unit square from −1 to 1 (y down).</summary>
internal static class MenuIcons
{
    /// <summary>
    /// Names match by exact case because of the ordinal comparer. A new icon needs an entry here
    /// and a painter that stays within -1 to 1, stroke widths included.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas, SKPaint>> All = new Dictionary<string, Action<SKCanvas, SKPaint>>(StringComparer.Ordinal)
    {
        ["play"] = Play,
        ["info"] = Info,
        ["music"] = (c, p) => Note(c, p, crossed: false),
        ["music_off"] = (c, p) => Note(c, p, crossed: true),
        ["sound"] = Speaker,
        ["quit"] = Power,
        ["home"] = Home,
        ["next_world"] = (c, p) => Chevron(c, p, right: true),
        ["back_world"] = (c, p) => Chevron(c, p, right: false),
        ["retry"] = Retry,
        ["next"] = FastForward,
        ["menu"] = Grid,
        ["yes"] = Check,
        ["no"] = Cross,
        ["delete"] = Bin,
        ["rate"] = (c, p) => c.DrawPath(MenuShapes.Star(0f, 0.05f, 0.95f, 0.42f), Filled(p)),
        ["more"] = Plus,
        ["credits"] = Scroll,
        ["gift"] = Gift,
        ["hint"] = HintPictures.Bulb,
        ["settings"] = Gear,
        ["less"] = Minus,
        ["pause"] = Pause,
    };

    /// <summary>Draws an icon centred at (cx, cy) inside a square of the given side.</summary>
    public static void Draw(SKCanvas canvas, string icon, float cx, float cy, float side, SKColor color)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        // Half the side becomes one unit, and stroke widths scale along with positions. At side
        // 200 the default stroke of 0.24 comes out 24 wide.
        canvas.Scale(side / 2f);
        // Round caps extend a line by half its width at each end, so a bar ending at 0.7 with
        // width 0.32 really reaches 0.86.
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // A name without an entry throws KeyNotFoundException here.
        All[icon](canvas, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Changes the given paint and returns the same object so it can sit inside a draw call. The
    /// style stays in force for later calls, which is why painters often set it just once.
    /// </summary>
    private static SKPaint Filled(SKPaint p) { p.Style = SKPaintStyle.Fill; return p; }

    private static SKPaint Stroked(SKPaint p, float width = 0.24f)
    {
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        return p;
    }

    /// <summary>
    /// Builds a closed polygon and needs at least one point, since the first is read by index. The
    /// caller owns the returned path and disposes it.
    /// </summary>
    private static SKPath Poly(params (float X, float Y)[] points)
    {
        var b = new SKPathBuilder();
        b.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.Skip(1)) b.LineTo(x, y);
        b.Close();
        return b.Detach();
    }

    private static void Play(SKCanvas c, SKPaint p)
    {
        // The triangle reaches further right than left so that its centre of mass, at x of about
        // -0.02, falls in the middle of the button.
        using var path = Poly((-0.45f, -0.8f), (0.85f, 0f), (-0.45f, 0.8f));
        using var corner = SKPathEffect.CreateCorner(0.18f);
        p.PathEffect = corner;
        c.DrawPath(path, Filled(p));
        p.PathEffect = null;
    }

    private static void Info(SKCanvas c, SKPaint p)
    {
        c.DrawCircle(0f, -0.6f, 0.17f, Filled(p));
        c.DrawRoundRect(new SKRect(-0.15f, -0.25f, 0.15f, 0.85f), 0.12f, 0.12f, p);
        c.DrawRoundRect(new SKRect(-0.35f, -0.25f, 0.1f, -0.05f), 0.08f, 0.08f, p);
        c.DrawRoundRect(new SKRect(-0.35f, 0.68f, 0.35f, 0.88f), 0.08f, 0.08f, p);
    }

    private static void Note(SKCanvas c, SKPaint p, bool crossed)
    {
        Filled(p);
        c.Save();
        // The tilt pivots on the centre of the note's head, and the restore below keeps the stem
        // and flag upright.
        c.RotateDegrees(-20f, -0.25f, 0.55f);
        c.DrawOval(-0.25f, 0.55f, 0.32f, 0.24f, p);
        c.Restore();
        c.DrawRect(new SKRect(0.0f, -0.85f, 0.14f, 0.5f), p);
        using (var flag = Poly((0.14f, -0.85f), (0.7f, -0.45f), (0.62f, -0.25f), (0.14f, -0.5f))) c.DrawPath(flag, p);
        if (!crossed) return;
        var color = p.Color;
        p.Color = MenuPalette.Rim;
        // The wide slash in the rim colour goes first. The narrow one on top then keeps a dark
        // border of 0.09 on each side, which separates it from the note.
        c.DrawLine(-0.8f, -0.8f, 0.8f, 0.8f, Stroked(p, 0.34f));
        p.Color = color;
        c.DrawLine(-0.8f, -0.8f, 0.8f, 0.8f, Stroked(p, 0.16f));
    }

    private static void Speaker(SKCanvas c, SKPaint p)
    {
        using (var body = Poly((-0.85f, -0.28f), (-0.45f, -0.28f), (0.05f, -0.72f), (0.05f, 0.72f), (-0.45f, 0.28f), (-0.85f, 0.28f)))
            c.DrawPath(body, Filled(p));
        Stroked(p, 0.16f);
        // Angles run clockwise from the right, so -50 with a sweep of 100 centres each sound wave
        // on the speaker's open side.
        c.DrawArc(new SKRect(-0.35f, -0.45f, 0.55f, 0.45f), -50f, 100f, false, p);
        c.DrawArc(new SKRect(-0.45f, -0.8f, 0.9f, 0.8f), -50f, 100f, false, p);
    }

    private static void Power(SKCanvas c, SKPaint p)
    {
        Stroked(p);
        // The arc runs from -55 to 235 degrees, leaving a gap of 70 degrees centred on the top for
        // the upright line.
        c.DrawArc(new SKRect(-0.72f, -0.62f, 0.72f, 0.82f), -55f, 290f, false, p);
        c.DrawLine(0f, -0.85f, 0f, 0.05f, p);
    }

    private static void Gift(SKCanvas c, SKPaint p)
    {
        Filled(p);
        c.DrawRoundRect(new SKRect(-0.75f, -0.15f, 0.75f, 0.85f), 0.1f, 0.1f, p);
        // The lid ends at -0.2 and the box starts at -0.15, so a thin strip of background
        // separates them.
        c.DrawRoundRect(new SKRect(-0.85f, -0.45f, 0.85f, -0.2f), 0.08f, 0.08f, p);
        Stroked(p, 0.16f);
        c.DrawOval(-0.3f, -0.62f, 0.28f, 0.16f, p);
        c.DrawOval(0.3f, -0.62f, 0.28f, 0.16f, p);
    }

    private static void Home(SKCanvas c, SKPaint p)
    {
        // Roof, walls and doorway form one outline. The notch between x = -0.18 and 0.18 is the
        // door, left unpainted so that the wood shows through.
        using var roof = Poly((0f, -0.85f), (0.9f, -0.05f), (0.62f, -0.05f), (0.62f, 0.8f), (0.18f, 0.8f), (0.18f, 0.3f),
            (-0.18f, 0.3f), (-0.18f, 0.8f), (-0.62f, 0.8f), (-0.62f, -0.05f), (-0.9f, -0.05f));
        using var corner = SKPathEffect.CreateCorner(0.08f);
        p.PathEffect = corner;
        c.DrawPath(roof, Filled(p));
        p.PathEffect = null;
    }

    private static void Chevron(SKCanvas c, SKPaint p, bool right)
    {
        // The sign mirrors the x coordinates, so the tip lies at 0.4 or -0.4. The path is left
        // open, otherwise the stroke would close it into a triangle.
        float s = right ? 1f : -1f;
        var b = new SKPathBuilder();
        b.MoveTo(-0.3f * s, -0.75f);
        b.LineTo(0.4f * s, 0f);
        b.LineTo(-0.3f * s, 0.75f);
        using var path = b.Detach();
        c.DrawPath(path, Stroked(p, 0.34f));
    }

    private static void Retry(SKCanvas c, SKPaint p)
    {
        c.DrawArc(new SKRect(-0.68f, -0.68f, 0.68f, 0.68f), -60f, 290f, false, Stroked(p, 0.24f));
        // Finds the arc's starting point, about (0.34, -0.59), so that the arrowhead is placed
        // around it. This angle and radius must match those of the arc above.
        float a = -60f * MathF.PI / 180f;
        float x = 0.68f * MathF.Cos(a), y = 0.68f * MathF.Sin(a);
        using var head = Poly((x + 0.05f, y - 0.38f), (x + 0.38f, y + 0.18f), (x - 0.28f, y + 0.14f));
        c.DrawPath(head, Filled(p));
    }

    private static void FastForward(SKCanvas c, SKPaint p)
    {
        using var corner = SKPathEffect.CreateCorner(0.1f);
        p.PathEffect = corner;
        Filled(p);
        // The two triangles overlap by 0.1 around the middle, before rounding, so they read as one
        // joined shape.
        using (var a = Poly((-0.9f, -0.65f), (0.05f, 0f), (-0.9f, 0.65f))) c.DrawPath(a, p);
        using (var b = Poly((-0.05f, -0.65f), (0.9f, 0f), (-0.05f, 0.65f))) c.DrawPath(b, p);
        p.PathEffect = null;
    }

    private static void Grid(SKCanvas c, SKPaint p)
    {
        Filled(p);
        // Each tile is 0.65 wide, so the columns span -0.75 to -0.1 and 0.1 to 0.75, with an even
        // gap of 0.2.
        foreach (var (x, y) in new[] { (-0.75f, -0.75f), (0.1f, -0.75f), (-0.75f, 0.1f), (0.1f, 0.1f) })
            c.DrawRoundRect(new SKRect(x, y, x + 0.65f, y + 0.65f), 0.16f, 0.16f, p);
    }

    private static void Check(SKCanvas c, SKPaint p)
    {
        // One open path instead of two lines gives the elbow the paint's round join.
        var b = new SKPathBuilder();
        b.MoveTo(-0.7f, 0.05f);
        b.LineTo(-0.2f, 0.55f);
        b.LineTo(0.75f, -0.55f);
        using var path = b.Detach();
        c.DrawPath(path, Stroked(p, 0.32f));
    }

    private static void Cross(SKCanvas c, SKPaint p)
    {
        Stroked(p, 0.32f);
        c.DrawLine(-0.6f, -0.6f, 0.6f, 0.6f, p);
        c.DrawLine(0.6f, -0.6f, -0.6f, 0.6f, p);
    }

    private static void Bin(SKCanvas c, SKPaint p)
    {
        Filled(p);
        c.DrawRoundRect(new SKRect(-0.75f, -0.62f, 0.75f, -0.42f), 0.08f, 0.08f, p);
        c.DrawRoundRect(new SKRect(-0.22f, -0.82f, 0.22f, -0.55f), 0.08f, 0.08f, p);
        using (var can = Poly((-0.6f, -0.32f), (0.6f, -0.32f), (0.48f, 0.85f), (-0.48f, 0.85f))) c.DrawPath(can, p);
        var color = p.Color;
        p.Color = MenuPalette.WoodDark;
        Stroked(p, 0.1f);
        // The lower end of each rib is drawn in by a tenth, 0.25 to 0.225, to follow the can's
        // taper.
        foreach (float x in new[] { -0.25f, 0f, 0.25f }) c.DrawLine(x, -0.12f, x * 0.9f, 0.65f, p);
        p.Color = color;
    }

    private static void Plus(SKCanvas c, SKPaint p)
    {
        Stroked(p, 0.32f);
        c.DrawLine(0f, -0.7f, 0f, 0.7f, p);
        c.DrawLine(-0.7f, 0f, 0.7f, 0f, p);
    }

    private static void Minus(SKCanvas c, SKPaint p)
    {
        Stroked(p, 0.32f);
        c.DrawLine(-0.7f, 0f, 0.7f, 0f, p);
    }

    private static void Pause(SKCanvas c, SKPaint p)
    {
        Filled(p);
        c.DrawRoundRect(new SKRect(-0.6f, -0.7f, -0.15f, 0.7f), 0.1f, 0.1f, p);
        c.DrawRoundRect(new SKRect(0.15f, -0.7f, 0.6f, 0.7f), 0.1f, 0.1f, p);
    }

    /// <summary>A cog: eight square teeth round a wheel with a hole.</summary>
    private static void Gear(SKCanvas c, SKPaint p)
    {
        Filled(p);
        for (int i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45f);
            // Each tooth is drawn pointing up and turned into place. Its foot at 0.5 lies inside
            // the wheel's outer edge at 0.62, so no gap shows.
            c.DrawRect(new SKRect(-0.16f, -0.9f, 0.16f, -0.5f), p);
            c.Restore();
        }
        // Stroking a radius of 0.43 with width 0.38 covers 0.24 to 0.62, which leaves the hub hole
        // transparent without cutting it out.
        c.DrawCircle(0f, 0f, 0.43f, Stroked(p, 0.38f));
    }

    private static void Scroll(SKCanvas c, SKPaint p)
    {
        Filled(p);
        c.DrawRoundRect(new SKRect(-0.6f, -0.8f, 0.6f, 0.8f), 0.15f, 0.15f, p);
        var color = p.Color;
        p.Color = MenuPalette.WoodDark;
        Stroked(p, 0.1f);
        foreach (float y in new[] { -0.45f, -0.15f, 0.15f, 0.45f }) c.DrawLine(-0.35f, y, 0.35f, y, p);
        p.Color = color;
    }
}
