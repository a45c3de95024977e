/*
 * Tests AlphaStart, which fades a texture or text in and can grow a texture from nothing to its
 * size. Fading builds a started MenuWorld with one panel and applies a test's settings before any
 * frame runs; the text test builds its own. The tests then step time in 0.02 s frames and read the
 * colour, the scale and the Stop flags that mark a finished effect.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>Fading and growing GUI elements in when they appear.</summary>
public sealed class AlphaStartTests
{
    /// <summary>
    /// The alpha at which a texture counts as fully shown, about 0.502. Text, in contrast, fades up
    /// to 1.
    /// </summary>
    private const float Opaque = 128f / 255f;

    /// <summary>
    /// The world is handed back undisposed, so each caller takes it into a using variable. The
    /// scale of 0.4 by 0.3 is the size that a growing texture has to return to.
    /// </summary>
    private static (MenuWorld, GuiTexture, AlphaStart) Fading(Action<AlphaStart> set, bool enabled = true)
    {
        var w = new MenuWorld(frameTime: 0.02f).Start();
        var o = w.Add("Panel");
        o.Transform.LocalScale = new Vector3(0.4f, 0.3f, 1f);
        var picture = o.AddComponent<GuiTexture>();
        picture.Enabled = enabled;
        var fade = o.AddComponent<AlphaStart>();
        set(fade);
        return (w, picture, fade);
    }

    [Fact]
    public void A_texture_fade_of_factor_2_reaches_its_full_alpha_after_about_a_second_and_holds_it()
    {
        var (w, picture, fade) = Fading(f => { f.AlphaTexture = true; f.DiminutionFactor = 2f; });
        using var _ = w;
        var alphas = new List<(float T, float A)>();
        for (int i = 0; i < 100; i++)
        {
            w.Frame();
            alphas.Add((w.Now, picture.Color.A));
        }

        // Alpha rises by one over the factor per second, so 0.502 at factor 2 takes about 1.004 s.
        // Exact equality holds because the fade ends on the full value itself.
        var full = alphas.First(a => a.A == Opaque).T;
        Assert.InRange(full, 0.98f, 1.06f);
        Assert.All(alphas.Where(a => a.T > full), a => Assert.Equal(Opaque, a.A));
        Assert.True(fade.StopTexture2);
    }

    [Fact]
    public void A_growing_texture_starts_from_nothing_and_grows_back_to_its_size()
    {
        var (w, picture, fade) = Fading(f => { f.GrowingTexture = true; f.GrowingSpeed = 2f; });
        using var _ = w;
        w.Frame();
        Assert.True(picture.Transform.LocalScale.X < 0.4f * 0.1f);

        w.Game.RunSeconds(0.6f);

        Assert.Equal(new Vector3(0.4f, 0.3f, 1f), picture.Transform.LocalScale);
        Assert.True(fade.StopTexture1);
    }

    [Fact]
    public void Waiting_for_its_texture_nothing_changes_until_it_is_enabled_then_it_starts_from_zero()
    {
        var (w, picture, _) = Fading(f => { f.AlphaTexture = true; f.GrowingTexture = true; f.GrowingSpeed = 1f; f.DiminutionFactor = 1f; f.WaitGUITextureEnabled = true; }, enabled: false);
        using var _w = w;
        // The second spent waiting must not count. With factor 1 it would have finished the fade,
        // yet the first frame after enabling shows an alpha of only about 0.02.
        w.Game.RunSeconds(1f);
        Assert.Equal((0.5f, 0.4f), (picture.Color.A, picture.Transform.LocalScale.X));

        picture.Enabled = true;
        w.Frame();

        Assert.InRange(picture.Color.A, 0.01f, 0.03f);
        Assert.InRange(picture.Transform.LocalScale.X, 0.001f, 0.02f);
    }

    [Fact]
    public void Set_up_after_the_start_up_sizing_it_grows_towards_the_resized_scale()
    {
        var (w, picture, _) = Fading(f => { f.GrowingTexture = true; f.GrowingSpeed = 4f; f.NotOverrideAutoGUIScale = true; });
        using var _w = w;
        var resize = picture.GameObject.AddComponent<GUIResize>();
        (resize.TextureWidth, resize.TextureHeigth, resize.sizeratio) = (1f, 1f, 0.2f);

        w.Game.RunSeconds(1f);

        // The target is the size GUIResize sets on the 1280 by 720 screen, 0.2 by about 0.356, and
        // not the 0.4 by 0.3 the panel was given at first.
        Assert.Equal(new Vector3(0.2f, 0.2f * 1280f / 720f, 0f), picture.Transform.LocalScale);
    }

    [Fact]
    public void A_text_fades_to_full_alpha_over_the_factor()
    {
        using var w = new MenuWorld(frameTime: 0.02f).Start();
        var o = w.Add("Title");
        var text = o.AddComponent<GuiText>();
        var fade = o.AddComponent<AlphaStart>();
        (fade.AlphaText, fade.DiminutionFactor) = (true, 1.5f);

        // Half of the 1.5 s factor gives an alpha of about 0.5, and the further second goes past
        // the end.
        w.Game.RunSeconds(0.75f);
        Assert.InRange(text.Color.A, 0.45f, 0.55f);
        w.Game.RunSeconds(1f);
        Assert.Equal(1f, text.Color.A);
        Assert.True(fade.StopText1);
    }

    [Fact]
    public void Only_a_texture_that_fades_is_made_transparent()
    {
        var (w, picture, _) = Fading(f => { f.GrowingTexture = true; f.GrowingSpeed = 1f; });
        using var _w = w;

        w.Frames(3);

        Assert.Equal(0.5f, picture.Color.A);
    }
}
