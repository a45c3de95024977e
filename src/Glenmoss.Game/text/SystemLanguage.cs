namespace Glenmoss.Game;

/// <summary>The machine's language as far as the game's language choice cares.</summary>
public enum SystemLanguage
{
    Other,
    English,
    Russian,
    Japanese,
    Korean,
    French,
    German,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    /// <summary>Chinese whose script the tag does not tell.</summary>
    Chinese,
}

/// <summary>Reads a language tag such as "en-US", "zh_TW", "zh-Hans-CN" or "ja".</summary>
public static class SystemLanguages
{
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = SystemLanguage.English,
        ["ru"] = SystemLanguage.Russian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["ar"] = SystemLanguage.Arabic,
        ["zh"] = SystemLanguage.Chinese,
    };

    // Regions whose Chinese is written in one script when the tag names no script.
    private static readonly HashSet<string> SimplifiedRegions = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "MY" };
    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    public static SystemLanguage FromTag(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return SystemLanguage.Other;
        var parts = tag.Trim().Split('-', '_', '.', '@');
        if (!ByCode.TryGetValue(parts[0], out var language)) return SystemLanguage.Other;
        return language == SystemLanguage.Chinese ? ChineseScript(parts.Skip(1)) : language;
    }

    private static SystemLanguage ChineseScript(IEnumerable<string> subtags)
    {
        var list = subtags.ToList();
        // A script subtag decides (also the old Windows names zh-CHS and zh-CHT); else the region.
        foreach (var s in list)
        {
            if (s.Equals("Hans", StringComparison.OrdinalIgnoreCase) || s.Equals("CHS", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseSimplified;
            if (s.Equals("Hant", StringComparison.OrdinalIgnoreCase) || s.Equals("CHT", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.ChineseTraditional;
        }
        foreach (var s in list)
        {
            if (SimplifiedRegions.Contains(s)) return SystemLanguage.ChineseSimplified;
            if (TraditionalRegions.Contains(s)) return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
