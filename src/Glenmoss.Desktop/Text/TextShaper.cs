using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// Shapes lines with HarfBuzz: the bidi pass cuts a line into runs of one direction, the font
/// chain cuts those by face, each piece is shaped with its direction and the language (so
/// <c>locl</c> picks regional forms), and the pieces are laid end to end in visual order.
/// Not thread-safe: it reuses one HarfBuzz buffer.
/// </summary>
public sealed class TextShaper : IDisposable
{
    private readonly Buffer _buffer = new();
    private readonly Dictionary<string, Language> _languages = [];

    public TextShaper(FontChain fonts)
    {
        Fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
    }

    public FontChain Fonts { get; }

    /// <summary>Shapes one line (no '\n' in it) at a pixel size.</summary>
    public ShapedLine ShapeLine(string line, string? language, float pixelSize,
        BidiDirection direction = BidiDirection.Auto)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!float.IsFinite(pixelSize) || pixelSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelSize), pixelSize, "Pixel size must be positive.");
        }

        var tag = TextLanguage.Normalize(language);
        var chain = Fonts.ChainFor(tag);
        var text = ControlsAsSpaces(line);
        var faces = FontChain.AssignFaces(text, chain);
        var hbLanguage = LanguageFor(tag);

        var runs = new List<ShapedRun>();
        var pen = 0f;
        var ascent = chain[0].Ascent;
        var descent = chain[0].Descent;
        foreach (var bidiRun in Bidi.VisualRuns(text, direction))
        {
            var pieces = FontChain.Runs(faces, bidiRun.Start, bidiRun.End);
            if (bidiRun.IsRightToLeft)
            {
                pieces.Reverse();
            }

            foreach (var piece in pieces)
            {
                var shaped = ShapeRun(text, piece, bidiRun.IsRightToLeft, hbLanguage, pixelSize, pen);
                runs.Add(shaped);
                pen += shaped.Advance;
                ascent = MathF.Max(ascent, piece.Face.Ascent);
                descent = MathF.Max(descent, piece.Face.Descent);
            }
        }

        return new ShapedLine(line, tag, pixelSize, runs, pen, ascent * pixelSize, descent * pixelSize);
    }

    /// <summary>
    /// The characters of the text (all lines) that no shipped face has, so they would show as
    /// the missing-glyph box. Empty when the text shapes cleanly.
    /// </summary>
    public IReadOnlyList<string> FindMissingCharacters(string text, string? language)
    {
        ArgumentNullException.ThrowIfNull(text);
        var missing = new List<string>();
        foreach (var line in TextLines.Split(text))
        {
            var shaped = ShapeLine(line, language, 16);
            foreach (var cluster in shaped.MissingGlyphClusters())
            {
                // A lone surrogate is reported as the replacement character it shapes as.
                var character = Rune.TryGetRuneAt(line, cluster, out var rune) ? rune.ToString() : "\uFFFD";
                if (!missing.Contains(character))
                {
                    missing.Add(character);
                }
            }
        }

        return missing;
    }

    /// <summary>Whether every character of the text has a glyph in the shipped fonts.</summary>
    public bool HasAllGlyphs(string text, string? language) => FindMissingCharacters(text, language).Count == 0;

    private ShapedRun ShapeRun(string text, FontRun piece, bool rightToLeft, Language language,
        float pixelSize, float penStart)
    {
        _buffer.ClearContents();
        // The whole line goes in as context, so joining and marks see their neighbours; clusters
        // come back as indices into the line.
        _buffer.AddUtf16(text, piece.Start, piece.Length);
        _buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.Language = language;
        _buffer.GuessSegmentProperties();
        piece.Face.HarfBuzzFont.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var scale = pixelSize / piece.Face.UnitsPerEm;
        var count = infos.Length;
        var glyphs = new uint[count];
        var xs = new float[count];
        var ys = new float[count];
        var clusters = new int[count];
        var pen = 0f;
        for (var i = 0; i < count; i++)
        {
            glyphs[i] = infos[i].Codepoint;
            clusters[i] = (int)infos[i].Cluster;
            xs[i] = penStart + pen + (positions[i].XOffset * scale);
            ys[i] = -positions[i].YOffset * scale;
            pen += positions[i].XAdvance * scale;
        }

        return new ShapedRun(piece.Face, rightToLeft, glyphs, xs, ys, clusters, pen);
    }

    private Language LanguageFor(string tag)
    {
        if (!_languages.TryGetValue(tag, out var language))
        {
            language = new Language(tag);
            _languages[tag] = language;
        }

        return language;
    }

    // A tab or a stray control character would shape to the missing glyph; show it as a space.
    // Replacing in place keeps every index the same.
    private static string ControlsAsSpaces(string line)
    {
        if (!line.Any(char.IsControl))
        {
            return line;
        }

        return string.Create(line.Length, line, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
            }
        });
    }

    public void Dispose() => _buffer.Dispose();
}
