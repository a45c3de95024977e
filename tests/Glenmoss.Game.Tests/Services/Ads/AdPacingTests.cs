/*
 * Runs the ad script without a configuration server and counts the lines its ad client logs, so
 * loads and shows can be checked without real ads. The tests play the ad network's part by calling
 * the Report methods on the ad objects, and move time by running frames or by setting the host's
 * clock. Most begin from Started, where one banner and one interstitial have already been asked
 * for, so a load count of 1 means nothing new was requested and 2 means one more.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>Interstitials falling due, banner retries and the one-per-run instance, seen through the client's log lines.</summary>
public sealed class AdPacingTests
{
    /// <summary>
    /// These texts follow the "Ads: " prefix in the log, which the test of the start adds back.
    /// </summary>
    private const string LoadInterstitial = "load interstitial";
    private const string ShowInterstitial = "show interstitial";
    private const string LoadBanner = "load banner (Banner, Bottom)";

    /// <summary>The glue started without a configuration server, so its banner is asked for at once.</summary>
    private static (AdWorld World, AdmobScript Ads) Started()
    {
        var w = new AdWorld(configServer: null);
        var ads = w.AddAdmob();
        // This frame lets the script start and create its ads before a test uses them. The caller
        // owns the returned world and must dispose it.
        w.Game.Frame();
        Assert.Same(ads, AdmobScript.Instance);
        return (w, ads);
    }

    [Fact]
    public void Start_initialises_the_client_and_asks_for_an_interstitial_and_a_banner()
    {
        var (w, _) = Started();
        // Compares the whole list in order, so an extra, missing or reordered client call fails.
        using (w)
            Assert.Equal(new[] { "Ads: initialise", "Ads: " + LoadBanner, "Ads: " + LoadInterstitial }, w.AdLines);
    }

    [Fact]
    public void A_second_call_before_the_first_is_due_gives_one_interstitial_at_the_later_time()
    {
        var (w, ads) = Started();
        using var _ = w;
        AdmobScript.s_showInterstitial = 99; // every draw shows
        // Without this report the interstitial would be asked for again when it falls due, and not
        // shown.
        ads.interstitial!.ReportLoaded();
        float start = w.Runtime.Time.RealTime;

        ads.DelayShowInterstitial(1.5f);
        w.Game.RunSeconds(0.5f);
        ads.DelayShowInterstitial(1.0f); // due at start + 1.5 s
        Assert.Equal(start + 1.5f, ads.delayTime, 3);

        // 0.5 + 0.9 s is 1.4 s, just before the due time; the 0.2 s run after it reaches 1.6 s,
        // just past it.
        w.Game.RunSeconds(0.9f);
        Assert.Equal(0, w.Count(ShowInterstitial));
        w.Game.RunSeconds(0.2f);
        Assert.Equal(1, w.Count(ShowInterstitial));
        Assert.False(ads.delayInterstitial);
        // Three more seconds show that the pending request was used up by the one showing.
        w.Game.RunSeconds(3f);
        Assert.Equal(1, w.Count(ShowInterstitial));
    }

    [Fact]
    public void An_interstitial_that_has_not_loaded_is_asked_for_again_instead_of_shown()
    {
        var (w, ads) = Started();
        using var _ = w;
        // With no delay it falls due in the next frame, and nothing has reported it loaded.
        ads.DelayShowInterstitial(0f);
        w.Game.Frame();
        Assert.Equal(0, w.Count(ShowInterstitial));
        // One load from the start and one for the replacement; the unloaded interstitial is
        // destroyed.
        Assert.Equal(2, w.Count(LoadInterstitial));
        Assert.Equal(1, w.Count("destroy interstitial"));
    }

    [Theory]
    [InlineData(85, 85, true)]   // a draw equal to the chance shows
    [InlineData(85, 86, false)]
    [InlineData(0, 0, true)]
    public void A_loaded_interstitial_shows_when_the_draw_is_at_most_the_chance(int chance, int draw, bool shown)
    {
        // Find a seed whose next draw from 0 to 99 is the wanted one.
        int seed = Enumerable.Range(1, 100_000).First(s => new GameRandom(s).Range(0, 99) == draw);
        using var w = new AdWorld(configServer: null);
        var ads = w.AddAdmob();
        w.Game.Frame();
        AdmobScript.s_showInterstitial = chance;
        ads.interstitial!.ReportLoaded();
        // Reseeding comes right before the call, since a draw in between would use up the wanted
        // number.
        w.Runtime.Random.Reseed(seed);
        ads.ShowInterstitial();
        Assert.Equal(shown ? 1 : 0, w.Count(ShowInterstitial));
    }

    [Fact]
    public void Closing_an_interstitial_asks_for_the_next_and_leaving_through_it_destroys_it()
    {
        var (w, ads) = Started();
        using var _ = w;
        var first = ads.interstitial!;
        // Closing puts a new object in the field, so the later report must go to that one and not
        // to the first.
        first.ReportClosed();
        Assert.NotSame(first, ads.interstitial);
        Assert.Equal(2, w.Count(LoadInterstitial));

        ads.interstitial!.ReportLeavingApplication();
        Assert.Null(ads.interstitial);
    }

    [Fact]
    public void A_failed_banner_is_retried_after_120_s_of_real_time_and_every_120_s_while_it_fails()
    {
        var (w, ads) = Started();
        using var _ = w;
        var host = w.Game.Host;
        ads.bannerView!.ReportFailedToLoad("no fill");
        // Taken from the script and not from the clock, so the 120 s below are counted from the
        // script's own base time.
        float failedAt = ads.lastLoadBarTime;
        Assert.True(ads.isBarLoadError);

        host.RealTime = failedAt + 119.9;
        w.Game.Frame(); // the frame adds its own time: still under 120 s
        Assert.Equal(1, w.Count(LoadBanner));

        host.RealTime = failedAt + 120.0;
        w.Game.Frame();
        Assert.Equal(2, w.Count(LoadBanner));
        float retriedAt = ads.lastLoadBarTime;

        ads.bannerView!.ReportFailedToLoad("no fill");
        // 110 and 125 s lie on either side of the limit, counted from the retry and not from the
        // first failure.
        host.RealTime = retriedAt + 110;
        w.Game.Frame();
        Assert.Equal(2, w.Count(LoadBanner));
        host.RealTime = retriedAt + 125;
        w.Game.Frame();
        Assert.Equal(3, w.Count(LoadBanner));
    }

    [Fact]
    public void A_banner_that_loads_stops_the_retries()
    {
        var (w, ads) = Started();
        using var _ = w;
        ads.bannerView!.ReportFailedToLoad("no fill");
        ads.bannerView!.ReportLoaded();
        Assert.False(ads.isBarLoadError);
        // 500 s would cover four retry periods, so a retry still pending would show up as a second
        // load.
        w.Game.Host.RealTime += 500;
        w.Game.Frame();
        Assert.Equal(1, w.Count(LoadBanner));
    }

    [Fact]
    public void A_banner_chance_below_the_draw_asks_for_no_banner_but_destroys_the_old_one()
    {
        var (w, ads) = Started();
        using var _ = w;
        var old = ads.bannerView!;
        // No percentage draw is as low as -1, so the outcome does not depend on the random seed.
        AdmobScript.s_showAdBar = -1;
        ads.RequestBanner();
        Assert.True(old.IsDestroyed);
        Assert.Null(ads.bannerView);
        Assert.Equal(1, w.Count(LoadBanner));
    }

    [Fact]
    public void The_rewarded_video_loads_first_and_shows_once_loaded()
    {
        var (w, ads) = Started();
        using var _ = w;
        Assert.False(ads.IsRewardVideoReady());
        // The first call only starts the load; the same call shows the video after the load is
        // reported.
        ads.ShowRewardVideo();
        Assert.Equal(1, w.Count("load rewarded video"));
        ads.rewardBasedVideo!.ReportLoaded();
        Assert.True(ads.IsRewardVideoReady());
        ads.ShowRewardVideo();
        Assert.Equal(1, w.Count("show rewarded video"));
    }

    [Fact]
    public void The_first_instance_survives_a_scene_load_and_a_later_copy_removes_itself()
    {
        var (w, ads) = Started();
        using var _ = w;
        // The next scene brings its own copy of the object, so the carried-over instance and the
        // copy meet.
        w.Runtime.Scenes.LoadFromText("Next", """{"objects": [{"name": "Admob", "components": [{"type": "AdmobScript"}]}]}""");
        w.Game.RunFrames(2);
        Assert.False(ads.GameObject.IsDestroyed);
        Assert.Same(ads, AdmobScript.Instance);
        Assert.Single(w.Runtime.Objects.All(), o => o.Name == "Admob" && !o.IsDestroyed);
        // A count of 1 shows that the copy went away without initialising the client again.
        Assert.Equal(1, w.Count("initialise"));
    }
}
