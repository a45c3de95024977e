/*
 * Each test opens a real scene, works out the screen point of its target, sends one QuickClick
 * there and runs two frames before checking the lasting effect: a destroyed plank in the level, or
 * a changed scene in the menu.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Content;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>A press and release that fall between two frames (a touchpad tap, a quick click) still count.</summary>
public sealed class QuickClickTests
{
    [Fact]
    public void A_quick_click_breaks_a_plank()
    {
        using var game = ContentFolder.Game();
        game.Load("World11");
        game.RunSeconds(0.5f);
        game.Runtime.MakeCurrent();
        var plank = GameObject.Find("Middle cup plank")!;

        game.QuickClick(game.ScreenOf(plank.Transform.Position + new Vector3(0.3f, 0f, -0.5f)));
        game.RunFrames(2);

        Assert.True(plank.IsDestroyed);
    }

    [Fact]
    public void A_quick_click_presses_a_button()
    {
        using var g = new MenuGame().Open("FirstScene");
        // The rectangle is asked for at 1280 by 720, and half its size is added to reach the
        // centre.
        var rect = g.Get<GuiElement>("GUITexturePlay").ScreenRect(1280, 720);

        g.Game.QuickClick(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        g.Game.RunFrames(2);

        Assert.Equal("WorldMenuAll", g.Scene);
    }
}
