namespace Glenmoss.Game;

/// <summary>
/// The settings of the store links, share pages and outside services (content/settings.json or
/// GLENMOSS_ environment variables). Addresses are bases without a trailing slash; the fixed paths
/// are added by the code that builds each address.
/// </summary>
public static class ServiceSettings
{
    public const string StoreAddress = "storeAddress";
    public const string StoreDeveloperNumber = "storeDeveloperNumber";
    public const string FacebookAddress = "facebookAddress";
    public const string FacebookHomePage = "facebookHomePage";
    public const string VkAddress = "vkAddress";
    public const string ShareImages = "shareImages";
    public const string ShareImagesCn = "shareImagesCn";
    public const string AdAppId = "adAppId";
    public const string AdBannerUnitId = "adBannerUnitId";
    public const string AdInterstitialUnitId = "adInterstitialUnitId";
    public const string AdRewardVideoUnitId = "adRewardVideoUnitId";
    public const string AnalyticsProductKey = "analyticsProductKey";

    /// <summary>Every setting of this class, for the check of the shipped file.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        StoreAddress, StoreDeveloperNumber, FacebookAddress, FacebookHomePage, VkAddress, ShareImages, ShareImagesCn,
        AdAppId, AdBannerUnitId, AdInterstitialUnitId, AdRewardVideoUnitId, AnalyticsProductKey,
    ];

    /// <summary>The setting; a clear error naming where to set it when it is missing.</summary>
    public static string Get(string name) => GameSettings.Current.Get(name);

    /// <summary>A base address without its trailing slash.</summary>
    public static string Address(string name) => Get(name).TrimEnd('/');

    /// <summary>A list setting: addresses separated by white space (an address holds none).</summary>
    public static string[] List(string name)
        => Get(name).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The setting, or the fallback when it is not set (texts a scene may also give).</summary>
    public static string OrDefault(string name, string fallback) => GameSettings.Current.Find(name) ?? fallback;

    /// <summary>The ad-configuration server's base address, or null when none is set.</summary>
    public static string? AdConfigServer => GameSettings.Current.Find(GameSettings.AdConfigServer)?.TrimEnd('/');
}
