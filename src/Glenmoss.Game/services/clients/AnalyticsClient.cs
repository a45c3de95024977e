using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The analytics client: a session from start to end, with an account. The product key is never logged.</summary>
public static class AnalyticsClient
{
    private sealed class Session
    {
        public readonly string DeviceId = Guid.NewGuid().ToString("N");
        public bool Running;
    }

    private static Session State => Runtime.Current.Service(() => new Session());

    /// <summary>Whether a session has been started and not ended (for tests).</summary>
    public static bool Running => State.Running;

    public static void Start(string productKey, string channel)
    {
        State.Running = true;
        ClientLog.Request(ClientLog.Analytics, $"start session (channel {channel})");
    }

    /// <summary>The client's own identifier of this device.</summary>
    public static string GetDeviceId() => State.DeviceId;

    public static void SetAccount(string accountId) => ClientLog.Request(ClientLog.Analytics, "set account");

    public static void End()
    {
        State.Running = false;
        ClientLog.Request(ClientLog.Analytics, "end session");
    }
}
