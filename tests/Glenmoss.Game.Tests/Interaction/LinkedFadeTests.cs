/*
 * Checks when an overlay starts to fade, how fast it fades and when it is removed, for the two
 * fade components that differ in their trigger. MakeOverlay builds a root with the fade and, as
 * children, an optional texture and text. The tests then either count frames with FramesUntilGone
 * or read the alphas directly. The texture starts at alpha 0.5 and the text at 1, and the text
 * fades twice as fast, so both reach zero together.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Overlays that fade out once their linked prop has been tapped or has gone.</summary>
public sealed class LinkedFadeTests
{
    private sealed record Overlay(GameObject Root, GuiTexture? Texture, GuiText? Text);

    /// <summary>
    /// A null link makes a LinkedDestroy fade from the start, as if its link had already gone.
    /// </summary>
    private static Overlay MakeOverlay<T>(PropWorld w, GameObject? link, float factor, bool texture = true, bool text = true)
        where T : LinkedFade, new()
    {
        var root = w.Add("Hint");
        var fade = root.AddComponent<T>();
        fade.Link = link;
        fade.DiminutionFactor = factor;
        var tex = texture ? w.Add("Arrow", parent: root).AddComponent<GuiTexture>() : null;
        var txt = text ? w.Add("Label", parent: root).AddComponent<GuiText>() : null;
        return new Overlay(root, tex, txt);
    }

    private static ActionOnClick NothingProp(PropWorld w)
    {
        var click = w.Add("Sign", layer: 8).AddComponent<ActionOnClick>();
        click.Type = ActionType.Nothing;
        return click;
    }

    /// <summary>Frames until the overlay is gone, or -1.</summary>
    private static int FramesUntilGone(PropWorld w, GameObject root, int limit = 500)
    {
        // Counts from 1, so an overlay removed in the first frame gives 1 and not 0.
        for (int i = 1; i <= limit; i++)
        {
            w.Frame();
            if (root.IsDestroyed) return i;
        }
        return -1;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_texture_at_half_alpha_and_a_text_at_full_alpha_fade_in_half_the_factor(float factor)
    {
        using var w = new PropWorld().WithLevel();
        var overlay = MakeOverlay<LinkedDestroy>(w, link: null, factor);

        int frames = FramesUntilGone(w, overlay.Root);

        // 0.5 / (1 / f) seconds for the texture, 1 / (2 / f) for the text: both f / 2.
        Assert.InRange(frames * PropWorld.Step, factor / 2 - PropWorld.Step, factor / 2 + 2 * PropWorld.Step);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_overlay_missing_one_kind_fades_but_is_never_destroyed(bool texture, bool text)
    {
        using var w = new PropWorld().WithLevel();
        var overlay = MakeOverlay<LinkedDestroy>(w, link: null, 1f, texture, text);

        // 150 frames is several times what the fade needs at this factor, so -1 means the overlay
        // stays and is not merely late.
        Assert.Equal(-1, FramesUntilGone(w, overlay.Root, limit: 150));

        if (overlay.Texture != null) Assert.True(overlay.Texture.Color.A <= 0f);
        if (overlay.Text != null) Assert.True(overlay.Text.Color.A <= 0f);
    }

    [Fact]
    public void The_first_tap_of_a_prop_that_does_nothing_starts_the_fade()
    {
        using var w = new PropWorld().WithLevel();
        var prop = NothingProp(w);
        var overlay = MakeOverlay<DestroyIfLinkedIsClicked>(w, prop.GameObject, 1f);

        w.Frames(20);
        Assert.Equal(0.5f, overlay.Texture!.Color.A);

        prop.Action();
        Assert.InRange(FramesUntilGone(w, overlay.Root), 24, 27);
    }

    [Fact]
    public void An_overlay_linked_to_a_prop_its_tap_destroys_fades_one_frame_and_stays()
    {
        using var w = new PropWorld().WithLevel();
        var click = w.Add("Plank", layer: 8).AddComponent<ActionOnClick>();
        click.Type = ActionType.Destroy;
        click.Destroytype = DestroyType.Dementelement;
        click.Sounds = TestClips.List(TestClips.A);
        var overlay = MakeOverlay<DestroyIfLinkedIsClicked>(w, click.GameObject, 1f);
        w.Frame();

        click.Action();
        w.Frames(30);

        Assert.True(click.GameObject.IsDestroyed);
        Assert.False(overlay.Root.IsDestroyed);
        // The prop goes only at the end of the frame after the tap, so that frame still fades
        // once: one step off the texture and two off the text. With the link gone, the other 29
        // frames change nothing.
        Assert.Equal(0.5f - PropWorld.Step, overlay.Texture!.Color.A, 5);
        Assert.Equal(1f - 2 * PropWorld.Step, overlay.Text!.Color.A, 5);
    }

    [Fact]
    public void A_linked_destroy_waits_for_its_link_to_go()
    {
        using var w = new PropWorld().WithLevel();
        var crate = w.Add("Crate");
        var overlay = MakeOverlay<LinkedDestroy>(w, crate, 1f);

        w.Frames(40);
        Assert.Equal(0.5f, overlay.Texture!.Color.A);

        GameObject.Destroy(crate);
        // The range lies one frame later than after a tap, because the crate is removed only at
        // the end of the first frame and the fade can start in the next.
        Assert.InRange(FramesUntilGone(w, overlay.Root), 25, 28);
    }

    [Fact]
    public void A_click_link_without_a_click_action_never_fades()
    {
        using var w = new PropWorld().WithLevel();
        // The rock exists but has no ActionOnClick, so there is no first click to wait for and the
        // alpha must stay at its start value.
        var overlay = MakeOverlay<DestroyIfLinkedIsClicked>(w, w.Add("Rock"), 1f);

        w.Frames(60);

        Assert.Equal(0.5f, overlay.Texture!.Color.A);
    }
}
