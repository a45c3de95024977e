using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>A window that changes size lays the GUI and backdrops out as a fresh start at the new size would.</summary>
public sealed class ResizeTests
{
    /// <summary>Every GUI element and backdrop of the scene: its name, scale and place.</summary>
    private static List<string> Layout(MenuGame g)
    {
        g.Runtime.MakeCurrent();
        var objects = GameObject.FindObjectsOfType<GuiElement>().Select(e => e.GameObject)
            .Concat(GameObject.FindObjectsOfType<BGResize>().Select(b => b.GameObject))
            .Distinct();
        return objects.Select(o => $"{o.Name} scale {Round(o.Transform.LocalScale)} at {Round(o.Transform.Position)}").ToList();
    }

    private static string Round(Vector3 v) => $"({MathF.Round(v.X, 4)}, {MathF.Round(v.Y, 4)}, {MathF.Round(v.Z, 4)})";

    // The resize comes after the title button's first beat and the comparison before its next one.
    private const int FramesBefore = 40, FramesAfter = 20;

    [Theory]
    [InlineData("FirstScene", 1000, 1000)]
    [InlineData("FirstScene", 1920, 1080)]
    [InlineData("WorldMenuAll", 1000, 1000)]
    [InlineData("WorldMenuAll", 1024, 768)]
    [InlineData("Info", 800, 600)]
    [InlineData("World11", 1000, 1000)]
    public void After_a_resize_the_layout_is_that_of_a_fresh_start_at_the_new_size(string scene, int width, int height)
    {
        using var resized = new MenuGame().Open(scene, FramesBefore);
        resized.Game.Host.ScreenWidth = width;
        resized.Game.Host.ScreenHeight = height;
        resized.Game.RunFrames(FramesAfter);

        using var fresh = new MenuGame(width: width, height: height).Open(scene, FramesBefore + FramesAfter);

        Assert.Equal(Layout(fresh), Layout(resized));
    }

    [Fact]
    public void A_panel_hidden_during_the_resize_is_laid_out_for_the_new_size_when_shown()
    {
        using var resized = new MenuGame().Open("FirstScene");
        resized.Key(Key.Escape); // the quit question, shown and closed again at the first size
        resized.Key(Key.Escape);
        resized.Game.Host.ScreenWidth = 1000;
        resized.Game.Host.ScreenHeight = 1000;
        resized.Game.RunFrames(2);
        resized.Key(Key.Escape);
        resized.Game.RunFrames(2);

        using var fresh = new MenuGame(width: 1000, height: 1000).Open("FirstScene", 5);
        fresh.Key(Key.Escape);
        fresh.Game.RunFrames(2);

        var yes = resized.Named("GUIQuitYes").Transform.LocalScale;
        Assert.Equal(fresh.Named("GUIQuitYes").Transform.LocalScale, yes);
        Assert.Equal(yes.X, yes.Y * 1f, 4); // a round button stays round on a square screen
    }

    [Fact]
    public void A_beating_button_beats_about_its_new_size()
    {
        using var g = new MenuGame().Open("FirstScene", FramesBefore);
        var pulse = g.Get<GUIPulse>("GUITexturePlay");
        var before = pulse.InitSize;
        g.Game.Host.ScreenWidth = 1000;
        g.Game.Host.ScreenHeight = 1000;
        g.Game.RunFrames(1);

        var rest = g.Named("GUITexturePlay").Transform.LocalScale;
        Assert.NotEqual(before, rest);
        Assert.Equal(rest, pulse.InitSize);
        Assert.Equal(rest * pulse.PulseForce, pulse.MaxSize);
    }
}
