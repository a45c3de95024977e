/*
 * Logs load and show requests for a rewarded video and relays the provider's reports as events,
 * with one flag remembering whether a loaded video is waiting. It has no destroyed state, so
 * reports reach handlers for as long as they stay subscribed.
 */
namespace Glenmoss.Game;

/// <summary>The advertising client's rewarded video: loaded for an ad unit, shown once loaded.</summary>
public sealed class RewardedVideoAd
{
    private bool loaded;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Started;
    public event Action? Closed;
    public event Action<string, double>? Rewarded;
    public event Action? LeftApplication;

    public bool IsLoaded() => loaded;

    public void LoadAd(AdRequest request, string unitId) => ClientLog.Request(ClientLog.Ads, "load rewarded video");

    public void Show()
    {
        ClientLog.Request(ClientLog.Ads, "show rewarded video");
        // Uses up the load; IsLoaded turns true again only through ReportLoaded.
        loaded = false;
    }

    internal void ReportLoaded()
    {
        // Must precede the event: a handler may call Show, whose reset would otherwise be
        // overwritten.
        loaded = true;
        Loaded?.Invoke();
    }

    internal void ReportFailedToLoad(string reason) => FailedToLoad?.Invoke(reason);
    internal void ReportOpening() => Opening?.Invoke();
    internal void ReportStarted() => Started?.Invoke();
    internal void ReportClosed() => Closed?.Invoke();
    internal void ReportRewarded(string type, double amount) => Rewarded?.Invoke(type, amount);
    internal void ReportLeftApplication() => LeftApplication?.Invoke();
}
