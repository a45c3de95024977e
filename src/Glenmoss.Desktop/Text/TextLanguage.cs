namespace Glenmoss.Desktop.Text;

/// <summary>
/// Language tags as the shaper wants them. Accepts BCP-47 tags and the game's own table names
/// ("jp", "zh", "zh_tw"), so callers can pass either.
/// </summary>
public static class TextLanguage
{
    public const string English = "en";
    public const string Arabic = "ar";
    public const string Japanese = "ja";
    public const string Korean = "ko";
    public const string SimplifiedChinese = "zh-Hans";
    public const string TraditionalChinese = "zh-Hant";

    /// <summary>
    /// The tag given to HarfBuzz (so that <c>locl</c> picks regional forms): "zh-Hans",
    /// "zh-Hant", "ja", "ko", "ar", or the primary subtag of anything else, lower case.
    /// An empty tag means English.
    /// </summary>
    public static string Normalize(string? language)
    {
        var tag = (language ?? "").Trim().Replace('_', '-').ToLowerInvariant();
        if (tag.Length == 0)
        {
            return English;
        }

        var dash = tag.IndexOf('-', StringComparison.Ordinal);
        var primary = dash < 0 ? tag : tag[..dash];
        var subtags = dash < 0 ? [] : tag[(dash + 1)..].Split('-');
        return primary switch
        {
            "jp" => Japanese,
            "kr" => Korean,
            "cn" => SimplifiedChinese,
            "tw" => TraditionalChinese,
            // Traditional when the script says so, or the region uses it and no script is given.
            "zh" when subtags.Contains("hant") => TraditionalChinese,
            "zh" when !subtags.Contains("hans") && subtags.Any(s => s is "tw" or "hk" or "mo") => TraditionalChinese,
            "zh" => SimplifiedChinese,
            _ => primary,
        };
    }

    /// <summary>The face tried first for text in this language.</summary>
    public static FontFaceKind PrimaryFace(string? language) => Normalize(language) switch
    {
        Arabic or "fa" or "ur" => FontFaceKind.Arabic,
        Japanese => FontFaceKind.Japanese,
        Korean => FontFaceKind.Korean,
        SimplifiedChinese => FontFaceKind.SimplifiedChinese,
        TraditionalChinese => FontFaceKind.TraditionalChinese,
        _ => FontFaceKind.Latin,
    };
}
