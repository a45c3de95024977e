/*
 * Opens the packaged world menu with two levels passed, taps the middle of a crown picture and
 * expects the scene of the level beneath it to load.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>A level tile takes taps over its whole face, the crowns laid over it included.</summary>
public sealed class LevelTileTapTests
{
    private static MenuGame MenuWithTwoPassedLevels()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt(ProgressKeys.World(1), 2);
        // Ten acorns earn level 1 its GUICouronne3, while a single one leaves level 2 with
        // GUIPasCouronne3; the crown names in the cases depend on these counts.
        store.SetInt(ProgressKeys.Acorn(1, 1), 10);
        store.SetInt(ProgressKeys.Acorn(1, 2), 1);
        return new MenuGame(store).Open("WorldMenuAll", 30);
    }

    [Theory]
    [InlineData("GUICouronne1(Clone)", "World11")]
    [InlineData("GUICouronne3(Clone)", "World11")]
    [InlineData("GUIPasCouronne3(Clone)", "World12")]
    public void A_tap_on_a_crown_plays_the_level_under_it(string crown, string level)
    {
        using var g = MenuWithTwoPassedLevels();
        g.Runtime.MakeCurrent();
        var picture = GameObject.FindObjectsOfType<GuiTexture>().First(t => t.GameObject.Name == crown);
        var rect = picture.ScreenRect(1280, 720);

        g.Game.Tap(new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f));
        // The scene change needs some frames after the tap.
        g.Game.RunFrames(3);

        Assert.Equal(level, g.Scene);
    }
}
