using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>
/// The end sequence's delays, stepped in quarter-second frames: every time is an exact binary
/// fraction, so one frame lands exactly on each delay and the next one just past it.
/// </summary>
public sealed class EndTimingTests
{
    private const float Quarter = 0.25f;

    private static SceneParam Decide(LevelWorld w, SceneParam level, bool win)
    {
        level.AcornChecked = win ? 1 : 0;
        level.AcornPotentiallyCheckable = 0;
        w.Frame();
        Assert.Equal((win, !win), (level.Victory, level.Defeat));
        return level;
    }

    [Theory]
    [InlineData(true, "GUIVictory(Clone)", 4)]  // one second
    [InlineData(false, "GUIDefeat(Clone)", 2)]  // half a second
    public void The_screen_waits_until_just_past_its_delay_and_the_backdrop_until_just_past_a_second_more(bool win, string screen, int delayFrames)
    {
        using var w = new LevelWorld(frameTime: Quarter);
        var level = w.StartLevel(min: 1, acorns: 1);
        w.Add("Plan2D");
        Decide(w, level, win);
        float decided = w.Now;

        w.Frames(delayFrames);
        Assert.Equal(decided + delayFrames * Quarter, w.Now);
        Assert.Null(w.Named(screen));
        w.Frame();
        Assert.NotNull(w.Named(screen));

        w.Frames(4);
        Assert.NotNull(w.Named("Plan2D"));
        Assert.False(level.FinalCleanupDone);
        w.Frame();
        Assert.Null(w.Named("Plan2D"));
        Assert.True(level.FinalCleanupDone);
    }

    private static int Shown(LevelWorld w)
        => ClientLog.LinesOf(w.Runtime.Log, ClientLog.Ads).Count(l => l == ClientLog.Ads + ": show interstitial");

    /// <summary>The advertising glue as a run has it, with settings from no file (so no configuration server).</summary>
    private static AdmobScript AddAds(LevelWorld w)
    {
        var noFile = Path.Combine(Path.GetTempPath(), "glenmoss-no-settings-" + Guid.NewGuid().ToString("N"));
        w.Runtime.Service(() => GameSettings.Load(noFile, _ => null));
        return w.Add<AdmobScript>("Admob");
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 1.0f)]
    public void The_end_screen_asks_for_an_interstitial_due_a_little_later(bool win, float delay)
    {
        using var w = new LevelWorld(frameTime: Quarter);
        var ads = AddAds(w);
        var level = w.StartLevel(min: 1, acorns: 1);
        Assert.Same(ads, AdmobScript.Instance);
        AdmobScript.s_showInterstitial = 99; // every draw shows
        ads.interstitial!.ReportLoaded();
        Decide(w, level, win);
        Assert.False(ads.delayInterstitial);

        Assert.True(w.Game.RunUntil(() => level.VictoryScreenShown || level.DefeatScreenShown, maxSeconds: 3f));
        float shownAt = w.Runtime.Time.RealTime;
        Assert.True(ads.delayInterstitial);
        Assert.Equal(shownAt + delay, ads.delayTime);

        w.Frames((int)(delay / Quarter) - 1);
        Assert.Equal(0, Shown(w));
        w.Frame();
        Assert.Equal(1, Shown(w));
    }
}
