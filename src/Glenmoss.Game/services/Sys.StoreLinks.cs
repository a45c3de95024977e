using Glenmoss.Engine;

namespace Glenmoss.Game;

public static partial class Sys
{
    public const string StoreAppPath = "/app/";
    public const string StoreDeveloperPath = "/developer/";

    /// <summary>Marks the rating link as used (the first time) and opens the game's page on the store.</summary>
    public static void RateGame()
    {
        if (MarkLinkUsed(ProgressKeys.RateGameIcon)) RateGameIcon.shouldUpdate = true;
        Runtime.Current.Application.OpenUrl(
            ServiceSettings.Address(ServiceSettings.StoreAddress) + StoreAppPath + AddressText.PathSegment(BrGlobals.taptapId));
    }

    /// <summary>Marks the more-games link as used (the first time) and opens the maker's page on the store.</summary>
    public static void MoreGame()
    {
        if (MarkLinkUsed(ProgressKeys.MoreGameIcon)) MoreGameIcon.shouldUpdate = true;
        Runtime.Current.Application.OpenUrl(
            ServiceSettings.Address(ServiceSettings.StoreAddress) + StoreDeveloperPath
            + AddressText.PathSegment(ServiceSettings.Get(ServiceSettings.StoreDeveloperNumber)));
    }

    /// <summary>Sets the link's key to 1 when it is still 0; true when it did.</summary>
    private static bool MarkLinkUsed(string key)
    {
        var store = Runtime.Current.Store;
        if (store.GetInt(key, 0) != 0) return false;
        store.SetInt(key, 1);
        return true;
    }
}
