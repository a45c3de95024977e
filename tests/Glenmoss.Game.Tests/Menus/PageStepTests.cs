/*
 * Checks how the strip of four world pages is stepped and how a page then travels. The stepping
 * tests get a world and a strip from Pages, cause one step by arrow, key or wheel, and compare the
 * strip's targets, active pages and marker images. Targets say where the pages are headed, not
 * where they stand, so these tests need no time for gliding. The last two tests leave the strip
 * out and run a single page with a Rigidbody and GUIGoToPointByVelocity to watch the motion
 * itself.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>The world pages' arrow buttons, the keyboard and wheel steps, and the pages' glide.</summary>
public sealed class PageStepTests
{
    /// <summary>
    /// The page number counts from 1: with page 1 on screen the targets are 0, 1, 2, 3. The caller
    /// owns the returned world and has to dispose it, which is what the odd-looking "using var _ =
    /// w" in the tests is for.
    /// </summary>
    private static (MenuWorld, PageStrip) Pages(int current = 1)
    {
        var w = new MenuWorld().Start();
        var strip = new PageStrip(w, current);
        w.Frame();
        return (w, strip);
    }

    [Fact]
    public void The_next_arrow_on_the_page_on_screen_moves_every_page_one_screen_left_and_lights_the_next_marker()
    {
        var (w, strip) = Pages();
        using var _ = w;

        w.Tap(strip.ArrowOn(1, "GUITextureNextWorld"));

        Assert.Equal(new[] { -1f, 0f, 1f, 2f }, strip.Targets);
        Assert.Equal(new[] { 2 }, strip.ActivePages);
        Assert.Equal(new[] { "unlit", "lit", "unlit", "unlit" }, strip.MarkerImages);
    }

    [Fact]
    public void The_back_arrow_moves_them_back()
    {
        var (w, strip) = Pages(current: 3);
        using var _ = w;

        w.Tap(strip.ArrowOn(3, "GUITextureBackWorld"));

        Assert.Equal(new[] { -1f, 0f, 1f, 2f }, strip.Targets);
        Assert.Equal(new[] { 2 }, strip.ActivePages);
    }

    [Fact]
    public void An_arrow_on_a_page_that_is_not_on_screen_only_refreshes_the_markers()
    {
        var (w, strip) = Pages();
        using var _ = w;
        // The markers are blanked first, so the images checked at the end can only come from a
        // refresh caused by the press.
        strip.MarkerObject.GetComponentsInChildren<GuiTexture>().ToList().ForEach(m => m.Texture = null);

        // Released directly rather than tapped, because page 2 stands a whole screen to the side
        // where a tap cannot reach it.
        strip.ArrowOn(2, "GUITextureNextWorld").Release();

        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, strip.Targets);
        Assert.Equal(new[] { 1 }, strip.ActivePages);
        Assert.Equal(new[] { "lit", "unlit", "unlit", "unlit" }, strip.MarkerImages);
    }

    [Fact]
    public void The_arrow_step_puts_every_page_back_on_the_strip_line()
    {
        var (w, strip) = Pages();
        using var _ = w;
        // The third page is pushed off the line in y and z while x keeps its usual 2. One step
        // left must give x = 1 and also bring y and z back to 0.
        strip.Pages[2].Target = new Vector3(2f, 0.3f, 4f);

        strip.ArrowOn(1, "GUITextureNextWorld").Release();

        Assert.Equal(new Vector3(1f, 0f, 0f), strip.Pages[2].Target);
    }

    [Theory]
    [InlineData(Key.Right, 0f, new[] { 2 })]
    [InlineData(Key.None, -1f, new[] { 2 })]
    [InlineData(Key.Left, 0f, new[] { 2 })]   // from page 3
    [InlineData(Key.None, 1f, new[] { 2 })]   // from page 3
    public void Arrow_keys_and_the_wheel_step_the_pages_like_the_arrow_buttons(Key key, float wheel, int[] active)
    {
        // Left and a positive wheel step back, so they start from page 3; Right and a negative
        // wheel step forward from page 1. All four rows therefore end on page 2.
        int start = key == Key.Left || wheel > 0 ? 3 : 1;
        var (w, strip) = Pages(start);
        using var _ = w;

        w.Game.Host.Input = new InputSnapshot { Wheel = wheel, KeysDown = key == Key.None ? new HashSet<Key>() : new HashSet<Key> { key } };
        w.Frame();

        Assert.Equal(active, strip.ActivePages);
        Assert.Equal(1, w.Clicks);
    }

    [Theory]
    [InlineData(1, Key.Left)]
    [InlineData(4, Key.Right)]
    public void The_keys_stop_at_the_first_and_last_pages_that_carry_no_arrow(int page, Key key)
    {
        var (w, strip) = Pages(page);
        using var _ = w;
        var before = strip.Targets;

        w.Game.PressKey(key);

        Assert.Equal(before, strip.Targets);
        Assert.Equal(0, w.Clicks);
    }

    [Fact]
    public void A_page_glides_to_its_target_closing_all_but_about_e_to_the_minus_4_of_the_way_in_a_second()
    {
        using var w = new MenuWorld().Start();
        var page = w.Add("Page", position: new Vector3(-1f, 0f, 0f));
        page.AddComponent<Rigidbody>().UseGravity = false;
        page.AddComponent<GUIGoToPointByVelocity>();
        w.Frame();

        w.Game.RunSeconds(1f);

        // The page starts at x = -1 and heads for 0, so the negated position is the share of the
        // way still left: 0.02 means 98% is covered.
        float left = -page.Transform.Position.X;
        Assert.InRange(left, 0.01f, 0.03f); // e^-4 ≈ 0.018, the exact value depends on the step length
    }

    [Fact]
    public void A_page_that_may_not_go_stands_still()
    {
        using var w = new MenuWorld().Start();
        var page = w.Add("Page", position: new Vector3(-1f, 0f, 0f));
        page.AddComponent<Rigidbody>().UseGravity = false;
        page.AddComponent<GUIGoToPointByVelocity>().Go = false;
        w.Frame();

        // At the rate of the glide test, half a second would leave only about e^-2 ≈ 0.14 of the
        // way, so a page still at exactly -1 has clearly not moved.
        w.Game.RunSeconds(0.5f);

        Assert.Equal(-1f, page.Transform.Position.X);
    }
}
