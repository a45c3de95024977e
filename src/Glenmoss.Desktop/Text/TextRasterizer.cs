/*
 * Rasterize runs in two passes over the same shaped lines: the first measures where the ink falls,
 * the second draws it into a byte array of exactly that size. Origins are worked out in layout
 * coordinates, with (0, 0) at the top left of the layout box, and drawing shifts them so the ink
 * lands inside the bitmap. Both passes take their Skia fonts from one dictionary that lives for a
 * single call, so measured and drawn glyphs share the same settings. The shaper lives as long as
 * the instance, and who disposes it depends on the constructor used.
 */
using System.Globalization;
using SkiaSharp;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// Draws shaped text into a <see cref="TextBitmap"/>: lines split at '\n', lined up left,
/// centred or right within the widest line, unhinted (subset fonts then look exactly like the
/// full ones). Coverage is drawn into an 8-bit alpha surface over a managed array and expanded
/// to white RGBA, so no Skia object outlives the call. Not thread-safe.
/// </summary>
public sealed class TextRasterizer : IDisposable
{
    /// <summary>Largest bitmap side; larger would not fit in a texture on common GPUs.</summary>
    public const int MaxSide = 8192;

    private const int Margin = 1;

    /// <summary>
    /// Set only when this instance built the fonts itself; null means the shaper came from the
    /// caller, and Dispose then leaves it alone.
    /// </summary>
    private readonly FontChain? _ownedFonts;

    /// <param name="fontsFolder">The content folder's fonts directory (content/fonts).</param>
    public TextRasterizer(string fontsFolder)
    {
        _ownedFonts = new FontChain(fontsFolder);
        Shaper = new TextShaper(_ownedFonts);
    }

    public TextRasterizer(TextShaper shaper)
    {
        Shaper = shaper ?? throw new ArgumentNullException(nameof(shaper));
    }

    public TextShaper Shaper { get; }

    /// <param name="bold">Thickens the strokes (the shipped faces have one weight only).</param>
    public TextBitmap Rasterize(string text, string? language, float pixelSize,
        TextAlignment alignment = TextAlignment.Left, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The array makes shaping happen once; a lazy sequence would shape again for each Max
        // below. Split returns at least one line, even for empty text, so Max always has a value.
        var lines = TextLines.Split(text).Select(line => Shaper.ShapeLine(line, language, pixelSize)).ToArray();
        var ascent = lines.Max(line => line.Ascent);
        var descent = lines.Max(line => line.Descent);
        var lineHeight = ascent + descent;
        var layoutWidth = lines.Max(line => line.Width);

        var fonts = new Dictionary<FontFace, SKFont>();
        try
        {
            var origins = new SKPoint[lines.Length];
            // Starting from the layout box keeps it inside the bitmap even when the text is blank
            // or its ink is smaller.
            var ink = new SKRect(0, 0, layoutWidth, lineHeight * lines.Length);
            for (var i = 0; i < lines.Length; i++)
            {
                // Every line uses the tallest ascent and descent, so baselines are evenly spaced:
                // ascent 10 and descent 3 give 10, 23, 36.
                origins[i] = new SKPoint(LineStart(lines[i].Width, layoutWidth, alignment), ascent + (i * lineHeight));
                ink.Union(InkBounds(lines[i], origins[i], pixelSize, bold, fonts));
            }

            // Rounds outwards so partly covered edge pixels are kept. Ink from -0.4 to 50.2 gives
            // left -2 and width 51 + 1 + 2 = 54, and the layout box then starts at pixel 2.
            var left = (int)MathF.Floor(ink.Left) - Margin;
            var top = (int)MathF.Floor(ink.Top) - Margin;
            var width = (int)MathF.Ceiling(ink.Right) + Margin - left;
            var height = (int)MathF.Ceiling(ink.Bottom) + Margin - top;
            // Checked before any pixels are allocated; at the limit the RGBA array is 8192 × 8192
            // × 4 bytes, which still fits an int length.
            if (width > MaxSide || height > MaxSide)
            {
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture,
                    $"Text too large for one bitmap ({width}×{height} px at {pixelSize} px): \"{Shorten(text)}\""),
                    nameof(text));
            }

