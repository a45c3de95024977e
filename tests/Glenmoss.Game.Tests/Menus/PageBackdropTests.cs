using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>Each world page of the world menu carries its own world's backdrop, which swipes in and out with its page.</summary>
public sealed class PageBackdropTests
{
    private static readonly (string Name, string Picture)[] Backdrops =
    [
        ("Backdrop", "menu_backdrop"),
        ("Backdrop2", "menu_backdrop_temple"),
        ("Backdrop3", "menu_backdrop_lake"),
        ("Backdrop4", "menu_backdrop_treetops"),
    ];

    /// <summary>Where each page's backdrop stands, in backdrop widths from the middle of the screen.</summary>
    private static float[] Places(MenuGame g) => Backdrops
        .Select(b => g.Named(b.Name).Transform)
        .Select(t => t.Position.X / t.LocalScale.X).ToArray();

    /// <summary>A finger dragged across the middle of the screen, page by page to the left (or right when negative).</summary>
    private static void Swipe(MenuGame g, int pages)
    {
        float d = -pages * 400f;
        g.Game.Drag(new Vector2(640f - d / 2, 700f), new Vector2(640f + d / 2, 700f), frames: 20);
        g.Game.RunSeconds(2f);
    }

    [Theory]
    [InlineData("WorldMenuAll")]
    [InlineData("WorldMenu1")]
    public void Every_page_has_its_worlds_picture(string scene)
    {
        using var g = new MenuGame().Open(scene);
        Assert.Equal(Backdrops.Select(b => b.Picture), Backdrops.Select(b => g.Get<MeshRenderer>(b.Name).Material.Texture));
    }

    [Fact]
    public void The_backdrop_of_the_page_on_screen_fills_it_and_the_others_wait_beside_it()
    {
        using var g = new MenuGame().Open("WorldMenuAll", 30);
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, Places(g).Select(x => MathF.Round(x, 2)));

        foreach (int page in new[] { 2, 3, 4 })
        {
            Swipe(g, 1);
            Assert.Equal("GUIMainMenu" + page, WorldPages.Current()?.Name);
            Assert.Equal(Enumerable.Range(1, 4).Select(i => (float)(i - page)), Places(g).Select(x => MathF.Round(x, 2)));
        }
        Swipe(g, -1);
        Assert.Equal("GUIMainMenu3", WorldPages.Current()?.Name);
        Assert.Equal(new[] { -2f, -1f, 0f, 1f }, Places(g).Select(x => MathF.Round(x, 2)));
    }

    [Fact]
    public void During_a_drag_the_backdrops_follow_the_finger_with_their_pages()
    {
        using var g = new MenuGame().Open("WorldMenuAll", 30);
        g.Game.Press(new Vector2(800f, 700f));
        for (int i = 1; i <= 5; i++) g.Game.Move(new Vector2(800f - i * 20f, 700f));

        var pages = Enumerable.Range(1, 4).Select(i => g.Named("GUIMainMenu" + i).Transform.Position.X).ToArray();
        Assert.True(pages[0] < -0.05f, $"the first page moved with the finger, to {pages[0]}");
        Assert.Equal(pages.Select(x => MathF.Round(x, 3)), Places(g).Select(x => MathF.Round(x, 3)));
        g.Game.Release(new Vector2(700f, 700f));
    }
}
