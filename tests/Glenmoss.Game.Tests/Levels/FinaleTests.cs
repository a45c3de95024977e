using Glenmoss.Game.Tests.Levels.Support;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The last level of the lake and of the treetops as shipped, from a fresh store: the victory
/// screen's next button marks the ending reached and opens the ending scene, and from then on the
/// title screen's info button opens the ending too.
/// </summary>
public sealed class FinaleTests
{
    [Theory]
    [InlineData("World316", 3)]
    [InlineData("World416", 4)]
    public void The_next_button_after_the_finale_marks_the_end_and_opens_the_ending(string finale, int world)
    {
        using var store = new TempStore();
        using var g = new MenuGame(store.Store);
        g.Open(finale);
        LevelWins.WinWithEveryAcorn(g);
        Assert.Equal(0, store.Saved().GetInt(ProgressKeys.End));

        g.TapAndSettle("GUITextureNext");

        Assert.Equal("End", g.Scene);
        var saved = store.Saved();
        Assert.Equal(1, saved.GetInt(ProgressKeys.End));
        Assert.Equal(16, saved.GetInt("World" + world));

        g.Open("FirstScene");
        g.TapAndSettle("GUITextureInfo");
        Assert.Equal("End", g.Scene);
    }
}
