/*
 * Tests the components that lay out the menus: GUIResize, BGResize, FontSize, GUIPulse,
 * GUIDisableAllChildrenIfOutOfScreen and RefreshPages. Each test starts a MenuWorld, sometimes
 * with a given screen size, builds a small object tree, sets the components' fields and runs a
 * frame so that they act. It then compares scales, positions, textures or Enabled flags with
 * values worked out by hand. One test derives its expected result from a slower reference
 * procedure instead.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>Sizing to the screen, menu text sizes, pulsing, hiding off screen and the page markers.</summary>
public sealed class LayoutTests
{
    /// <summary>
    /// The X scale is width times ratio, and the Y scale is also multiplied by the screen's aspect.
    /// At 1920 by 1080 that is 0.1 × 1.77778 = 0.17778 of the height, or 192 pixels beside 384, the
    /// same two to one as on the 1280 by 960 screen. Inverting makes a scale negative but leaves
    /// the rectangle's size positive.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, false, 0.2f, 0.17778f, 384f, 192f)]
    [InlineData(1280, 960, false, false, 0.2f, 0.13333f, 256f, 128f)]
    [InlineData(1920, 1080, true, true, -0.2f, -0.17778f, 384f, 192f)]
    [InlineData(1920, 1080, true, false, -0.2f, 0.17778f, 384f, 192f)]
    public void A_resized_picture_keeps_its_proportions_on_every_screen(int width, int height, bool invertX, bool invertY,
        float sx, float sy, float pixelsWide, float pixelsHigh)
    {
        using var w = new MenuWorld(width: width, height: height).Start();
        var o = w.Add("Picture", position: new Vector3(0.5f, 0.5f, 0f));
        var picture = o.AddComponent<GuiTexture>();
        var resize = o.AddComponent<GUIResize>();
        (resize.TextureWidth, resize.TextureHeigth, resize.sizeratio, resize.InvertX, resize.InvertY) = (0.2f, 0.1f, 1f, invertX, invertY);

        w.Frame();

        var scale = o.Transform.LocalScale;
        Assert.Equal((sx, sy, 0f), (MathF.Round(scale.X, 5), MathF.Round(scale.Y, 5), scale.Z));
        var rect = picture.ScreenRect(width, height);
        Assert.Equal((pixelsWide, pixelsHigh), (MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2)));
        Assert.Equal(width / (float)height, resize.ratio);
    }

    [Fact]
    public void A_refresh_sizes_again_for_the_current_screen()
    {
        using var w = new MenuWorld(width: 1920, height: 1080).Start();
        var resize = w.Add("Picture").AddComponent<GUIResize>();
        (resize.TextureWidth, resize.TextureHeigth, resize.sizeratio) = (1f, 1f, 0.1f);
        w.Frame();

        // Only the height changes, so the Y scale has to go from 0.1 × 1920 / 1080, about 0.178,
        // to about 0.133. Refresh applies this at once, without a frame.
        w.Game.Host.ScreenHeight = 1440;
        resize.Refresh();

        Assert.Equal(0.1f * 1920f / 1440f, resize.Transform.LocalScale.Y, 5);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_backdrop_is_35_high_and_its_width_follows_the_aspect(int width, int height)
    {
        using var w = new MenuWorld(width: width, height: height).Start();
        var backdrop = w.Add("Backdrop").AddComponent<BGResize>();
        w.Frame();

        // The width is the aspect times 36.8, about 65.4 at 1280 by 720 and 49.1 at 1024 by 768,
        // while the height stays 35.
        Assert.Equal(new Vector3(width / (float)height * 36.8f, 35f, 0f), backdrop.Transform.LocalScale);
    }

    [Fact]
    public void Menu_texts_get_one_size_and_height_and_lit_texts_sit_a_little_lower()
    {
        using var w = new MenuWorld().Start();
        var group = w.Add("Group");
        var plain = w.Add("Plain", parent: group, position: new Vector3(0.3f, 0.8f, 2f));
        plain.AddComponent<GuiText>();
        var lit = w.Add("Lit", "TextLit", group, new Vector3(0.4f, 0.1f, 1f));
        lit.AddComponent<GuiText>();
        group.AddComponent<FontSize>().Y = 0.5f;
        group.GetComponent<FontSize>()!.MenuFontSize = 1.5f;

        w.Frame();

        // Y replaces the height each text had, 0.8 and 0.1, while X and Z are kept. The object
        // tagged TextLit ends 0.01 lower than the others.
        Assert.Equal(new Vector3(0.3f, 0.5f, 2f), plain.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.4f, 0.49f, 1f), lit.Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), lit.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_starts_at_once_then_rests_its_interval_after_each_shrink()
    {
        using var w = new MenuWorld(frameTime: 0.02f).Start();
        var o = w.Add("Play");
        o.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        var pulse = o.AddComponent<GUIPulse>();
        (pulse.PulseForce, pulse.TimeBetweenPulse, pulse.GrowSpeed) = (1.2f, 3f, 1f);

        var sizes = new List<(float T, float X)>();
        // Ten seconds leave room for at least two measurable starts. A start is a step from
        // resting size to above it, so a pulse already growing in the first sample is not counted.
        // One cycle is 0.4 s of pulse and 3 s of rest, about 3.4 s.
        for (int i = 0; i < 500; i++)
        {
            w.Frame();
            sizes.Add((w.Now, o.Transform.LocalScale.X));
        }

        Assert.True(sizes[5].X > 0.1f); // growing from the start
        Assert.InRange(sizes.Max(s => s.X), 0.12f, 0.122f); // at most one step past the bound
        // every pulse lasts about 0.4 s (0.2 s up, 0.2 s down) and the next starts 3 s after the previous ended
        var starts = sizes.Zip(sizes.Skip(1), (a, b) => (a, b)).Where(p => p.a.X <= 0.1f && p.b.X > 0.1f).Select(p => p.b.T).ToList();
        Assert.True(starts.Count >= 2);
        Assert.InRange(starts[1] - starts[0], 3.35f, 3.55f);
        Assert.Equal(pulse.InitSize, new Vector3(0.1f, 0.1f, 1f));
    }

    /// <summary>
    /// The limits lie at -0.2 and 1.2, a little beyond the screen's 0 to 1, so 1.1 still counts as
    /// shown. Starting the page at 2 switches its elements off first, which makes the shown cases
    /// prove that they come back on.
    /// </summary>
    [Theory]
    [InlineData(1.3f, false)]
    [InlineData(1.1f, true)]
    [InlineData(-0.3f, false)]
    [InlineData(0.5f, true)]
    public void Elements_off_the_screen_are_switched_off_and_back_on_when_they_return(float x, bool shown)
    {
        using var w = new MenuWorld().Start();
        var strip = w.Add("Strip");
        strip.AddComponent<GUIDisableAllChildrenIfOutOfScreen>();
        var page = w.Add("Page", parent: strip, position: new Vector3(2f, 0f, 0f));
        var element = w.Add("Element", parent: page);
        var picture = element.AddComponent<GuiTexture>();
        var text = w.Add("Label", parent: element).AddComponent<GuiText>();
        w.Frame();
        Assert.False(picture.Enabled);

        page.Transform.Position = new Vector3(x, 0f, 0f);
        w.Frame();

        Assert.Equal((shown, shown), (picture.Enabled, text.Enabled));
    }

    [Fact]
    public void Exactly_at_a_limit_nothing_changes()
    {
        using var w = new MenuWorld().Start();
        var strip = w.Add("Strip", position: new Vector3(1.2f, 0f, 0f));
        strip.AddComponent<GUIDisableAllChildrenIfOutOfScreen>();
        var picture = strip.AddComponent<GuiTexture>();
        // Both comparisons with the limit are strict, so at exactly 1.2 the element is switched
        // neither off nor on. It starts disabled because an object counted as on screen would be
        // enabled.
        picture.Enabled = false;

        w.Frame();

        Assert.False(picture.Enabled);
    }

    /// <summary>
    /// Compares the component's result for one frame with a plain reference that switches whole
    /// branches, parents before children, so that a deeper object overrides those above it. Back at
    /// 0.4 is thus on although Page at 2 is off. Edge and OffEdge sit exactly on a limit, decide
    /// nothing themselves and keep what Back and Page gave them.
    /// </summary>
    [Fact]
    public void The_deepest_object_on_or_off_the_screen_decides_for_its_own_elements_as_switching_each_branch_in_turn_would()
    {
        using var w = new MenuWorld().Start();
        var strip = w.Add("Strip");
        var hide = strip.AddComponent<GUIDisableAllChildrenIfOutOfScreen>();
        // Off screen, a child back on, a grandchild exactly on the limit, and a switched-off branch.
        var page = w.Add("Page", parent: strip);
        var back = w.Add("Back", parent: page);
        var edge = w.Add("Edge", parent: back);
        var offEdge = w.Add("OffEdge", parent: page);
        var asleep = w.Add("Asleep", parent: strip);
        // Parents come before their children in this list because moving a parent also moves what
        // hangs below it. In the other order the children's positions would be shifted after they
        // were set.
        foreach (var (o, x) in new[] { (strip, 0.5f), (page, 2f), (back, 0.4f), (edge, 1.2f), (offEdge, -0.2f), (asleep, 3f) })
            o.Transform.Position = new Vector3(x, 0f, 0f);
        var elements = new[] { strip, page, back, edge, offEdge, asleep }
            .SelectMany(o => new GuiElement[] { o.AddComponent<GuiTexture>(), o.AddComponent<GuiText>() }).ToArray();
        asleep.SetActive(false);
        // Keeps the component from acting during the setup frame, so the reference and the
        // component can start from the same state.
        hide.Enabled = false;
        w.Frame();

        // What setting each active object's whole branch, parents first, comes to.
        foreach (var e in elements) e.Enabled = e.GameObject.Name is "Edge" or "OffEdge";
        // Remembers the mixed starting flags. They are put back after the reference pass, so the
        // component has to reach the expected state by its own work.
        var start = elements.Select(e => e.Enabled).ToArray();
        foreach (var t in strip.Transform.DepthFirst().ToList())
        {
            if (!t.GameObject.ActiveInHierarchy) continue;
            float x = t.Position.X;
            if (x > hide.XLimit || x < hide.Margin) hide.SetAllGUIComponent(t, false);
            else if (x > hide.Margin && x < hide.XLimit) hide.SetAllGUIComponent(t, true);
        }
        var expected = elements.Select(e => (e.GameObject.Name, e.GetType().Name, e.Enabled)).ToArray();
        for (int i = 0; i < elements.Length; i++) elements[i].Enabled = start[i];

        hide.Enabled = true;
        w.Frame();

        Assert.Equal(expected, elements.Select(e => (e.GameObject.Name, e.GetType().Name, e.Enabled)).ToArray());
        Assert.Contains(("Back", "GuiText", true), expected);
        Assert.Contains(("Page", "GuiTexture", false), expected);
    }

    /// <summary>
    /// S and N are the selected and unselected textures, and a dash is a marker that was not
    /// touched. Menu and pack pages with the same number light the same marker. A page with any
    /// other name lights the first marker and leaves the rest alone.
    /// </summary>
    public static TheoryData<string, string[]> MarkerCases => new()
    {
        { "GUIMainMenu1", ["S", "N", "N", "N"] },
        { "GUIMainMenu2", ["N", "S", "N", "N"] },
        { "GUIMainMenu3", ["N", "N", "S", "N"] },
        { "GUIMainMenu4", ["N", "N", "N", "S"] },
        { "GUIMainPack1", ["S", "N", "N", "N"] },
        { "GUIMainPack2", ["N", "S", "N", "N"] },
        { "Elsewhere", ["S", "-", "-", "-"] },
    };

    [Theory]
    [MemberData(nameof(MarkerCases))]
    public void The_page_on_screen_lights_its_marker(string page, string[] markers)
    {
        using var w = new MenuWorld().Start();
        var current = w.Add(page, WorldPages.PageTag);
        // Active marks this page as the one on screen, which RefreshPages looks for among the
        // tagged pages. Gravity is switched off so the body does not pull the page away.
        current.AddComponent<GUIGoToPointByVelocity>().Active = true;
        current.AddComponent<Rigidbody>().UseGravity = false;
        var holder = w.Add("Pages", RefreshPages.ObjectTag);
        var refresh = holder.AddComponent<RefreshPages>();
        (refresh.Select, refresh.NoSelect) = (new Texture("S"), new Texture("N"));
        var pictures = Enumerable.Range(1, 4).Select(i => w.Add("GUIPage" + i, parent: holder).AddComponent<GuiTexture>()).ToList();

        w.Frame();

        Assert.Equal(markers, pictures.Select(p => p.Texture?.Name ?? "-"));
    }

    [Fact]
    public void The_markers_are_set_in_their_order_so_a_missing_one_stops_the_rest()
    {
        // The pairs give the marker's number and whether it is selected, in the order 3, 1, 4, 2.
        // This order decides which markers are already set when one cannot be found.
        Assert.Equal(new[] { (3, false), (1, false), (4, true), (2, false) }, RefreshPages.MarkersFor("GUIMainMenu4"));

        using var w = new MenuWorld().Start();
        var current = w.Add("GUIMainMenu4", WorldPages.PageTag);
        current.AddComponent<GUIGoToPointByVelocity>().Active = true;
        current.AddComponent<Rigidbody>().UseGravity = false;
        var holder = w.Add("Pages", RefreshPages.ObjectTag);
        var refresh = holder.AddComponent<RefreshPages>();
        (refresh.Select, refresh.NoSelect) = (new Texture("S"), new Texture("N"));
        var pictures = new[] { 1, 2, 3 }.Select(i => w.Add("GUIPage" + i, parent: holder).AddComponent<GuiTexture>()).ToList();

        w.Frame();

        Assert.Equal(new[] { "N", "-", "N" }, pictures.Select(p => p.Texture?.Name ?? "-")); // GUIPage4 is missing: GUIPage2 is never reached
    }

    /// <summary>
    /// Active is not set on this page, unlike in the marker tests above, so although it carries the
    /// page tag no page counts as current.
    /// </summary>
    [Fact]
    public void With_no_page_on_screen_the_markers_are_left_alone()
    {
        using var w = new MenuWorld().Start();
        var page = w.Add("GUIMainMenu2", WorldPages.PageTag);
        page.AddComponent<GUIGoToPointByVelocity>();
        page.AddComponent<Rigidbody>().UseGravity = false;
        var holder = w.Add("Pages", RefreshPages.ObjectTag);
        holder.AddComponent<RefreshPages>().Select = new Texture("S");
        var marker = w.Add("GUIPage1", parent: holder).AddComponent<GuiTexture>();

        w.Frame();

        Assert.Null(marker.Texture);
    }
}
