using System.Collections;
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The advertising chances, fetched from the maker's configuration server once per run. A good
/// answer (code 0) is stored; an answer with another code keeps the current chances; a failed
/// request, a malformed answer or no server set falls back on the stored chances.
/// </summary>
public partial class AdmobScript
{
    public const string ShowAdBarKey = "showAdBar";
    public const string ShowInterstitialKey = "showInterstitial";
    public const string NoAdCountKey = "noAdCount";
    public const string ConfigPath = "/ad/show.php";
    public const string NoServerLine = "Ad configuration: no server set, using the stored chances";

    /// <summary>Seconds the configuration request may take before it counts as failed.</summary>
    public float ConfigTimeout = 10f;

    private sealed class Chances
    {
        public bool requireConfig;
        public int showAdBar = 101;
        public int showInterstitial = 85;
        public int noAdCount = 3;
    }

    private static Chances Shared => Runtime.Current.Service(() => new Chances());

    /// <summary>The configuration has been asked for in this run.</summary>
    public static bool requireConfig { get => Shared.requireConfig; set => Shared.requireConfig = value; }

    /// <summary>Banner chance: a banner is asked for when a draw from 0 to 99 is at most this.</summary>
    public static int s_showAdBar { get => Shared.showAdBar; set => Shared.showAdBar = value; }

    /// <summary>Interstitial chance, the same rule.</summary>
    public static int s_showInterstitial { get => Shared.showInterstitial; set => Shared.showInterstitial = value; }

    /// <summary>Received and stored; no pacing decision uses it.</summary>
    public static int s_noAdCount { get => Shared.noAdCount; set => Shared.noAdCount = value; }

    /// <summary>The running or finished configuration routine of this instance (tests wait on it).</summary>
    internal Coroutine? ConfigRoutine { get; private set; }

    /// <summary>The request address: the server, the path, then the game and its version as query values.</summary>
    public static string ConfigAddress(string server)
        => server + ConfigPath + "?game=" + AddressText.Query(BrGlobals.GameTitle) + "&ver=" + AddressText.Query(BrGlobals.version);

    public IEnumerator RequireConfig()
    {
        var server = ServiceSettings.AdConfigServer;
        if (server == null)
        {
            Debug.Log(NoServerLine);
            ReadStoredChances();
        }
        else
        {
            var request = AdConfigRequest.Fetch(ConfigAddress(server), TimeSpan.FromSeconds(ConfigTimeout));
            yield return request;
            TakeAnswer(request);
        }
        RequestBanner();
    }

    private void TakeAnswer(Task<string> request)
    {
        if (!request.IsCompletedSuccessfully)
        {
            var problem = request.Exception?.GetBaseException().Message ?? "the request was cancelled";
            Debug.Log("Ad configuration request failed: " + problem);
            ReadStoredChances();
            return;
        }
        AdConfigAnswer answer;
        try { answer = AdConfigAnswer.Parse(request.Result); }
        catch (FormatException e)
        {
            Debug.Log("Ad configuration answer not read: " + e.Message);
            ReadStoredChances();
            return;
        }
        if (answer.Code != 0) return;

        var store = Game.Store;
        s_showAdBar = ClampedChance(answer.ShowAdBar);
        s_showInterstitial = ClampedChance(answer.ShowInterstitial);
        store.SetInt(ShowAdBarKey, s_showAdBar);
        store.SetInt(ShowInterstitialKey, s_showInterstitial);
        store.SetInt(NoAdCountKey, answer.NoAdCount);
        s_noAdCount = answer.NoAdCount;
        Debug.Log("showAdBar = " + Decimal(s_showAdBar) + ", showInterstitial = " + Decimal(s_showInterstitial)
            + ", noAdCount = " + Decimal(s_noAdCount));
    }

    /// <summary>The chances of an earlier good answer; each keeps its current value when nothing was stored.</summary>
    private void ReadStoredChances()
    {
        var store = Game.Store;
        s_showAdBar = StoredChance(store, ShowAdBarKey, s_showAdBar);
        s_showInterstitial = StoredChance(store, ShowInterstitialKey, s_showInterstitial);
        s_noAdCount = store.GetInt(NoAdCountKey, s_noAdCount);
    }

    /// <summary>A chance is a percentage; a server or an old store may hold anything.</summary>
    internal static int ClampedChance(int received) => Math.Clamp(received, 0, 100);

    private static int StoredChance(KeyValueStore store, string key, int current)
    {
        var stored = store.GetInt(key, current);
        return stored == current ? current : ClampedChance(stored);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
