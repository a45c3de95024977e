/*
 * Places GUI elements in a headless world, feeds it pointer positions frame by frame and checks
 * which element's callbacks reach the event log. Button builds a texture with a PointerRecorder
 * beside it, and Hover sets the host's input and runs one logged frame. Positions are given in
 * viewport fractions and pointers in pixels, both with y growing upwards, so (0.5, 0.5) is pixel
 * (640, 360). Overlap, lifetime, press and release, and text boxes are each checked through the
 * resulting log.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Gui;

/// <summary>
/// The topmost enabled GUI element under the pointer gets OnPointerOver every frame; a release over
/// the element where the press began gets OnPointerRelease. The screen is 1280 × 720.
/// </summary>
public sealed class PointerEventTests
{
    private static readonly Vector2 Centre = new(640, 360);
    /// <summary>
    /// Lies outside the buttons used here; one centred on the screen spans 512 to 768 across and
    /// 288 to 432 up.
    /// </summary>
    private static readonly Vector2 Elsewhere = new(50, 50);

    /// <summary>A 0.2 × 0.2 picture centred at the viewport point, drawn at depth z.</summary>
    private static GuiTexture Button(TestWorld w, string name, float x, float y, float z)
    {
        var go = w.Object(name, position: new Vector3(x, y, z));
        go.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        // Sits on the same object as the texture, so the events hitting the texture are logged
        // under the object's name.
        go.AddComponent<PointerRecorder>();
        return go.AddComponent<GuiTexture>();
    }

    /// <summary>
    /// Input is set before the frame runs, so that frame already sees the new position. The button
    /// is up, so a hover alone begins no press.
    /// </summary>
    private static void Hover(TestWorld w, Vector2 pixel)
    {
        w.Game.Host.Input = HeadlessHost.PointerAt(pixel, held: false);
        w.Frame();
    }

    /// <summary>
    /// Each row changes the same starting pair, Low at z 1 and Top at z 2, both covering the
    /// centre. Raising Low to z 9 puts it above Top, and the mirrored row gives Top a negative
    /// width that must still be hit.
    /// </summary>
    public static TheoryData<string, Action<GuiTexture, GuiTexture>, string> Overlaps => new()
    {
        { "the higher z is on top", (_, _) => { }, "Top.OnPointerOver |" },
        { "order follows z, not creation", (low, top) => low.Transform.Position = new Vector3(0.5f, 0.5f, 9), "Low.OnPointerOver |" },
        { "a disabled element is passed over", (_, top) => top.Enabled = false, "Low.OnPointerOver |" },
        { "an inactive element is passed over", (_, top) => top.GameObject.SetActive(false), "Low.OnPointerOver |" },
        { "a decoration lets the pointer through", (_, top) => top.PointerTarget = false, "Low.OnPointerOver |" },
        { "a mirrored element still covers its area", (_, top) => top.Transform.LocalScale = new Vector3(-0.2f, 0.2f, 1), "Top.OnPointerOver |" },
        { "nothing under the pointer", (low, top) => { low.Enabled = false; top.Enabled = false; }, "|" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Only_the_topmost_enabled_element_under_the_pointer_is_over(string situation, Action<GuiTexture, GuiTexture> arrange, string expected)
    {
        using var w = new TestWorld();
        var low = Button(w, "Low", 0.5f, 0.5f, 1);
        // Shifted slightly: 0.52 × 1280 = 665.6, so it spans 537.6 to 793.6 and still covers pixel
        // 640.
        var top = Button(w, "Top", 0.52f, 0.5f, 2);
        arrange(low, top);

        Hover(w, Centre);

        Assert.True(expected == w.Log.Text, $"{situation}: {w.Log.Text}");
    }

    [Theory]
    [InlineData(false, "First.OnPointerOver |")]
    [InlineData(true, "Second.OnPointerOver |")]
    public void At_equal_z_the_first_element_in_lookup_order_is_on_top(bool secondSurvivesLoads, string expected)
    {
        using var w = new TestWorld();
        Button(w, "First", 0.5f, 0.5f, 1);
        var second = Button(w, "Second", 0.5f, 0.5f, 1);
        // Surviving objects come first in lookup order, so the mark moves Second ahead of First
        // and it wins the tie despite being created later.
        if (secondSurvivesLoads) GameObject.DontDestroyOnLoad(second.GameObject);

        Hover(w, Centre);

        Assert.Equal(expected, w.Log.Text);
    }

    [Fact]
    public void Elements_added_and_destroyed_at_run_time_are_seen_and_forgotten()
    {
        using var w = new TestWorld();
        var low = Button(w, "Low", 0.5f, 0.5f, 1);
        Hover(w, Centre);
        var top = Button(w, "Top", 0.5f, 0.5f, 2);
        Hover(w, Centre);
        // Destroy takes effect at the end of a frame, so Top still gets the next hover and Low
        // returns in the one after. That is why two hovers follow.
        GameObject.Destroy(top.GameObject);
        Hover(w, Centre);
        Hover(w, Centre);
        // Destroys the texture component, not its object. The recorder remains but has nothing
        // left to be hit, so the last frame is empty.
        GameObject.Destroy(low);
        Hover(w, Centre);
        Hover(w, Centre);

        Assert.Equal("Low.OnPointerOver | Top.OnPointerOver | Top.OnPointerOver | Low.OnPointerOver | Low.OnPointerOver | |", w.Log.Text);
    }

    [Fact]
    public void The_element_under_the_pointer_is_told_every_frame()
    {
        using var w = new TestWorld();
        Button(w, "B", 0.5f, 0.5f, 0);

        Hover(w, Centre);
        Hover(w, Centre);
        Hover(w, Elsewhere);

        Assert.Equal("B.OnPointerOver | B.OnPointerOver | |", w.Log.Text);
    }

    /// <summary>
    /// Each point is one frame, so the expected line has as many "|" as there are points. In the
    /// slide row the press still belongs to B after a frame away from it, so the final release
    /// counts.
    /// </summary>
    public static TheoryData<string, Vector2[], string> Gestures => new()
    {
        { "press and release on the button", [Centre, Centre], "B.OnPointerOver | B.OnPointerOver B.OnPointerRelease |" },
        { "press on the button, release elsewhere", [Centre, Elsewhere], "B.OnPointerOver | |" },
        { "press elsewhere, release on the button", [Elsewhere, Centre], "| B.OnPointerOver |" },
        { "press on it, slide off and back, release on it", [Centre, Elsewhere, Centre, Centre], "B.OnPointerOver | | B.OnPointerOver | B.OnPointerOver B.OnPointerRelease |" },
        { "press on the other button, release on this one", [new(640, 600), Centre], "Other.OnPointerOver | B.OnPointerOver |" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_release_counts_only_over_the_element_where_the_press_began(string gesture, Vector2[] heldThenReleased, string expected)
    {
        using var w = new TestWorld();
        Button(w, "B", 0.5f, 0.5f, 0);
        // 600 / 720 centres Other on pixel row 600, spanning 528 to 672, clear of B, so their
        // equal z does not matter.
        Button(w, "Other", 0.5f, 600f / 720f, 0);

        // Held at every point but the last, released at the last.
        for (int i = 0; i < heldThenReleased.Length; i++)
        {
            // With two points, index 0 is held and index 1 is not, so the press begins in the
            // first frame and the release comes in the second.
            w.Game.Host.Input = HeadlessHost.PointerAt(heldThenReleased[i], held: i < heldThenReleased.Length - 1);
            w.Frame();
        }

        Assert.True(expected == w.Log.Text, $"{gesture}: {w.Log.Text}");
    }

    [Fact]
    public void A_disabled_element_gets_no_release()
    {
        using var w = new TestWorld();
        var button = Button(w, "B", 0.5f, 0.5f, 0);

        w.Game.Press(Centre);
        // Press and release use the same pixel, so disabling the button in between is the one
        // thing that can stop the release.
        button.Enabled = false;
        w.Game.Release(Centre);

        Assert.DoesNotContain("B.OnPointerRelease", w.Log.Events);
    }

    // "Play" at 32 pixels on the headless host measures 64 × 38.4 pixels.
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 1f, 665f, 375f, true)]
    [InlineData(TextAnchor.MiddleCenter, 1f, 680f, 360f, false)]
    [InlineData(TextAnchor.UpperLeft, 1f, 700f, 330f, true)]
    [InlineData(TextAnchor.UpperLeft, 1f, 630f, 350f, false)]
    [InlineData(TextAnchor.LowerRight, 1f, 580f, 390f, true)]
    [InlineData(TextAnchor.MiddleCenter, 0f, 640f, 360f, false)]
    public void A_text_is_hit_inside_the_box_its_anchor_places(TextAnchor anchor, float scale, float x, float y, bool hit)
    {
        using var w = new TestWorld();
        // The anchor lands on pixel (640, 360). MiddleCenter gives a box of 608 to 672 by 340.8 to
        // 379.2, so (665, 375) hits and (680, 360) misses. UpperLeft puts the box right of and
        // below the anchor, LowerRight left of and above it.
        var go = w.Object("Label", position: new Vector3(0.5f, 0.5f, 0));
        // At scale 0 the box has no area, so even a pointer exactly on the anchor must miss.
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        go.AddComponent<PointerRecorder>();
        var text = go.AddComponent<GuiText>();
        text.Text = "Play";
        text.Anchor = anchor;

        Hover(w, new Vector2(x, y));

        Assert.Equal(hit ? "Label.OnPointerOver |" : "|", w.Log.Text);
    }
}
