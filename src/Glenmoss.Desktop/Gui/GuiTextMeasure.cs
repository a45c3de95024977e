using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Gui;

/// <summary>
/// The size a text is drawn at, from shaping alone (no picture is made): the widest line by the
/// lines' heights, at the same whole size the picture is rasterised at and scaled like it. Fitting
/// a text tries many candidate lines, so results are kept (the table is emptied when it grows).
/// </summary>
public sealed class GuiTextMeasure
{
    private const int MaxKept = 4096;

    private readonly TextShaper _shaper;
    private readonly Func<string?> _gameLanguage;
    private readonly Dictionary<(string Text, string Language, float Size), (float Width, float Height)> _kept = new();

    public GuiTextMeasure(TextShaper shaper, Func<string?> gameLanguage)
    {
        _shaper = shaper ?? throw new ArgumentNullException(nameof(shaper));
        _gameLanguage = gameLanguage ?? throw new ArgumentNullException(nameof(gameLanguage));
    }

    public (float Width, float Height) Measure(string text, string? font, float pixelSize)
    {
        float size = TextPixelSize.Quantize(pixelSize);
        if (size <= 0f || string.IsNullOrEmpty(text)) return (0f, 0f);
        var language = TextLanguage.Normalize(TextLanguageChoice.For(font, _gameLanguage()));
        var key = (text, language, size);
        if (!_kept.TryGetValue(key, out var box))
        {
            float width = 0f, ascent = 0f, descent = 0f;
            var lines = TextLines.Split(text);
            foreach (var line in lines)
            {
                var shaped = _shaper.ShapeLine(line, language, size);
                width = MathF.Max(width, shaped.Width);
                ascent = MathF.Max(ascent, shaped.Ascent);
                descent = MathF.Max(descent, shaped.Descent);
            }
            box = (width, (ascent + descent) * lines.Length);
            if (_kept.Count >= MaxKept) _kept.Clear();
            _kept[key] = box;
        }
        float scale = pixelSize / size;
        return (box.Width * scale, box.Height * scale);
    }
}
