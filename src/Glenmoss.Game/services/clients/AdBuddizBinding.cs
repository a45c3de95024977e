namespace Glenmoss.Game;

/// <summary>The second advertising client, which the menu buttons ask for interstitials.</summary>
public static class AdBuddizBinding
{
    public static void ShowAd() => ClientLog.Request(ClientLog.SecondAds, "show interstitial");
}
