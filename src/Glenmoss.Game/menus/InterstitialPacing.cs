using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The menu's own interstitial requests: only in the free edition, only while the second
/// advertising client's listener is enabled, and at most one per 45 s of game time counted from
/// the last request (the first 45 s of a run ask for none, as the timer starts at 0).
/// </summary>
public static class InterstitialPacing
{
    public const float Spacing = 45f;

    /// <returns>false when the manager object or one of its records is missing (the caller's action stops).</returns>
    public static bool Invoke(Runtime world)
    {
        var manager = ManagerObject.Find();
        var version = manager?.GetComponent<Version>();
        if (version == null) return false;
        if (!version.Free) return true;
        var listener = manager!.GetComponent<AdBuddizListener>();
        if (listener == null) return false;
        if (!listener.Enabled) return true;
        var pacing = manager.GetComponent<CallAds>();
        if (pacing == null) return false;
        float now = world.Time.Now;
        if (!(now - pacing.Timer > Spacing)) return true;
        pacing.Timer = now;
        // Fire and forget: the scene load that follows does not wait for the advertising client.
        AdBuddizBinding.ShowAd();
        return true;
    }
}
