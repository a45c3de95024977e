using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Before a retry, the barrels' target orientations go into the manager's hand, so the level restarts with them turned as left.</summary>
internal static class BarrelRecording
{
    public const string BarrelTag = "Tonneau";

    /// <returns>false when barrels exist but there is no manager hand to record them in.</returns>
    public static bool RecordForRetry()
    {
        var barrels = GameObject.FindGameObjectsWithTag(BarrelTag);
        if (barrels.Length == 0) return true; // the recorded list is left as it is
        var hand = MenuLookups.Manager<Hand>();
        if (hand == null) return false;
        hand.BarrelRotations.Clear();
        foreach (var barrel in barrels)
            if (barrel.GetComponent<Rotable>() is { } turning) hand.BarrelRotations.Add(turning.TargetRotation);
        return true;
    }
}
