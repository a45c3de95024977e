using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The outside services (advertising, analytics) are not part of this build. Their clients only
/// write one plain line per request to the debug log, "client: request", so what the game asks of
/// them, and when, can be followed. Keys and account identifiers are never written.
/// </summary>
public static class ClientLog
{
    public const string Ads = "Ads";
    public const string SecondAds = "Second ads";
    public const string Analytics = "Analytics";

    public static void Request(string client, string request) => Debug.Log(client + ": " + request);

    /// <summary>The lines of one client in a log, for tests and diagnostics.</summary>
    public static IEnumerable<string> LinesOf(Log log, string client)
        => log.Lines.Where(l => l.StartsWith(client + ": ", StringComparison.Ordinal));
}
