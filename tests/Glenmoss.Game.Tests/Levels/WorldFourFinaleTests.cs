using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>The treetops' last level, through the game's own scenes: from a fresh store its victory screen's next button ends the game.</summary>
public sealed class WorldFourFinaleTests
{
    [Fact]
    public void The_next_button_after_the_last_treetops_level_marks_the_end_and_opens_the_ending()
    {
        using var store = new TempStore();
        using var g = new MenuGame(store.Store);
        g.Open("World416");
        g.Runtime.MakeCurrent();
        var level = SceneParam.Find()!;
        level.AcornChecked = level.NbAcorn;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.Game.RunUntil(() => GameObject.Find("GUIVictory(Clone)") != null, maxSeconds: 5f), "World416 was not won");
        g.Game.RunFrames(3);

        g.TapAndSettle("GUITextureNext");

        Assert.Equal("End", g.Scene);
        var saved = store.Saved();
        Assert.Equal(1, saved.GetInt(ProgressKeys.End));
        Assert.Equal(16, saved.GetInt("World4"));
    }
}
