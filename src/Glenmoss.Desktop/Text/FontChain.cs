using System.Globalization;
using System.Text;

namespace Glenmoss.Desktop.Text;

/// <summary>
/// The shipped faces, and the order they are tried in for a language: the language's own face
/// first, then the others. A letter goes to the first face that has it; spaces, punctuation,
/// digits and symbols stay with the face of the text before them (or after them, at the start)
/// when that face has them, so "النتيجة: 12" or "「スコア」" stays one run. Marks stay
/// with the letter they sit on.
/// </summary>
public sealed class FontChain : IDisposable
{
    private readonly FontFace[] _faces;
    private readonly Dictionary<FontFaceKind, FontFace[]> _chains = [];

    /// <param name="fontsFolder">The content folder's fonts directory (content/fonts).</param>
    public FontChain(string fontsFolder)
    {
        ArgumentNullException.ThrowIfNull(fontsFolder);
        var loaded = new List<FontFace>();
        try
        {
            foreach (var (kind, fileName) in ShippedFonts.Files)
            {
                loaded.Add(FontFace.Load(kind, System.IO.Path.Combine(fontsFolder, fileName)));
            }
        }
        catch
        {
            loaded.ForEach(face => face.Dispose());
            throw;
        }

        _faces = [.. loaded];
        foreach (var primary in _faces)
        {
            _chains[primary.Kind] = [primary, .. _faces.Where(face => face != primary)];
        }
    }

    private enum Role
    {
        Letter,
        Mark,
        Neutral,
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    public FontFace Face(FontFaceKind kind) => _chains[kind][0];

    /// <summary>The faces in the order tried for text in this language.</summary>
    public IReadOnlyList<FontFace> ChainFor(string? language) => _chains[TextLanguage.PrimaryFace(language)];

    /// <summary>The text cut into stretches of one face each, in logical order.</summary>
    public IReadOnlyList<FontRun> SplitByFont(string text, string? language)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Runs(AssignFaces(text, ChainFor(language)), 0, text.Length);
    }

    /// <summary>
    /// The face of every UTF-16 unit. A character no face has gets the chain's first face and so
    /// shapes to the missing glyph, which the missing-glyph check reports.
    /// </summary>
    internal static FontFace[] AssignFaces(string text, IReadOnlyList<FontFace> chain)
    {
        var n = text.Length;
        var faces = new FontFace?[n];
        var codepoints = new int[n];
        var roles = new Role[n];
        var starts = new bool[n];

        for (var i = 0; i < n;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            starts[i] = true;
            codepoints[i] = rune.Value;
            roles[i] = RoleOf(rune.Value);
            if (roles[i] == Role.Letter)
            {
                faces[i] = FirstWith(chain, rune.Value) ?? chain[0];
            }

            i += used;
        }

        // The face of the next letter, for neutrals at the start of a stretch.
        var nextLetterFace = new FontFace?[n + 1];
        for (var i = n - 1; i >= 0; i--)
        {
            nextLetterFace[i] = starts[i] && roles[i] == Role.Letter ? faces[i] : nextLetterFace[i + 1];
        }

        FontFace? previous = null;
        for (var i = 0; i < n; i++)
        {
            if (!starts[i])
            {
                faces[i] = previous;
                continue;
            }

            var cp = codepoints[i];
            faces[i] ??= roles[i] == Role.Mark
                ? Prefer(previous, cp) ?? FirstWith(chain, cp) ?? previous ?? chain[0]
                : Prefer(previous, cp) ?? Prefer(nextLetterFace[i + 1], cp) ?? FirstWith(chain, cp)
                    ?? previous ?? nextLetterFace[i + 1] ?? chain[0];
            previous = faces[i];
        }

        return faces!;
    }

    /// <summary>Cuts [start, end) wherever the face changes.</summary>
    internal static List<FontRun> Runs(FontFace[] faces, int start, int end)
    {
        var runs = new List<FontRun>();
        var runStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            if (i == end || faces[i] != faces[runStart])
            {
                runs.Add(new FontRun(runStart, i - runStart, faces[runStart]));
                runStart = i;
            }
        }

        return runs;
    }

    private static FontFace? Prefer(FontFace? face, int codepoint) =>
        face is not null && face.HasCharacter(codepoint) ? face : null;

    private static FontFace? FirstWith(IReadOnlyList<FontFace> chain, int codepoint)
    {
        foreach (var face in chain)
        {
            if (face.HasCharacter(codepoint))
            {
                return face;
            }
        }

        return null;
    }

    private static Role RoleOf(int codepoint) => CharUnicodeInfo.GetUnicodeCategory(codepoint) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter or UnicodeCategory.LetterNumber => Role.Letter,
        // Joiners and variation selectors belong with the letter before them, like marks.
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Format => Role.Mark,
        _ => Role.Neutral,
    };

    public void Dispose()
    {
        foreach (var face in _faces)
        {
            face.Dispose();
        }
    }
}
