using Glenmoss.Engine;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>Wins the open level at once for tests about what comes after a win, not about the play.</summary>
internal static class LevelWins
{
    /// <summary>Counts every acorn as saved and runs until the victory screen is up and settled.</summary>
    public static void WinWithEveryAcorn(MenuGame g)
    {
        g.Runtime.MakeCurrent();
        var level = SceneParam.Find()!;
        level.AcornChecked = level.NbAcorn;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.Game.RunUntil(() => GameObject.Find("GUIVictory(Clone)") != null, maxSeconds: 5f), $"{g.Scene} was not won");
        g.Game.RunFrames(3);
    }
}
