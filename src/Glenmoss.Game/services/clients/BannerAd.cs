/*
 * Writes a log line for each load request and passes the provider's reports on to subscribers as
 * events. The two directions are not linked here: LoadAd raises nothing, so Loaded or FailedToLoad
 * fires only when the matching Report method is called. Destroy ends the reporting for good, since
 * nothing clears IsDestroyed.
 */
namespace Glenmoss.Game;

/// <summary>
/// A banner of the advertising client. Its callbacks come from the provider (the Report methods);
/// a destroyed banner reports nothing more.
/// </summary>
public sealed class BannerAd
{
    public BannerAd(string unitId, AdSize size, AdPosition position)
    {
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
    public event Action? LeavingApplication;

    public void LoadAd(AdRequest request)
        => ClientLog.Request(ClientLog.Ads, $"load banner ({Size}, {Position})");

    public void Destroy()
    {
        // A repeated call stops here, so the destroy line is not logged again.
        if (IsDestroyed) return;
        IsDestroyed = true;
        // Lets go of the subscribers; handlers added afterwards are kept silent by the IsDestroyed
        // checks.
        Loaded = null; FailedToLoad = null; Opening = null; Closed = null; LeavingApplication = null;
        ClientLog.Request(ClientLog.Ads, "destroy banner");
    }

    internal void ReportLoaded() { if (!IsDestroyed) Loaded?.Invoke(); }
    internal void ReportFailedToLoad(string reason) { if (!IsDestroyed) FailedToLoad?.Invoke(reason); }
    internal void ReportOpening() { if (!IsDestroyed) Opening?.Invoke(); }
    internal void ReportClosed() { if (!IsDestroyed) Closed?.Invoke(); }
    internal void ReportLeavingApplication() { if (!IsDestroyed) LeavingApplication?.Invoke(); }
}
