/*
 * Tests InterstitialPacing.Invoke, which decides whether a menu action may also request an
 * interstitial. The tests move game time forward, call Invoke or tap a button, and count the
 * request lines in the client log. The Timer of the pacing record holds the time of the last
 * request, and Invoke's return value tells the calling action whether to go on.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The menu's interstitial requests: at most one per 45 s of game time, counted from the last request.</summary>
public sealed class InterstitialPacingTests
{
    /// <summary>
    /// Quarter-second steps are exact in floating point, so times such as 45 and 50 are reached
    /// without rounding drift.
    /// </summary>
    private static MenuWorld World() => new MenuWorld(frameTime: 0.25f).Start();

    private static int Requests(MenuWorld w) => ClientLog.LinesOf(w.Runtime.Log, ClientLog.SecondAds).Count();

    [Fact]
    public void Nothing_is_asked_for_until_more_than_45_seconds_have_passed_since_the_last_request()
    {
        using var w = World();
        var asked = new List<float>();
        // From a timer of 0, 45 is not yet more than 45 s, so 50 is the first request. From there
        // 95 is again exactly 45 s and is refused, and 100 passes. A refused request does not move
        // the timer.
        foreach (float t in new[] { 10f, 45f, 50f, 80f, 95f, 100f, 130f })
        {
            w.RunUntilTime(t);
            int before = Requests(w);
            Assert.True(InterstitialPacing.Invoke(w.Runtime));
            if (Requests(w) > before) asked.Add(t);
        }

        Assert.Equal(new[] { 50f, 100f }, asked);
        Assert.Equal(100f, w.Pacing.Timer);
    }

    /// <summary>
    /// The first request falls at 60 s. The second call then comes at 90 s, too early, or at 110 s,
    /// late enough.
    /// </summary>
    [Theory]
    [InlineData(30f, 0)]
    [InlineData(50f, 1)]
    public void A_transition_30_s_after_the_last_request_asks_for_none_one_at_50_s_asks_again(float later, int expected)
    {
        using var w = World();
        w.RunUntilTime(60f);
        InterstitialPacing.Invoke(w.Runtime);
        int first = Requests(w);

        w.RunUntilTime(60f + later);
        InterstitialPacing.Invoke(w.Runtime);

        Assert.Equal((1, expected), (first, Requests(w) - first));
    }

    [Fact]
    public void A_disabled_second_advertising_listener_stops_the_requests()
    {
        using var w = World();
        w.Manager.GetComponent<AdBuddizListener>()!.Enabled = false;
        w.RunUntilTime(60f);

        // True without a request means the calling action carries on as usual. The timer stays at
        // 0, so the interval is not used up.
        Assert.True(InterstitialPacing.Invoke(w.Runtime));
        Assert.Equal((0, 0f), (Requests(w), w.Pacing.Timer));
    }

    [Fact]
    public void Without_the_pacing_record_the_action_that_asked_stops()
    {
        using var w = World();
        GameObject.Destroy(w.Pacing);
        w.RunUntilTime(60f);

        // False is the signal for the caller to stop, unlike the refusals above, which return
        // true.
        Assert.False(InterstitialPacing.Invoke(w.Runtime));
        Assert.Equal(0, Requests(w));
    }

    [Fact]
    public void The_information_button_asks_through_the_pacing_and_the_load_does_not_wait_for_it()
    {
        using var content = new FlowContent().WithStubs("Info");
        using var w = new MenuWorld(content.Root, frameTime: 0.25f).Start();
        var info = w.Button("GUITextureInfo", new Vector3(0.5f, 0.5f, 1f));
        w.RunUntilTime(50f);

        w.Tap(info);

        Assert.Equal(1, Requests(w));
        // The scene is read straight after the tap, with no frame in between, so the request
        // cannot have delayed the load.
        Assert.Equal("Info", w.Scene);
    }
}
