using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// The lake's last level as shipped: its victory screen's next button marks the ending reached and
/// opens the ending scene, and from then on the title screen's info button opens the ending too.
/// </summary>
public sealed class LakeFinaleTests
{
    [Fact]
    public void The_next_button_after_the_lake_s_finale_marks_the_end_and_opens_the_ending()
    {
        using var store = new TempStore();
        using var g = new MenuGame(store.Store);
        g.Open("World316");

        g.Runtime.MakeCurrent();
        var level = SceneParam.Find()!;
        level.AcornChecked = level.NbAcorn;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.Game.RunUntil(() => GameObject.Find("GUIVictory(Clone)") != null, maxSeconds: 5f), "World316 was not won");
        g.Game.RunFrames(3);
        Assert.Equal(0, store.Saved().GetInt(ProgressKeys.End));

        g.TapAndSettle("GUITextureNext");

        Assert.Equal("End", g.Scene);
        Assert.Equal(1, store.Saved().GetInt(ProgressKeys.End));

        g.Open("FirstScene");
        g.TapAndSettle("GUITextureInfo");
        Assert.Equal("End", g.Scene);
    }
}
