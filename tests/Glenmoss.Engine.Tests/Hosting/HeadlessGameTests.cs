/*
 * Checks the headless host's helpers by driving a TestWorld and then reading its runtime's state.
 * Time tests step whole frames and compare the frame count, the tap test goes from world point to
 * pixel to pointer input, and the last two look at what a runtime keeps to itself and what it
 * passes to the host.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;
using Glenmoss.Engine.Tests.Maths;

namespace Glenmoss.Engine.Tests.Hosting;

/// <summary>The test helpers of the headless host.</summary>
public sealed class HeadlessGameTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 30)]
    [InlineData(0.1f, 0.25f, 3)]
    public void RunSeconds_runs_enough_whole_frames(float frameTime, float seconds, int frames)
    {
        // Time moves in whole frames, so a part frame is rounded up: 0.25 s at 0.1 s a frame takes
        // 3 frames, because 2 reach only 0.2 s.
        using var w = new TestWorld(frameTime);

        w.Game.RunSeconds(seconds);

        Assert.Equal(frames, w.Runtime.Time.FrameCount);
    }

    [Fact]
    public void RunUntil_stops_when_the_condition_holds_or_gives_up_at_the_limit()
    {
        using var w = new TestWorld(0.1f);

        Assert.True(w.Game.RunUntil(() => w.Runtime.Time.FrameCount == 7));
        Assert.Equal(7, w.Runtime.Time.FrameCount);
        // The limit counts from this call, not from the start of the game: 1 s is 10 frames of 0.1
        // s, and 7 + 10 gives 17.
        Assert.False(w.Game.RunUntil(() => false, maxSeconds: 1f));
        Assert.Equal(17, w.Runtime.Time.FrameCount);
    }

    [Fact]
    public void A_world_point_is_tapped_at_its_pixel_through_the_main_camera()
    {
        using var w = new TestWorld();
        var cam = w.Object("Camera", position: new Vector3(0, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();

        // The camera at z = -10 looks along +z, so the origin lies on its axis and lands
        // mid-screen.
        Approx.Equal(new Vector2(640, 360), w.Game.ScreenOf(Vector3.Zero));
        w.Game.TapWorld(Vector3.Zero);

        Assert.True(w.Runtime.Input.PointerWentUp);
        Approx.Equal(new Vector2(640, 360), w.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Runtimes_keep_their_services_apart()
    {
        using var a = new TestWorld();
        using var b = new TestWorld();

        a.Runtime.Service(() => new List<string>()).Add("only in a");

        Assert.Empty(b.Runtime.Service(() => new List<string>()));
        // The list made earlier comes back with its one entry, and this factory's empty list is
        // not used.
        Assert.Single(a.Runtime.Service(() => new List<string>()));
    }

    [Fact]
    public void Addresses_and_quitting_go_to_the_host()
    {
        using var w = new TestWorld();

        w.Runtime.Application.OpenUrl("https://example.org/help");
        w.Runtime.Application.Quit();

        Assert.Equal(["https://example.org/help"], w.Game.Host.OpenedUrls);
        Assert.True(w.Game.Host.QuitRequested);
        Assert.True(w.Runtime.Application.QuitRequested);
    }
}
