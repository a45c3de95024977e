using System.Globalization;
using System.Text;
using g.txt;

namespace Glenmoss.Tools.Loc;

/// <summary>
/// Warnings a translator should look at before a table ships: a line much wider than its English
/// line (it may not fit where the English fits), and a row left as the English text. Both are
/// warnings, not errors: some rows are long or equal on purpose.
/// </summary>
public static class LocReview
{
    /// <summary>A translated line may be this much wider than its English line before we warn.</summary>
    public const double WidthRatio = 1.4;

    /// <summary>English lines narrower than this are button words; their layout shrinks them to fit.</summary>
    public const int ShortLine = 8;

    /// <summary>The list of rows that may read exactly as the English one, beside the table sources.</summary>
    public const string SameAsEnglishFile = "glossary/same-as-english.txt";

    public static IEnumerable<string> Warnings(IReadOnlyList<LocSource> sources, ISet<(string Table, string Id)> sameAllowed)
    {
        var english = sources.FirstOrDefault(s => s.Name == nameof(GTXTStorageLoc.ELanguage.en));
        if (english == null) yield break;
        var englishText = english.Rows.ToDictionary(r => r.Id, r => r.Text, StringComparer.Ordinal);
        foreach (var table in sources.Where(s => s != english))
        {
            foreach (var row in table.Rows)
            {
                if (!englishText.TryGetValue(row.Id, out var en)) continue;
                if (row.Text == en && !sameAllowed.Contains((table.Name, row.Id)) && !sameAllowed.Contains(("*", row.Id)))
                    yield return $"{table.Name} {row.Id}: same as the English text \"{en}\"";
                int enWidth = WidestLine(en), width = WidestLine(row.Text);
                if (enWidth >= ShortLine && width > WidthRatio * enWidth)
                    yield return $"{table.Name} {row.Id}: a line is {(double)width / enWidth:0.00}x as wide as the English one";
            }
        }
    }

    /// <summary>The widest line of a table text (lines break at the two characters \n), in Latin-letter widths.</summary>
    public static int WidestLine(string text) => text.Split("\\n").Max(Width);

    /// <summary>
    /// A line's width counting a wide (CJK, Hangul, full-width) character as two Latin letters and
    /// combining marks (Arabic vowels) as nothing.
    /// </summary>
    public static int Width(string line)
    {
        int width = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format) continue;
            width += IsWide(rune.Value) ? 2 : 1;
        }
        return width;
    }

    private static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F          // Hangul leading consonants
        or >= 0x2E80 and <= 0x303E            // CJK radicals, punctuation
        or >= 0x3041 and <= 0x33FF            // kana, CJK symbols
        or >= 0x3400 and <= 0x4DBF            // CJK extension A
        or >= 0x4E00 and <= 0x9FFF            // CJK ideographs
        or >= 0xA960 and <= 0xA97F            // Hangul extension
        or >= 0xAC00 and <= 0xD7A3            // Hangul syllables
        or >= 0xF900 and <= 0xFAFF            // CJK compatibility
        or >= 0xFE30 and <= 0xFE4F            // CJK compatibility forms
        or >= 0xFF00 and <= 0xFF60            // full-width forms
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x3FFFD;

    /// <summary>
    /// Reads the list of rows allowed to equal the English text: one "TABLE ID" per line (TABLE may
    /// be * for every table), with # starting a comment. A missing file allows nothing.
    /// </summary>
    public static HashSet<(string Table, string Id)> ReadSameAsEnglish(string contentFolder)
    {
        var set = new HashSet<(string, string)>();
        var path = Path.Combine(contentFolder, LocBuild.SourceFolder, SameAsEnglishFile);
        if (!File.Exists(path)) return set;
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2) set.Add((parts[0], parts[1]));
        }
        return set;
    }
}
