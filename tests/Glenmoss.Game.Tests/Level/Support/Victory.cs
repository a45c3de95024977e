namespace Glenmoss.Game.Tests.Level.Support;

internal static class Victory
{
    /// <summary>Plays a level to its victory screen with every acorn counted and some bonuses left in the scene.</summary>
    public static SceneParam Win(this LevelWorld w, int world, int level, int counted, int bonusesLeft = 0,
        PlatformType platform = PlatformType.Android)
    {
        var p = w.StartLevel(world, level, min: 1, acorns: counted, platform: platform);
        for (int i = 0; i < bonusesLeft; i++) w.Add("Bonus" + i, "Bonus");
        p.AcornChecked = counted;
        p.AcornPotentiallyCheckable = 0;
        w.Game.RunUntil(() => p.VictoryScreenShown, maxSeconds: 3f);
        w.Frame();
        return p;
    }
}
