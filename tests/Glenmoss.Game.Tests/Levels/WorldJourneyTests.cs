using Glenmoss.Engine;
using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// Worlds 2 to 4 from their first level to their last through the victory screen's next button,
/// with the progress a player brings from the worlds before: every level leads to the next, the
/// temple's last back to the world menu with the lake opened, the lake's and the treetops' last into
/// the ending. Each level is won by counting its acorns directly (the recorded solutions are
/// checked level by level elsewhere).
/// </summary>
public sealed class WorldJourneyTests
{
    public static TheoryData<int, string> Worlds() => new()
    {
        { 2, "WorldMenuAll" },
        { 3, "End" },
        { 4, "End" },
    };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_level_of_the_world_leads_to_the_next_and_the_last_out_of_the_world(int world, string after)
    {
        using var store = new TempStore();
        // What a player has when the world opens: every earlier world finished (world 4 is open from the start).
        for (int earlier = 1; earlier < world && world != 4; earlier++)
        {
            store.Store.SetInt("World" + earlier, 16);
            store.Store.SetInt("WorldUnlocked" + (earlier + 1), 1);
        }
        using var g = new MenuGame(store.Store);
        var scenes = new List<string>();
        g.Runtime.Scenes.SceneLoaded += scenes.Add;

        g.Open($"World{world}1");
        for (int level = 1; level <= 16; level++)
        {
            Assert.Equal($"World{world}{level}", g.Scene);
            LevelWins.WinWithEveryAcorn(g);
            g.TapAndSettle("GUITextureNext");
        }

        Assert.Equal(after, g.Scene);
        Assert.Equal(Enumerable.Range(1, 16).Select(l => $"World{world}{l}").Append(after), scenes);
        var saved = store.Saved();
        Assert.Equal(16, saved.GetInt("World" + world));
        if (world == 2) Assert.Equal(1, saved.GetInt("WorldUnlocked3"));
        Assert.Equal(after == "End" ? 1 : 0, saved.GetInt("End"));
    }
}
