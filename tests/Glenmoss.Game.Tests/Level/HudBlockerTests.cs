using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>
/// A press on a level HUD button never acts on the prop behind it: the HUD's buttons have tap
/// blockers under them. Played in the first level with one of its planks moved behind a button.
/// </summary>
public sealed class HudBlockerTests
{
    private const string Plank = "Middle cup plank";

    /// <summary>World 1 level 1 reached from the first scene, with its plank moved right behind a HUD button.</summary>
    private static (MenuGame Game, Vector2 Centre, Rect Button, ActionOnClick Plank) LevelWithPlankBehind(string button, int width = 1280, int height = 720)
    {
        var g = new MenuGame(width: width, height: height).Open("FirstScene");
        g.Open("World11");
        var rect = g.Get<GuiElement>(button).ScreenRect(width, height);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

        g.Runtime.MakeCurrent();
        var plank = g.Named(Plank);
        var ray = Camera.Main!.ScreenPointToRay(centre);
        float t = (plank.Transform.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        plank.Transform.Position = ray.Origin + ray.Direction * t;
        g.Game.RunFrames(2);
        return (g, centre, rect, plank.GetComponent<ActionOnClick>()!);
    }

    [Theory]
    [InlineData("GUITextureRetry")]
    [InlineData("GUITextureMenu")]
    public void Without_its_blocker_a_press_on_the_button_would_break_the_plank(string button)
    {
        var (g, centre, _, plank) = LevelWithPlankBehind(button);
        using var _ = g;
        foreach (var blocker in g.Runtime.Objects.All().Where(o => o.GetComponent<GuiTapBlocker>() != null).ToList())
            blocker.SetActive(false);

        g.Game.Press(centre);

        Assert.True(plank.FirstClick);
    }

    [Theory]
    [InlineData("GUITextureRetry", 0f, 0f, 1280, 720)]
    [InlineData("GUITextureRetry", 0.5f, 0f, 1280, 720)]  // on its right edge
    [InlineData("GUITextureRetry", 0f, -0.5f, 1280, 720)] // on its lower edge
    [InlineData("GUITextureRetry", 0f, 0f, 1024, 768)]
    [InlineData("GUITextureMenu", 0f, 0f, 1280, 720)]
    [InlineData("GUITextureMenu", -0.5f, 0.3f, 800, 600)]
    public void A_press_on_a_hud_button_over_a_plank_leaves_the_plank_whole(string button, float dx, float dy, int width, int height)
    {
        var (g, centre, rect, plank) = LevelWithPlankBehind(button, width, height);
        using var _ = g;
        var at = centre + new Vector2(dx * rect.Width, dy * rect.Height);

        g.Game.Press(at);
        g.Game.RunFrames(1);

        Assert.False(plank.FirstClick);
        Assert.False(plank.GameObject.IsDestroyed);
        g.Runtime.MakeCurrent();
        Assert.Null(GameObject.FindWithTag("Manager")!.GetComponent<Hand>()!.PointedObject);
    }

    [Fact]
    public void The_retry_pressed_over_a_plank_still_restarts_the_level_with_the_plank_in_place()
    {
        var (g, centre, _, plank) = LevelWithPlankBehind("GUITextureRetry");
        using var _ = g;

        g.Game.Tap(centre);
        g.Game.RunFrames(3);

        Assert.Equal("World11", g.Scene);
        Assert.True(plank.GameObject.IsDestroyed); // the old scene's plank went with the old scene
        Assert.False(g.Get<ActionOnClick>(Plank).FirstClick);
    }
}
