using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The rewards service's entry points. The service is not wired in, so neither reaches anything;
/// the mission notifications are only counted, per runtime, so the rule that makes them can be checked.
/// </summary>
public static partial class GiftizBinding
{
    private sealed class Counter { public int MissionsCompleted; }

    /// <summary>How many times the mission-complete notification was made in this runtime.</summary>
    internal static int MissionCompleteCalls => Runtime.Current.Service(() => new Counter()).MissionsCompleted;

    /// <summary>Tells the rewards service that its mission has been completed.</summary>
    public static void missionComplete() => Runtime.Current.Service(() => new Counter()).MissionsCompleted++;

    /// <summary>Forwards a tap on the rewards button.</summary>
    public static void buttonClicked() { }
}
