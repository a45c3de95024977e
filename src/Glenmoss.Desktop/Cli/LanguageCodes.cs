namespace Glenmoss.Desktop.Cli;

/// <summary>The nine languages the game ships texts for, as accepted by --lang.</summary>
public static class LanguageCodes
{
    public static IReadOnlyList<string> All { get; } = ["en", "zh-Hans", "zh-Hant", "ja", "ko", "fr", "ru", "de", "ar"];

    /// <summary>The code as written in <see cref="All"/>, whatever its letter case; null when it is not one of them.</summary>
    public static string? Canonical(string code)
        => All.FirstOrDefault(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));
}
