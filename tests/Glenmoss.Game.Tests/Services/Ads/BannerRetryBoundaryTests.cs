namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>
/// A failed banner's retry, stepped in quarter-second frames so that a frame lands exactly on the
/// 120 s mark: the retry comes at 120 s, not a frame later.
/// </summary>
public sealed class BannerRetryBoundaryTests
{
    private const string LoadBanner = "load banner (Banner, Bottom)";

    [Theory]
    [InlineData(119.5, 1)]   // the frame ends at 119.75 s after the failure: still waiting
    [InlineData(119.75, 2)]  // exactly 120 s: retried
    [InlineData(120.0, 2)]   // 120.25 s
    public void A_failed_banner_is_retried_on_the_frame_that_reaches_120_seconds(double beforeFrame, int loads)
    {
        using var w = new AdWorld(configServer: null, frameTime: 0.25f);
        var ads = w.AddAdmob();
        w.Game.Frame();
        ads.bannerView!.ReportFailedToLoad("no fill");
        float failedAt = ads.lastLoadBarTime;
        Assert.Equal(0.25f, failedAt);

        w.Game.Host.RealTime = failedAt + beforeFrame;
        w.Game.Frame(); // adds its own quarter second

        Assert.Equal(loads, w.Count(LoadBanner));
    }
}
