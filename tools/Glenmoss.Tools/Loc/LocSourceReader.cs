using System.Text;

namespace Glenmoss.Tools.Loc;

/// <summary>
/// Reads and checks a text table source (content/loc/NAME.tsv). Everything that would make the
/// game fail or show a wrong text is refused here, with the file and line named.
/// </summary>
public static class LocSourceReader
{
    public const string Extension = ".tsv";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static LocSource ReadFile(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (DecoderFallbackException e)
        {
            throw new LocSourceException(path, 0, $"not valid UTF-8 ({e.Message})");
        }
        return Parse(name, text, path);
    }

    /// <summary>Parses the source text; <paramref name="where"/> names it in errors.</summary>
    public static LocSource Parse(string name, string text, string where)
    {
        if (text.StartsWith('\uFEFF')) text = text[1..];
        // Sources edited on Windows end their lines with CR LF; the game's reader would keep the CR.
        var lines = text.Split('\n').Select(l => l.EndsWith('\r') ? l[..^1] : l).ToList();
        if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        if (lines.Count == 0 || lines[0].Length == 0)
            throw new LocSourceException(where, 1, "the first line must be the header (id, tab, text)");

        var rows = new List<LocRow>();
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 1; i < lines.Count; i++)
        {
            int lineNo = i + 1;
            var fields = lines[i].Split('\t');
            if (fields.Length != 2)
                throw new LocSourceException(where, lineNo, $"expected an id and a text separated by one tab, found {fields.Length} field(s)");
            var (id, value) = (fields[0], fields[1]);
            if (id.Length == 0 || id.Trim() != id)
                throw new LocSourceException(where, lineNo, $"the id '{id}' is empty or has spaces around it");
            if (value.Trim().Length == 0)
                throw new LocSourceException(where, lineNo, $"the text of '{id}' is empty");
            if (seen.TryGetValue(id, out int first))
                throw new LocSourceException(where, lineNo, $"the id '{id}' is already on line {first}");
            if (HasSingleBrace(value))
                throw new LocSourceException(where, lineNo, $"the text of '{id}' has a single brace; write {{{{ or }}}} for a brace");
            seen[id] = lineNo;
            rows.Add(new LocRow(id, value));
        }
        return new LocSource(name, lines[0], rows);
    }

    /// <summary>
    /// Texts are format strings with no arguments: a brace must come doubled, and a placeholder
    /// such as {0} would fail at lookup.
    /// </summary>
    public static bool HasSingleBrace(string value)
    {
        var rest = value.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal);
        return rest.Contains('{') || rest.Contains('}');
    }
}

public sealed class LocSourceException(string where, int line, string problem)
    : Exception(line > 0 ? $"{where}:{line}: {problem}" : $"{where}: {problem}");
