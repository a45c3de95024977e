using Glenmoss.Engine;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The whole of world 1 through the game's own scenes, with the mouse: the first scene, the world
/// menu, each of the sixteen real levels opened by the victory screen's next button, and back to
/// the world menu after the last one, with the progress a new run would find. Each level is won by
/// counting its acorns directly (the recorded solutions are checked level by level elsewhere).
/// </summary>
public sealed class WorldOneJourneyTests
{
    [Fact]
    public void Every_level_of_world_one_leads_to_the_next_and_the_last_back_to_the_world_menu()
    {
        using var store = new TempStore();
        using var g = new MenuGame(store.Store);
        var scenes = new List<string>();
        g.Runtime.Scenes.SceneLoaded += scenes.Add;

        g.Open("FirstScene");
        g.TapAndSettle("GUITexturePlay");
        Assert.Equal("WorldMenuAll", g.Scene);
        g.TapAndSettle("GUIBallLevel1_1");

        for (int level = 1; level <= 16; level++)
        {
            Assert.Equal("World1" + level, g.Scene);
            LevelWins.WinWithEveryAcorn(g);
            g.TapAndSettle("GUITextureNext");
        }

        Assert.Equal("WorldMenuAll", g.Scene);
        var expected = new[] { "FirstScene", "WorldMenuAll" }
            .Concat(Enumerable.Range(1, 16).Select(l => "World1" + l))
            .Append("WorldMenuAll");
        Assert.Equal(expected, scenes);

        var saved = store.Saved();
        Assert.Equal(16, saved.GetInt("World1"));
        Assert.Equal(1, saved.GetInt("WorldUnlocked2"));
        Assert.Equal(48, saved.GetInt("TotalStar"));
        // The world menu now offers the second world's first level.
        Assert.False(g.Get<ClicOnGUITexture>("GUIBallLevel2_1").Disable);
    }
}
