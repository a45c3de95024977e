using System.Text;

namespace Glenmoss.Engine;

/// <summary>A text as it is drawn after fitting: its lines, pixel size and measured box.</summary>
public readonly record struct FittedText(string Text, float PixelSize, float Width, float Height);

/// <summary>
/// Fits a text into a box: first it breaks lines between words (or between characters in Chinese
/// and Japanese), then, if it is still too wide or too tall, it shrinks. The measure is the host's
/// real shaping, so the result holds in every language. Line breaks already in the text stay.
/// </summary>
public static class TextFit
{
    /// <summary>Texts never shrink below this share of their size (they would be unreadable).</summary>
    public const float SmallestScale = 0.25f;

    private const float Slack = 0.5f; // pixels: rounding in the measure
    private const int Steps = 8;

    public static FittedText Fit(string text, float pixelSize, float maxWidth, float maxHeight, bool wrap,
        Func<string, float, (float Width, float Height)> measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        if (string.IsNullOrEmpty(text) || !(pixelSize > 0f)) return new FittedText(text ?? "", pixelSize, 0f, 0f);
        if (!(maxWidth > 0f)) maxWidth = float.PositiveInfinity;
        if (!(maxHeight > 0f)) maxHeight = float.PositiveInfinity;

        var full = Try(text, pixelSize, maxWidth, wrap, measure);
        if (Fits(full, maxWidth, maxHeight)) return full;

        // Without wrapping the size scales the box; with it, fewer lines may fit at a smaller size,
        // so search for the largest size that fits.
        float low = pixelSize * SmallestScale, high = pixelSize;
        var best = Try(text, low, maxWidth, wrap, measure);
        if (!Fits(best, maxWidth, maxHeight)) return best;
        if (!wrap)
        {
            float guess = pixelSize * MathF.Min(maxWidth / full.Width, maxHeight / full.Height);
            if (guess > low)
            {
                var g = Try(text, guess, maxWidth, wrap, measure);
                if (Fits(g, maxWidth, maxHeight)) { best = g; low = guess; }
                else high = guess;
            }
        }
        for (int i = 0; i < Steps; i++)
        {
            float mid = (low + high) / 2f;
            var m = Try(text, mid, maxWidth, wrap, measure);
            if (Fits(m, maxWidth, maxHeight)) { best = m; low = mid; }
            else high = mid;
        }
        return best;
    }

    private static bool Fits(in FittedText t, float maxWidth, float maxHeight)
        => t.Width <= maxWidth + Slack && t.Height <= maxHeight + Slack;

    private static FittedText Try(string text, float size, float maxWidth, bool wrap,
        Func<string, float, (float Width, float Height)> measure)
    {
        var lines = wrap && float.IsFinite(maxWidth) ? Wrap(text, maxWidth, s => measure(s, size).Width) : text;
        var (w, h) = measure(lines, size);
        return new FittedText(lines, size, w, h);
    }

    /// <summary>Greedy line breaking: as many pieces on a line as fit the width.</summary>
    public static string Wrap(string text, float maxWidth, Func<string, float> width)
    {
        var result = new StringBuilder(text.Length + 8);
        var hardLines = text.Split('\n');
        for (int l = 0; l < hardLines.Length; l++)
        {
            if (l > 0) result.Append('\n');
            var pieces = Pieces(hardLines[l]);
            var line = new StringBuilder();
            foreach (var piece in pieces)
            {
                string candidate = (line.ToString() + piece).TrimEnd();
                if (line.Length > 0 && width(candidate) > maxWidth)
                {
                    result.Append(line.ToString().TrimEnd()).Append('\n');
                    line.Clear();
                    line.Append(piece.TrimStart());
                }
                else line.Append(piece);
            }
            result.Append(line.ToString().TrimEnd());
        }
        return result.ToString();
    }

    /// <summary>
    /// The text cut where a line may break: after spaces, and around Chinese, Japanese and full-width
    /// characters, but never before closing punctuation or small kana, nor after an opening bracket.
    /// </summary>
    public static List<string> Pieces(string line)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int i = 1; i < line.Length; i++)
        {
            char prev = line[i - 1], next = line[i];
            bool breakHere = (IsSpace(prev) && !IsSpace(next))
                || ((IsWide(prev) || IsWide(next)) && !IsSpace(next) && !NoBreakBefore(next) && !NoBreakAfter(prev)
                    && !char.IsLowSurrogate(next));
            if (!breakHere) continue;
            pieces.Add(line[start..i]);
            start = i;
        }
        if (start < line.Length) pieces.Add(line[start..]);
        return pieces;
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\u3000';

    private static bool IsWide(char c)
        => c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF')
            || char.IsSurrogate(c);

    private const string ClosingMarks = "、。，．,.!?！？：；:;)）]］}｝」』】〉》〕・ー…‥々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ%％";
    private const string OpeningMarks = "(（[［{｛「『【〈《〔";

    private static bool NoBreakBefore(char c) => ClosingMarks.Contains(c);
    private static bool NoBreakAfter(char c) => OpeningMarks.Contains(c);
}
