/*
 * Tracks whether a full-screen advert is ready while logging the requests made for it.
 * ReportLoaded makes it ready, Show uses that readiness up, and Destroy ends it for good; the
 * other reports only raise their events.
 */
namespace Glenmoss.Game;

/// <summary>
/// A full-screen advert of the advertising client: loaded first, shown once. Its callbacks come
/// from the provider (the Report methods); a destroyed one reports nothing more.
/// </summary>
public sealed class InterstitialAd
{
    private bool loaded;

    public InterstitialAd(string unitId) => UnitId = unitId;

    public string UnitId { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    /// <summary>
    /// Destroy leaves the loaded flag as it was, so both conditions are needed.
    /// </summary>
    public bool IsLoaded() => loaded && !IsDestroyed;

    public void LoadAd(AdRequest request) => ClientLog.Request(ClientLog.Ads, "load interstitial");

    public void Show()
    {
        ClientLog.Request(ClientLog.Ads, "show interstitial");
        // One load covers one showing: IsLoaded stays false until the next ReportLoaded.
        loaded = false;
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Loaded = null; FailedToLoad = null; Opening = null; Closed = null; LeavingApplication = null;
        ClientLog.Request(ClientLog.Ads, "destroy interstitial");
    }

    internal void ReportLoaded()
    {
        if (IsDestroyed) return;
        // Set before the event, so a handler that asks IsLoaded gets true, and one that calls Show
        // at once leaves the flag false.
        loaded = true;
        Loaded?.Invoke();
    }

    internal void ReportFailedToLoad(string reason) { if (!IsDestroyed) FailedToLoad?.Invoke(reason); }
    internal void ReportOpening() { if (!IsDestroyed) Opening?.Invoke(); }
    internal void ReportClosed() { if (!IsDestroyed) Closed?.Invoke(); }
    internal void ReportLeavingApplication() { if (!IsDestroyed) LeavingApplication?.Invoke(); }
}
