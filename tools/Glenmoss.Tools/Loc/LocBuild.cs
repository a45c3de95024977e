/*
 * Turns the tab-separated text sources into the masked, compressed tables the game loads. Run
 * drives the work: ReadSources parses and checks the whole source folder, then MissingIds and
 * LocReview add warnings, and only after that is each table packed by LocTableWriter and written.
 * Source problems caught while reading end the run with 1 before anything is written, whereas
 * warnings go to the error writer and leave the exit code at 0.
 */
using g.txt;

namespace Glenmoss.Tools.Loc;

/// <summary>
/// Builds the packaged tables content/resources/loc/loc_NAME from the sources content/loc/NAME.tsv.
/// </summary>
public static class LocBuild
{
    public const string SourceFolder = "loc";
    public const string PackagedFolder = "resources/loc";
    public const string PackagedPrefix = "loc_";

    /// <summary>The table names the game can ask for, one per language.</summary>
    public static IReadOnlyList<string> LanguageNames => Enum.GetNames<GTXTStorageLoc.ELanguage>();

    public static string SourcePath(string contentFolder, string name)
        => Path.Combine(contentFolder, SourceFolder, name + LocSourceReader.Extension);

    public static string PackagedPath(string contentFolder, string name)
        => Path.Combine(contentFolder, PackagedFolder, PackagedPrefix + name);

    /// <summary>Reads and checks every source first, so a bad one leaves all packaged tables as they were.</summary>
    public static IReadOnlyList<LocSource> ReadSources(string contentFolder)
    {
        var folder = Path.Combine(contentFolder, SourceFolder);
        if (!Directory.Exists(folder)) throw new DirectoryNotFoundException($"no table sources in {folder}");
        // Directory.GetFiles promises no order, so the ordinal sort keeps warnings and output
        // lines in the same order on every machine.
        var sources = Directory.GetFiles(folder, "*" + LocSourceReader.Extension)
            .OrderBy(p => p, StringComparer.Ordinal)
            .Select(LocSourceReader.ReadFile)
            .ToList();
        // The match is ordinal and so case-sensitive: a source's file name must equal a language
        // name exactly, or the whole build is refused. Languages without a source are not refused
        // here; Run warns about those.
        var unknown = sources.Select(s => s.Name).Except(LanguageNames, StringComparer.Ordinal).ToList();
        if (unknown.Count > 0)
            throw new InvalidDataException(
                $"table sources for no language of the game: {string.Join(", ", unknown)} (names: {string.Join(", ", LanguageNames)})");
        return sources;
    }

    /// <summary>Ids of the English table that another table lacks, by table name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<string>> MissingIds(IReadOnlyList<LocSource> sources)
    {
        // The comparison runs one way, from English to the others: with English ids a, b, c and a
        // table holding a, c, d, the result lists b and says nothing of d. A complete table gets
        // no entry, and without an English source the result is empty.
        var english = sources.FirstOrDefault(s => s.Name == nameof(GTXTStorageLoc.ELanguage.en));
        if (english == null) return new Dictionary<string, IReadOnlyList<string>>();
        return sources.Where(s => s != english)
            .Select(s => (s.Name, Missing: (IReadOnlyList<string>)english.Rows.Select(r => r.Id)
                .Except(s.Rows.Select(r => r.Id), StringComparer.Ordinal).ToList()))
            .Where(x => x.Missing.Count > 0)
            .ToDictionary(x => x.Name, x => x.Missing);
    }

    public static int Run(string contentFolder, TextWriter output, TextWriter errors)
    {
        IReadOnlyList<LocSource> sources;
        try
        {
            // LocSourceException carries the file and line of a bad row, and a missing source
            // folder arrives as an IOException, since DirectoryNotFoundException derives from it.
            sources = ReadSources(contentFolder);
        }
        catch (Exception e) when (e is LocSourceException or InvalidDataException or IOException)
        {
            errors.WriteLine($"loc build: {e.Message}");
            return 1;
        }

        var missingLanguages = LanguageNames.Except(sources.Select(s => s.Name), StringComparer.Ordinal).ToList();
        if (missingLanguages.Count > 0)
            errors.WriteLine($"loc build: warning: no source for {string.Join(", ", missingLanguages)}");
        foreach (var (name, ids) in MissingIds(sources))
            errors.WriteLine($"loc build: warning: {name} lacks {string.Join(", ", ids)}");
        foreach (var warning in LocReview.Warnings(sources, LocReview.ReadSameAsEnglish(contentFolder)))
            errors.WriteLine($"loc build: warning: {warning}");

        // Needed before the loop, because WriteFile creates its temporary file in this same
        // folder. Nothing happens when the folder already exists.
        Directory.CreateDirectory(Path.Combine(contentFolder, PackagedFolder));
        foreach (var source in sources)
        {
            var path = PackagedPath(contentFolder, source.Name);
            var text = source.ToTableText();
            // Fresh mask bytes change every byte, so a table whose text is the same is left alone.
            if (PackagedText(path) == text)
            {
                output.WriteLine($"{Path.GetRelativePath(contentFolder, path)}: {source.Rows.Count} rows, unchanged");
                continue;
            }
            var data = LocTableWriter.PackWithRandomMasks(text);
            LocTableWriter.WriteFile(path, data);
            output.WriteLine($"{Path.GetRelativePath(contentFolder, path)}: {source.Rows.Count} rows, {data.Length} bytes");
        }
        return 0;
    }

    /// <summary>The text of a packaged table, or null when there is none or it cannot be read.</summary>
    private static string? PackagedText(string path)
    {
        // Null never equals a source's text, so Run treats a missing or undecodable table as
        // changed and writes it anew.
        if (!File.Exists(path)) return null;
        try { return GTXTStorage.Decode(File.ReadAllBytes(path)); }
        catch (Exception e) when (e is InvalidDataException or IOException) { return null; }
    }
}
