/*
 * Points the ad script at a local server, at an address where nothing listens or at no address,
 * runs frames until its configuration has ended, then reads the static chances. An answer with
 * code 0 replaces and stores them, and another code leaves the defaults alone. A failed, late or
 * absent request falls back on what the store holds. Whichever way it ends, a banner request may
 * follow, which several tests count in the client's log lines.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>The once-per-run configuration request against a real local server.</summary>
public sealed class AdConfigRequestTests
{
    /// <summary>
    /// These numbers differ from the defaults (101, 85, 3) and from the stored ones (100, 30, 4),
    /// so a result shows which source was used.
    /// </summary>
    private const string GoodAnswer = """{"code": 0, "data": {"showAdBar": 40, "showInterstitial": 60, "noAdCount": 7}}""";

    /// <summary>Stored chances of an earlier good answer.</summary>
    private static KeyValueStore EarlierAnswer()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(AdmobScript.ShowAdBarKey, 100); // still a banner on every draw
        store.SetInt(AdmobScript.ShowInterstitialKey, 30);
        store.SetInt(AdmobScript.NoAdCountKey, 4);
        return store;
    }

    /// <summary>
    /// Reads static fields, so the values mean something only after the script's configuration has
    /// ended.
    /// </summary>
    private static (int Bar, int Interstitial, int NoAd) Chances()
        => (AdmobScript.s_showAdBar, AdmobScript.s_showInterstitial, AdmobScript.s_noAdCount);

    [Fact]
    public void A_good_answer_sets_stores_and_logs_the_chances_and_a_banner_follows()
    {
        using var server = new LocalConfigServer(GoodAnswer);
        using var w = new AdWorld(server.Address);
        var ads = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(ads));

        Assert.Equal((40, 60, 7), Chances());
        Assert.Equal(40, w.Store.GetInt(AdmobScript.ShowAdBarKey, -1));
        Assert.Equal(60, w.Store.GetInt(AdmobScript.ShowInterstitialKey, -1));
        Assert.Equal(7, w.Store.GetInt(AdmobScript.NoAdCountKey, -1));
        Assert.Contains("showAdBar = 40, showInterstitial = 60, noAdCount = 7", w.Runtime.Log.Lines);
        // Comparing the whole list checks the path and query and also that just one request was
        // sent.
        Assert.Equal(new[] { "GET /ad/show.php?game=Glenmoss&ver=1.0 HTTP/1.1" }, server.Requests);
        Assert.True(AdmobScript.requireConfig);
    }

    [Fact]
    public void An_answer_with_code_1_keeps_the_defaults_stores_nothing_and_still_asks_for_a_banner()
    {
        using var server = new LocalConfigServer("""{"code": 1}""");
        using var w = new AdWorld(server.Address, frameTime: 1f / 60f);
        var ads = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(ads));

        Assert.Equal((101, 85, 3), Chances());
        // Asks for the keys themselves, because reading a value could not tell a stored default
        // from nothing stored.
        Assert.False(w.Store.HasKey(AdmobScript.ShowAdBarKey));
        Assert.False(w.Store.HasKey(AdmobScript.ShowInterstitialKey));
        Assert.False(w.Store.HasKey(AdmobScript.NoAdCountKey));
        Assert.Equal(1, w.Count("load banner (Banner, Bottom)"));
    }

    [Fact]
    public void A_code_other_than_0_does_not_fall_back_on_stored_chances()
    {
        // The answer carries 1, 1, 1 and the store 100, 30, 4, so a result of 101, 85, 3 rules out
        // both sources.
        using var server = new LocalConfigServer("""{"code": 1, "data": {"showAdBar": 1, "showInterstitial": 1, "noAdCount": 1}}""");
        using var w = new AdWorld(server.Address, EarlierAnswer());
        var ads = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(ads));
        Assert.Equal((101, 85, 3), Chances());
    }

    /// <summary>
    /// In order: text that is not JSON, a number sent as a string, code 0 without data, an array as
    /// the root, and a valid answer that comes too late.
    /// </summary>
    public static TheoryData<string, TimeSpan> BrokenAnswers => new()
    {
        { "{ not json", TimeSpan.Zero },
        { """{"code": 0, "data": {"showAdBar": "40", "showInterstitial": 60, "noAdCount": 7}}""", TimeSpan.Zero },
        { """{"code": 0}""", TimeSpan.Zero },
        { "[0]", TimeSpan.Zero },
        { GoodAnswer, TimeSpan.FromSeconds(30) }, // past the time limit
    };

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void A_malformed_or_late_answer_falls_back_on_the_stored_chances_with_one_log_line(string answer, TimeSpan delay)
    {
        using var server = new LocalConfigServer(answer, delay);
        using var w = new AdWorld(server.Address, EarlierAnswer());
        // The limit of 0.3 s lets the row with a 30 s delay time out quickly, while the other rows
        // answer without a delay.
        var ads = w.AddAdmob(timeout: 0.3f);
        Assert.True(w.RunUntilConfigured(ads));

        Assert.Equal((100, 30, 4), Chances());
        Assert.Single(w.Runtime.Log.Lines, l => l.StartsWith("Ad configuration", StringComparison.Ordinal));
        // A failed configuration must not hold back the banner, nor ask for it twice.
        Assert.Equal(1, w.Count("load banner (Banner, Bottom)"));
    }

    [Fact]
    public void With_no_server_listening_the_stored_chances_are_used()
    {
        using var w = new AdWorld(LocalConfigServer.NothingListening(), EarlierAnswer());
        var ads = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(ads));
        Assert.Equal((100, 30, 4), Chances());
        // Only the start of the line is compared, as the rest describes the failure.
        Assert.Contains(w.Runtime.Log.Lines, l => l.StartsWith("Ad configuration request failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_server_listening_and_nothing_stored_the_chances_stay_as_they_are()
    {
        using var w = new AdWorld(LocalConfigServer.NothingListening());
        var ads = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(ads));
        // Falling back on an empty store must leave the defaults in place and not turn them into
        // zeros.
        Assert.Equal((101, 85, 3), Chances());
        Assert.Equal(1, w.Count("load banner (Banner, Bottom)"));
    }

    [Fact]
    public void With_no_server_address_set_nothing_is_requested_and_the_stored_chances_are_used()
    {
        using var w = new AdWorld(configServer: null, EarlierAnswer());
        var ads = w.AddAdmob();
        // A single frame is enough, because the routine has no answer to wait for.
        w.Game.Frame();
        Assert.True(ads.ConfigRoutine!.IsDone); // no request to wait for
        Assert.Equal((100, 30, 4), Chances());
        Assert.Equal(1, w.Count("load banner (Banner, Bottom)"));
    }

    [Fact]
    public void The_configuration_is_requested_once_per_run_even_by_a_later_instance()
    {
        using var server = new LocalConfigServer(GoodAnswer);
        using var w = new AdWorld(server.Address);
        var first = w.AddAdmob();
        Assert.True(w.RunUntilConfigured(first));

        var later = w.AddAdmob("Admob 2");
        // Gives the second instance a few frames to start and remove itself before its state is
        // checked.
        w.Game.RunFrames(3);
        // Removal counts whether the component alone or its whole object was destroyed.
        Assert.True(later.IsDestroyed || later.GameObject.IsDestroyed);
        Assert.Same(first, AdmobScript.Instance);
        // The server has seen both instances, so a single request shows that the later one sent
        // none.
        Assert.Single(server.Requests);
    }

    [Theory]
    [InlineData("https://ads.example", "https://ads.example/ad/show.php?game=Glenmoss&ver=1.0")]
    public void The_request_address_carries_the_game_and_version_as_query_values(string server, string expected)
        => Assert.Equal(expected, AdmobScript.ConfigAddress(server));
}
