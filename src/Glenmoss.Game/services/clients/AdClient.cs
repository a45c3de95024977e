using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The advertising client: start-up with the account's app identifier, and its one rewarded-video object.</summary>
public static class AdClient
{
    public static void Initialize(string appId) => ClientLog.Request(ClientLog.Ads, "initialise");

    /// <summary>The client's rewarded-video object, one per run.</summary>
    public static RewardedVideoAd RewardedVideo => Runtime.Current.Service(() => new RewardedVideoAd());
}
