using System.Diagnostics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>
/// A headless game for the advertising glue: settings with a chosen configuration server (or
/// none), an object carrying <see cref="AdmobScript"/>, and a wait for its configuration routine
/// that is bounded in frames and in time.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public AdWorld(string? configServer, KeyValueStore? store = null, float frameTime = 1f / 60f)
    {
        Game = new HeadlessGame(frameTime: frameTime, store: store, componentAssemblies: new[] { typeof(SceneParam).Assembly });
        // Settings from no file: only what the test gives, so no address from the shipped file leaks in.
        var env = new Dictionary<string, string>();
        if (configServer != null) env[GameSettings.EnvironmentName(GameSettings.AdConfigServer)] = configServer;
        var noFile = Path.Combine(Path.GetTempPath(), "glenmoss-no-settings-" + Guid.NewGuid().ToString("N"));
        Runtime.Service(() => GameSettings.Load(noFile, n => env.GetValueOrDefault(n)));
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public KeyValueStore Store => Runtime.Store;

    public IEnumerable<string> AdLines => ClientLog.LinesOf(Runtime.Log, ClientLog.Ads);
    public int Count(string adRequest) => AdLines.Count(l => l == ClientLog.Ads + ": " + adRequest);

    /// <summary>
    /// An object with the advertising glue; it starts in the next frame. The time limit is generous: a
    /// busy machine can take seconds over the first request even to a local server.
    /// </summary>
    public AdmobScript AddAdmob(string name = "Admob", float timeout = 10f)
    {
        Runtime.MakeCurrent();
        var ads = new GameObject(name).AddComponent<AdmobScript>();
        ads.ConfigTimeout = timeout;
        return ads;
    }

    /// <summary>Runs frames until the configuration routine has finished (false if it did not within 20 s).</summary>
    public bool RunUntilConfigured(AdmobScript ads)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            Game.Frame();
            if (ads.ConfigRoutine is { IsDone: true }) return true;
            Thread.Sleep(2);
        } while (clock.Elapsed < TimeSpan.FromSeconds(20));
        return false;
    }

    public void Dispose() => Game.Dispose();
}
