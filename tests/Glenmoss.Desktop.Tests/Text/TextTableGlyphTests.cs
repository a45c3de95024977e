/*
 * Looks for characters that the shipped fonts cannot draw, in the texts of the translation tables
 * and in the list of extra characters. Both tests read their files from the repository, work out a
 * language for each text and ask the shared shaper what is missing. They gather the failures and
 * assert once at the end, so a single run names all the gaps.
 */
using System.Globalization;
using Glenmoss.Desktop.Text;

namespace Glenmoss.Desktop.Tests.Text;

/// <summary>
/// Catches a character that a text table gained but the subset fonts lack (run
/// tools/fonts/make-subsets.sh and commit the fonts to fix it).
/// </summary>
[Collection(ShippedFontsCollection.Name)]
public class TextTableGlyphTests(ShippedFontsFixture fixture)
{
    /// <summary>The language of a table from its file name: "loc_zh_tw.tsv" is zh-Hant.</summary>
    private static string LanguageOfTable(string path)
    {
        // For "loc_zh_tw.tsv" the name is "loc_zh_tw", the prefix of four characters is cut, and
        // Normalize receives "zh_tw". A name without the prefix is passed on whole.
        var name = Path.GetFileNameWithoutExtension(path);
        return TextLanguage.Normalize(name.StartsWith("loc_", StringComparison.OrdinalIgnoreCase) ? name[4..] : name);
    }

    [Fact]
    public void EveryTextOfEveryTableShapesWithoutTheMissingGlyph()
    {
        // Without the folder the list is empty and the test passes having checked nothing.
        var tables = Directory.Exists(RepositoryPaths.LocFolder)
            ? Directory.GetFiles(RepositoryPaths.LocFolder, "*.tsv")
            : [];
        var failures = new List<string>();
        foreach (var table in tables.Order(StringComparer.Ordinal))
        {
            var language = LanguageOfTable(table);
            var lines = File.ReadAllText(table).Split('\n');
            // Row 0 is skipped as the heading. The message prints row + 1, the line number an
            // editor shows.
            for (var row = 1; row < lines.Length; row++)
            {
                var fields = lines[row].Split('\t');
                // The empty piece after a final line break has one field and is passed over here,
                // as is a line without a tab.
                if (fields.Length < 2)
                {
                    continue;
                }

                // Tables write a line break as a backslash and an n. Turning it into a real one
                // checks the text as it is shaped, not those two characters.
                var text = fields[1].Replace("\\n", "\n", StringComparison.Ordinal);
                var missing = fixture.Shaper.FindMissingCharacters(text, language);
                if (missing.Count > 0)
                {
                    failures.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{Path.GetFileName(table)}:{row + 1} {fields[0]} ({language}): {Describe(missing)}"));
                }
            }
        }

        Assert.True(failures.Count == 0,
            "Missing glyphs (run tools/fonts/make-subsets.sh):\n" + string.Join("\n", failures));
    }

    [Fact]
    public void EveryEntryOfTheExtraCharacterListShapesInItsLanguage()
    {
        var failures = new List<string>();
        foreach (var line in File.ReadLines(RepositoryPaths.ExtraCharsFile))
        {
            if (line.Trim().Length == 0 || line.TrimStart().StartsWith('#'))
            {
                continue;
            }

            // An entry must start with its language in the first column, then one space, then the
            // characters. Without a space the index is -1 and the slice below throws.
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var language = line[..space];
            // An entry under "all" is checked four times, once for each East Asian language, since
            // a character may be present for one and missing for another.
            foreach (var target in language == "all" ? ["ja", "ko", "zh-Hans", "zh-Hant"] : new[] { language })
            {
                var missing = fixture.Shaper.FindMissingCharacters(line[(space + 1)..], target);
                if (missing.Count > 0)
                {
                    failures.Add($"{target}: {Describe(missing)}");
                }
            }
        }

        Assert.True(failures.Count == 0,
            "Missing glyphs (run tools/fonts/make-subsets.sh):\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// ConvertToUtf32 joins a surrogate pair into one code point, so 😀 is printed as U+1F600. It
    /// throws on half a pair, so each string must begin with a whole character.
    /// </summary>
    private static string Describe(IEnumerable<string> characters) =>
        string.Join(" ", characters.Select(c => string.Create(CultureInfo.InvariantCulture,
            $"'{c}' U+{char.ConvertToUtf32(c, 0):X4}")));
}
