using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>
/// A player's walk through the game's own menu scenes with the mouse: the first scene, the world
/// menu, a level won, the next level, back to the menu, the information scene and a progress reset.
/// The two levels are small stand-ins written by the test.
/// </summary>
public sealed class SceneFlowWalkTests
{
    private static void Win(MenuGame g)
    {
        g.Runtime.MakeCurrent();
        var level = SceneParam.Find()!;
        level.AcornChecked = 1;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.Game.RunUntil(() => GameObject.Find("GUIVictory(Clone)") != null, maxSeconds: 5f));
        g.Game.RunFrames(3);
    }

    [Fact]
    public void From_the_first_scene_through_a_level_and_back_to_a_reset_world_menu()
    {
        using var content = new FlowContent()
            .WithGameScenes("FirstScene", "WorldMenuAll", "WorldMenu1", "Info", "End")
            .WithLevel(1, 1).WithLevel(1, 2);
        using var store = new TempStore();
        using var g = new MenuGame(store.Store, content.Root);
        var scenes = new List<string>();
        g.Runtime.Scenes.SceneLoaded += scenes.Add;

        g.Open("FirstScene");
        var manager = g.Named(ManagerObject.Name);
        g.TapAndSettle("GUITexturePlay");
        Assert.Equal("WorldMenuAll", g.Scene);
        Assert.True(g.Get<ClicOnGUITexture>("GUIBallLevel1_2").Disable);

        g.TapAndSettle("GUIBallLevel1_1");
        Assert.Equal("World11", g.Scene);
        Win(g);
        Assert.Equal(1, store.Saved().GetInt("World1"));

        g.TapAndSettle("GUITextureNext");
        Assert.Equal("World12", g.Scene);
        Win(g);
        g.TapAndSettle("GUITextureMenu");
        Assert.Equal("WorldMenuAll", g.Scene);
        Assert.False(g.Get<ClicOnGUITexture>("GUIBallLevel1_3").Disable);
        Assert.True(g.Get<ClicOnGUITexture>("GUIBallLevel1_4").Disable);

        g.TapAndSettle("GUITextureBack");
        g.TapAndSettle("GUITextureInfo");
        Assert.Equal("Info", g.Scene);
        Assert.Null(g.Find("GUIYes")); // the question is hidden until asked
        g.TapAndSettle("GUIDeleteUserData");
        g.TapAndSettle("GUIYes");

        Assert.Equal("WorldMenu1", g.Scene);
        Assert.Equal(new[] { "FirstScene", "WorldMenuAll", "World11", "World12", "WorldMenuAll", "FirstScene", "Info", "WorldMenu1" }, scenes);
        Assert.Equal(0, store.Saved().GetInt("World1"));
        Assert.Equal(0, store.Saved().GetInt("World11Acorn"));
        Assert.True(g.Get<ClicOnGUITexture>("GUIBallLevel1_2").Disable);
        Assert.Same(manager, g.Named(ManagerObject.Name)); // one manager object for the whole walk
        Assert.Single(g.Runtime.Objects.All(), o => o.Tag == ManagerObject.Tag);
    }
}
