/*
 * Opens the real scenes through MenuGame and checks that the services placed in them work together
 * in a running game. Most tests open FirstScene first, act through taps, keys or direct calls, run
 * some frames and then read the log, the host's records, the store or the visible objects. Tests
 * that touch static members or look up objects directly call MakeCurrent first, so that this
 * game's runtime is the one addressed. The edition tests set the platform after loading a scene
 * and before running its frames.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Services;

/// <summary>
/// The outside-service glue, the screenshot key, the link badges and the edition checks as the
/// shipped scenes place them: they run when a player starts the game.
/// </summary>
public sealed class ShippedServicesTests
{
    /// <summary>
    /// Counts game objects and not components: inactive ones are included, destroyed ones are left
    /// out, and an object with two components of the type counts once.
    /// </summary>
    private static int Count<T>(MenuGame g) where T : Component
        => g.Runtime.Objects.All().Count(o => !o.IsDestroyed && o.GetComponent<T>() != null);

    [Fact]
    public void The_first_scene_starts_one_ad_pacing_and_one_analytics_session_for_the_whole_run_without_asking_a_server()
    {
        using var g = new MenuGame().Open("FirstScene");

        Assert.NotNull(AdmobScript.Instance);
        Assert.True(AdmobScript.requireConfig);
        Assert.Contains(AdmobScript.NoServerLine, g.Runtime.Log.Lines);
        Assert.Contains(ClientLog.LinesOf(g.Runtime.Log, ClientLog.Ads), l => l.Contains("banner", StringComparison.Ordinal));
        Assert.True(AnalyticsClient.Running);

        // The trip to the world menu and back loads FirstScene a second time. The counts of 1 and
        // the single start line below show that the reload adds no second service object and no
        // second session.
        g.TapAndSettle("GUITexturePlay");
        Assert.Equal("WorldMenuAll", g.Scene);
        g.TapAndSettle("GUITextureBack");
        Assert.Equal("FirstScene", g.Scene);

        Assert.Equal(1, Count<AdmobScript>(g));
        Assert.Equal(1, Count<TalkingDataScript>(g));
        Assert.Single(g.Runtime.Log.Lines, TalkingDataScript.StartLine);
    }

    [Fact]
    public void An_interstitial_asked_for_after_a_level_is_shown_when_due_with_the_configured_chance()
    {
        using var g = new MenuGame().Open("FirstScene", frames: 30);
        var ads = AdmobScript.Instance!;
        g.Runtime.MakeCurrent();
        AdmobScript.s_showInterstitial = 99; // every draw from 0 to 99 passes
        // Opening the scene has already written ad lines, the banner's among them, so the test
        // compares counts instead of looking for any line at all.
        int before = ClientLog.LinesOf(g.Runtime.Log, ClientLog.Ads).Count();

        // The request must still be waiting after 30 frames and be done after 70, so the
        // one-second delay has to end between those two points.
        ads.DelayShowInterstitial(1.0f);
        g.Game.RunFrames(30);
        Assert.True(ads.delayInterstitial);
        g.Game.RunFrames(40);

        Assert.False(ads.delayInterstitial);
        Assert.True(ClientLog.LinesOf(g.Runtime.Log, ClientLog.Ads).Count() > before);
    }

    [Theory]
    [InlineData("FirstScene")]
    [InlineData("WorldMenuAll")]
    [InlineData("End")]
    [InlineData("World11")]
    public void C_saves_a_screenshot_in_every_scene_the_manager_reaches(string scene)
    {
        // FirstScene is opened first even when another scene is tested, so the key is tried on
        // what has been carried over from there.
        using var g = new MenuGame().Open("FirstScene", frames: 30);
        if (scene != "FirstScene") g.Open(scene, frames: 30);

        g.Key(Key.C);
        g.Game.RunFrames(2);

        var shot = Assert.Single(g.Game.Host.Captures);
        Assert.StartsWith(CapScreen.FilePrefix, Path.GetFileName(shot));
        Assert.EndsWith(".png", shot);
    }

    [Theory]
    [InlineData("GUITextureKick", ProgressKeys.RateGameIcon)]
    [InlineData("GUITextureBuy", ProgressKeys.MoreGameIcon)]
    public void A_link_badge_shows_until_the_link_is_used_and_stays_hidden_afterwards(string button, string key)
    {
        using var g = new MenuGame().Open("FirstScene");
        var badge = g.Named(button).Transform.Find("Badge")!.GameObject;
        Assert.True(badge.ActiveInHierarchy);

        g.Tap(button);
        g.Game.RunFrames(2);

        Assert.Single(g.Game.Host.OpenedUrls);
        Assert.False(badge.ActiveSelf);
        // Only the badge is hidden; the button itself must stay, because the link can be used
        // again.
        Assert.True(g.Named(button).ActiveInHierarchy);
        Assert.Equal(1, g.Store.GetInt(key, 0));
        g.Open("WorldMenuAll").Open("FirstScene");
        // The scene has been loaded anew, so the badge is looked up again instead of using the
        // earlier reference. Its hidden state now comes from the stored key.
        Assert.False(g.Named(button).Transform.Find("Badge")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last case shows that a player who has rated loses the rate button only, while the
    /// more-games button stays. Web hides both, whatever was stored.
    /// </summary>
    [Theory]
    [InlineData(PlatformType.Android, false, true, true)]
    [InlineData(PlatformType.IOs, false, true, true)]
    [InlineData(PlatformType.Web, false, false, false)]
    [InlineData(PlatformType.Android, true, false, true)]
    public void The_store_buttons_show_in_the_editions_that_have_a_store(PlatformType platform, bool rated, bool rateShown, bool moreShown)
    {
        // The store is declared before the game, so it is disposed after it and stays usable for
        // the game's whole life.
        using var temp = new TempStore();
        if (rated) temp.Store.SetInt("Rated", 1);
        using var g = new MenuGame(temp.Store);
        g.Game.Load("FirstScene");
        g.Runtime.MakeCurrent();
        // The platform has to be set before the frames below run, so that the edition checks made
        // in them see it.
        GameObject.FindWithTag("Manager")!.GetComponent<Version>()!.Platform = platform;
        g.Game.RunFrames(3);

        Assert.Equal(rateShown, g.Find("GUITextureKick") != null);
        Assert.Equal(moreShown, g.Find("GUITextureBuy") != null);
        // The play button is the control: it shows in all cases, so a missing store button is not
        // just a scene that failed to load.
        Assert.NotNull(g.Find("GUITexturePlay"));
    }

    [Theory]
    [InlineData(PlatformType.Android, true)]
    [InlineData(PlatformType.Web, false)]
    public void The_ending_s_rating_question_and_store_buttons_follow_the_edition(PlatformType platform, bool shown)
    {
        using var g = new MenuGame().Open("FirstScene");
        g.Game.Load("End");
        g.Runtime.MakeCurrent();
        GameObject.FindWithTag("Manager")!.GetComponent<Version>()!.Platform = platform;
        g.Game.RunFrames(3);

        Assert.Equal(shown, g.Find("GUIRateYes") != null);
        Assert.Equal(shown, g.Find("GUITextureBuy") != null);
        Assert.Equal(shown, g.Find("GUITextureGiftiz") != null);
        Assert.NotNull(g.Find("GUITextureBack"));
    }

    [Fact]
    public void At_the_end_the_rewards_button_shows_when_the_rewards_client_says_so_and_more_games_makes_room()
    {
        using var g = new MenuGame().Open("FirstScene");
        g.Open("End");
        var gift = g.Get<GuiTexture>("GUITextureGiftiz");
        Assert.False(gift.Enabled);
        Assert.Equal(GiftizButton.BuyXAlone, g.Named("GUITextureBuy").Transform.Position.X);

        g.Runtime.MakeCurrent();
        // Calling the listener directly plays the part of the rewards client. One frame later the
        // gift button must be on and the more-games button moved from its lone position to the one
        // beside it.
        GameObject.FindWithTag("Manager")!.GetComponent<GiftizListener>()!.buttonNeedsUpdate("ButtonBadge");
        g.Game.RunFrames(1);

        Assert.True(gift.Enabled);
        Assert.Equal(GiftizButton.BuyXBesideRewards, g.Named("GUITextureBuy").Transform.Position.X);
    }
}
