using HarfBuzzSharp;
using SkiaSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// One shipped font file, opened for both HarfBuzz (shaping) and Skia (drawing). HarfBuzz works
/// in font units (its scale is left at units per em); the shaper scales to pixels.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private bool _disposed;

    private FontFace(FontFaceKind kind, string path, Blob blob, Face face, HbFont font, SKTypeface typeface)
    {
        Kind = kind;
        Path = path;
        _blob = blob;
        _face = face;
        HarfBuzzFont = font;
        Typeface = typeface;
        UnitsPerEm = face.UnitsPerEm;
        if (!font.TryGetHorizontalFontExtents(out var extents))
        {
            throw new InvalidDataException($"Font {path} has no horizontal metrics.");
        }

        Ascent = extents.Ascender / (float)UnitsPerEm;
        Descent = -extents.Descender / (float)UnitsPerEm;
        LineGap = extents.LineGap / (float)UnitsPerEm;
    }

    public FontFaceKind Kind { get; }

    public string Path { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    internal HbFont HarfBuzzFont { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>Opens a font file; a missing or unreadable file is an error naming it.</summary>
    public static FontFace Load(FontFaceKind kind, string path)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file not found: {path}", path);
        }

        var typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"Not a font Skia can read: {path}");
        var blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            face.Dispose();
            blob.Dispose();
            typeface.Dispose();
            throw new InvalidDataException($"Not a font HarfBuzz can read: {path}");
        }

        return new FontFace(kind, path, blob, face, new HbFont(face), typeface);
    }

    /// <summary>Whether the face maps this code point to a real glyph.</summary>
    public bool HasCharacter(int codepoint)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return HarfBuzzFont.TryGetNominalGlyph(codepoint, out var glyph) && glyph != 0;
    }

    public override string ToString() => $"{Kind} ({System.IO.Path.GetFileName(Path)})";

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        HarfBuzzFont.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
