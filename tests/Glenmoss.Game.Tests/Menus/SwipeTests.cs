/*
 * Checks how the page swiper turns touches into strip movement, page turns and button disarming.
 * Pages builds a MenuWorld holding a four-page PageStrip, and tests feed it one touch phase per
 * frame through PageStrip.Touch, or real pointer presses where the buttons' own handling matters.
 * Movement happens on two levels: the finger drags the strip, while the pages glide to their own
 * targets whenever Go is set. A touch must begin before it moves or ends, since beginning it
 * freezes the pages and ending it decides the page turn, rearms the buttons and releases the
 * pages.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The page swiper: the quarter-screen rule, the first and last pages, the drag limit and disarming the buttons.</summary>
public sealed class SwipeTests
{
    /// <summary>
    /// Builds the strip with the given page at x = 0 and runs one frame so the behaviours have
    /// started before the first touch. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (MenuWorld, PageStrip) Pages(int current = 1, float frameTime = 1f / 60f)
    {
        var w = new MenuWorld(frameTime: frameTime).Start();
        var strip = new PageStrip(w, current);
        w.Frame();
        return (w, strip);
    }

    /// <summary>A touch that begins, leaves the strip dragged by <paramref name="d"/> to the left, and ends.</summary>
    private static void Swipe(PageStrip strip, float d)
    {
        strip.Touch(TouchPhase.Began);
        // Sets the strip's position directly, relative to the swiper's cached position, so the
        // drag speed and pixel limit play no part and d is the exact distance in screens. A
        // negative d drags to the right.
        strip.Strip.Transform.Position = new Vector3(strip.Swiper.CachedPos.X - d, 0f, 0f);
        strip.Touch(TouchPhase.Ended);
    }

    /// <summary>
    /// A distance of exactly 0.25 already turns the page, in either direction, while 0.24 does not.
    /// A swipe of 0.6 past the first page still changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0.24f, 1)]
    [InlineData(1, 0.25f, 2)]
    [InlineData(1, -0.25f, 1)] // nothing before the first page
    [InlineData(1, -0.6f, 1)]
    [InlineData(2, -0.25f, 1)]
    [InlineData(2, -0.24f, 2)]
    [InlineData(4, 0.25f, 4)]  // nothing after the last page
    [InlineData(4, -0.25f, 3)]
    public void A_swipe_of_a_quarter_screen_turns_one_page_within_the_first_and_last(int current, float d, int after)
    {
        var (w, strip) = Pages(current);
        using var _ = w;

        Swipe(strip, d);

        Assert.Equal(new[] { after }, strip.ActivePages);
        // Targets are spaced one screen apart with the active page at 0; after turning to page 2
        // they are -1, 0, 1 and 2.
        Assert.Equal(Enumerable.Range(1, 4).Select(i => (float)(i - after)), strip.Targets);
        Assert.Equal("lit", strip.MarkerImages[after - 1]);
    }

    [Fact]
    public void After_the_touch_the_strip_stays_where_the_finger_left_it_and_the_pages_glide_again()
    {
        var (w, strip) = Pages();
        using var _ = w;

        Swipe(strip, 0.3f);

        // Both remembered positions move to the release point, so the next drag and its limit are
        // measured from there and not from 0.
        Assert.Equal(-0.3f, strip.Swiper.startingPos.X, 5);
        Assert.Equal(-0.3f, strip.Swiper.CachedPos.X, 5);
        Assert.All(strip.Pages, p => Assert.True(p.Go));
        w.Game.RunSeconds(2f);
        Assert.Equal(0f, strip.Pages[1].Transform.Position.X, 2); // page 2 now on screen, whatever the strip's offset
    }

    /// <summary>
    /// The stationary phase is included because a resting finger must not let the pages glide away
    /// beneath it.
    /// </summary>
    [Fact]
    public void A_touch_freezes_the_pages_until_it_ends()
    {
        var (w, strip) = Pages();
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        Assert.All(strip.Pages, p => Assert.False(p.Go));
        strip.Touch(TouchPhase.Stationary);
        Assert.All(strip.Pages, p => Assert.False(p.Go));
        strip.Touch(TouchPhase.Ended);
        Assert.All(strip.Pages, p => Assert.True(p.Go));
    }

    /// <summary>
    /// Travel per pixel is 0.0035 / 2 = 0.00175, so 200 pixels give 0.35. In half a second 1200
    /// pixels make 40 per sixtieth; only 30 count, over 30 sixtieths, so 900 × 0.00175 = 1.575. The
    /// limit scales with frame time: a frame at 30 a second may count 60 pixels.
    /// </summary>
    [Theory]
    [InlineData(30f, -200f, -0.35f)]
    [InlineData(60f, -200f, -0.35f)]
    [InlineData(144f, -200f, -0.35f)]
    [InlineData(30f, -1200f, -1.575f)]  // faster than 30 pixels a sixtieth of a second: 900 pixels count
    [InlineData(60f, -1200f, -1.575f)]
    [InlineData(144f, -1200f, -1.575f)]
    public void The_same_finger_path_drags_the_strip_as_far_at_any_frame_rate(float fps, float pixels, float travel)
    {
        var (w, strip) = Pages(frameTime: 1f / fps);
        using var _ = w;
        int frames = (int)MathF.Round(fps / 2f); // half a second

        strip.Touch(TouchPhase.Began);
        for (int i = 0; i < frames; i++) strip.Touch(TouchPhase.Moved, dx: pixels / frames);

        // each pixel moves the strip by half the drag speed, as a frame at 60 a second always did
        Assert.Equal(travel, strip.Strip.Transform.Position.X, 4);
    }

    [Fact]
    public void At_60_frames_a_second_a_pixel_moves_the_strip_by_half_the_drag_speed_and_a_frame_counts_30_pixels_at_most()
    {
        var (w, strip) = Pages();
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        strip.Touch(TouchPhase.Moved, dx: -10f);
        // Compared without a tolerance, so the float result must match this expression exactly;
        // regrouping the swiper's multiplication can fail the test.
        Assert.Equal(-10f * 0.0035f * (1f / 60f) * 30f, strip.Strip.Transform.Position.X);
        // Of the 100 pixels 30 count: 30 × 0.00175 = 0.0525 to the right, added to the -0.0175
        // already travelled.
        strip.Touch(TouchPhase.Moved, dx: 100f);
        Assert.Equal(-0.0175f + 0.0525f, strip.Strip.Transform.Position.X, 6);
    }

    /// <summary>
    /// Distance alone must disarm the arrows here, as the finger never reaches the disarming speed.
    /// Otherwise the release would count twice, once as a swipe and once as an arrow press, and
    /// skip to page 3.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void A_slow_drag_far_enough_to_turn_a_page_disarms_the_arrows_so_its_release_turns_only_one(float fps)
    {
        var (w, strip) = Pages(frameTime: 1f / fps);
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        // just below the disarming speed
        float dx = -0.9f * DragDetector.DisarmPixels * 60f / fps;
        // Drags until just past the quarter screen; the bound of 1000 ends the loop if the strip
        // fails to move.
        for (int i = 0; i < 1000 && strip.Strip.Transform.Position.X > -0.26f; i++) strip.Touch(TouchPhase.Moved, dx);
        Assert.True(strip.ArrowOn(1, "GUITextureNextWorld").DisableMove);
        strip.ArrowOn(1, "GUITextureNextWorld").Release(); // the release lands on the arrow
        strip.Touch(TouchPhase.Ended);

        Assert.Equal(new[] { 2 }, strip.ActivePages);
        Assert.Equal(0, w.Clicks);
    }

    /// <summary>
    /// 40 moves of 30 pixels would travel 1200 × 0.00175 = 2.1 screens, just over the limit of 2.
    /// At 30 frames a second the per-frame limit is 60 pixels, so it does not interfere.
    /// </summary>
    [Fact]
    public void A_drag_goes_no_further_than_two_screens_from_where_the_last_touch_ended()
    {
        var (w, strip) = Pages(frameTime: 1f / 30f);
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        for (int i = 0; i < 40; i++) strip.Touch(TouchPhase.Moved, dx: -30f);

        Assert.Equal(-2f, strip.Strip.Transform.Position.X, 5);
    }

    /// <summary>
    /// The limit is strict and applies to the size of the move, whichever its direction: 2.6 leaves
    /// the buttons armed and 2.7 disarms them.
    /// </summary>
    [Theory]
    [InlineData(2.6f, false)]
    [InlineData(-2.6f, false)]
    [InlineData(2.7f, true)]
    [InlineData(-2.7f, true)]
    public void Finger_moves_of_more_than_2_6_pixels_a_frame_disarm_the_buttons_until_the_touch_ends(float dx, bool disarmed)
    {
        var (w, strip) = Pages();
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        strip.Touch(TouchPhase.Moved, dx);
        Assert.All(strip.PageButtons, b => Assert.Equal(disarmed, b.DisableMove));

        strip.Touch(TouchPhase.Ended);
        Assert.All(strip.PageButtons, b => Assert.False(b.DisableMove));
    }

    /// <summary>
    /// Cancelling does not count as ending, and idle frames restore nothing either. The next full
    /// touch does, even without movement.
    /// </summary>
    [Fact]
    public void A_cancelled_touch_leaves_the_pages_frozen_and_the_buttons_disarmed_until_the_next_touch_ends()
    {
        var (w, strip) = Pages();
        using var _ = w;

        strip.Touch(TouchPhase.Began);
        strip.Touch(TouchPhase.Moved, dx: 10f);
        strip.Touch(TouchPhase.Canceled);
        w.Frames(5);
        Assert.All(strip.PageButtons, b => Assert.True(b.DisableMove));
        Assert.All(strip.Pages, p => Assert.False(p.Go));

        strip.Touch(TouchPhase.Began);
        strip.Touch(TouchPhase.Ended);
        Assert.All(strip.PageButtons, b => Assert.False(b.DisableMove));
        Assert.All(strip.Pages, p => Assert.True(p.Go));
    }

    [Fact]
    public void The_release_that_ends_a_drag_presses_no_button()
    {
        var (w, strip) = Pages();
        using var _ = w;
        // Uses the pointer instead of PageStrip.Touch so the press also reaches the large button
        // in the middle of page 1. Steps of 10 pixels exceed the disarming limit, so its release
        // must neither click nor load a scene.
        var centre = w.Game.ScreenOfViewport(0.5f, 0.5f);

        w.Game.Press(centre);
        for (int i = 1; i <= 3; i++) w.Game.Move(centre + new Vector2(-10f * i, 0f));
        w.Game.Release(centre + new Vector2(-30f, 0f));

        Assert.Equal(0, w.Clicks);
        Assert.Equal("Start", w.Scene);
    }

    /// <summary>
    /// Counterpart of the test above: it proves the same button does click when armed, so the zero
    /// there comes from the drag.
    /// </summary>
    [Fact]
    public void A_tap_without_a_drag_still_presses_the_button_under_it()
    {
        var (w, strip) = Pages();
        using var _ = w;

        w.Tap(strip.PageButtons[0]);

        Assert.Equal(1, w.Clicks);
    }

    [Fact]
    public void Without_a_page_on_screen_a_long_swipe_stops_before_letting_the_pages_go()
    {
        var (w, strip) = Pages();
        using var _ = w;
        // With no active page there is nothing to turn from. The swiper stops before storing the
        // release position, so CachedPos stays at 0 instead of -0.5, and before setting Go, so the
        // pages remain frozen; the buttons are nevertheless armed.
        strip.Pages[0].Active = false;

        Swipe(strip, 0.5f);

        Assert.Equal(0f, strip.Swiper.CachedPos.X);
        Assert.All(strip.Pages, p => Assert.False(p.Go));
        Assert.All(strip.PageButtons, b => Assert.False(b.DisableMove));
    }
}
