using Glenmoss.Desktop.Cli;

namespace Glenmoss.Desktop.Gui;

/// <summary>
/// The language a text is shaped in (it picks regional glyphs: simplified and traditional Chinese
/// and Japanese share characters but not their shapes). A text whose font is named after one of the
/// nine language codes ("ja", "zh-Hant", ...) is shaped in that language; any other text in the
/// game's language.
/// </summary>
public static class TextLanguageChoice
{
    /// <summary>The font name that draws the text thickened (the shipped faces have one weight).</summary>
    public const string BoldFont = "Bold";

    public static bool IsBold(string? fontName) => string.Equals(fontName, BoldFont, StringComparison.OrdinalIgnoreCase);

    public static string For(string? fontName, string? gameLanguage)
        => (fontName != null ? LanguageCodes.Canonical(fontName) : null) ?? gameLanguage ?? "en";
}