            var coverage = DrawCoverage(lines, origins, -left, -top, width, height, pixelSize, bold, fonts);
            return new TextBitmap(width, height, ToWhiteRgba(coverage), -left, -top, layoutWidth, ascent,
                descent, lines.Length);
        }
        finally
        {
            foreach (var font in fonts.Values)
            {
                font.Dispose();
            }
        }
    }

    private static float LineStart(float lineWidth, float layoutWidth, TextAlignment alignment) => alignment switch
    {
        TextAlignment.Center => (layoutWidth - lineWidth) / 2,
        TextAlignment.Right => layoutWidth - lineWidth,
        _ => 0,
    };

    private static SKRect InkBounds(ShapedLine line, SKPoint origin, float pixelSize, bool bold, Dictionary<FontFace, SKFont> fonts)
    {
        var bounds = SKRect.Empty;
        foreach (var run in line.Runs)
        {
            if (run.Glyphs.Length == 0)
            {
                continue;
            }

            var glyphBounds = new SKRect[run.Glyphs.Length];
            FontFor(run.Face, pixelSize, bold, fonts).GetGlyphWidths(ToGlyphIds(run), new float[run.Glyphs.Length], glyphBounds, null);
            for (var i = 0; i < glyphBounds.Length; i++)
            {
                var box = glyphBounds[i];
                if (box.IsEmpty)
                {
                    continue;
                }

                box.Offset(origin.X + run.X[i], origin.Y + run.Y[i]);
                // The first box replaces the empty rectangle, since a union with it would stretch
                // the bounds to (0, 0).
                if (bounds.IsEmpty)
                {
                    bounds = box;
                }
                else
                {
                    bounds.Union(box);
                }
            }
        }

        return bounds;
    }

    private static unsafe byte[] DrawCoverage(ShapedLine[] lines, SKPoint[] origins, int shiftX, int shiftY,
        int width, int height, float pixelSize, bool bold, Dictionary<FontFace, SKFont> fonts)
    {
        var coverage = new byte[width * height];
        using var builder = new SKTextBlobBuilder();
        var any = false;
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (var run in lines[i].Runs)
            {
                if (run.Glyphs.Length == 0)
                {
                    continue;
                }

                var positions = new SKPoint[run.Glyphs.Length];
                for (var g = 0; g < positions.Length; g++)
                {
                    positions[g] = new SKPoint(shiftX + origins[i].X + run.X[g], shiftY + origins[i].Y + run.Y[g]);
                }

                builder.AddPositionedRun(ToGlyphIds(run), FontFor(run.Face, pixelSize, bold, fonts), positions);
                any = true;
            }
        }

        if (!any)
        {
            return coverage;
        }

        using var blob = builder.Build();
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        // Skia writes through a raw pointer, so the array must stay pinned until the surface is
        // disposed at the end of this block. A row is width bytes, one per pixel without padding.
        fixed (byte* pixels = coverage)
        {
            using var surface = SKSurface.Create(info, (IntPtr)pixels, width)
                ?? throw new InvalidOperationException($"Skia could not make a {width}×{height} surface.");
            surface.Canvas.DrawText(blob, 0, 0, paint);
            surface.Flush();
        }

        return coverage;
    }

    private static byte[] ToWhiteRgba(byte[] coverage)
    {
        var rgba = new byte[coverage.Length * 4];
        rgba.AsSpan().Fill(255);
        for (var i = 0; i < coverage.Length; i++)
        {
            rgba[(i * 4) + 3] = coverage[i];
        }

        return rgba;
    }

    /// <summary>
    /// Keyed by face alone, which is enough because size and boldness are constant within one
    /// Rasterize call. The caller's finally block disposes the fonts.
    /// </summary>
    private static SKFont FontFor(FontFace face, float pixelSize, bool bold, Dictionary<FontFace, SKFont> fonts)
    {
        if (!fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face.Typeface, pixelSize)
            {
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
                Subpixel = true,
                LinearMetrics = true,
                BaselineSnap = false,
                Embolden = bold,
            };
            fonts[face] = font;
        }

        return font;
    }

    private static ushort[] ToGlyphIds(ShapedRun run) => Array.ConvertAll(run.Glyphs, glyph => (ushort)glyph);

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    public void Dispose()
    {
        if (_ownedFonts is not null)
        {
            Shaper.Dispose();
            _ownedFonts.Dispose();
        }
    }
}
