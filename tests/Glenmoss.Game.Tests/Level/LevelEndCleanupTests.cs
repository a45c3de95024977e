using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>
/// What stays on screen around the end of a level: the whole level during play, only the backdrop
/// and light behind the end screen, and none of them once the end sequence is over.
/// </summary>
public sealed class LevelEndCleanupTests
{
    private static readonly string[] Backdrop = { "Plan2D", "Directional light" };
    private static readonly string[] LevelProps = { "Barrel", "Floor" };
    private static readonly string[] Kept = { "AudioManager", "MainGameCamera", "Code" };

    /// <summary>A level whose backdrop, light and props are there from its very first frame.</summary>
    private static (LevelWorld W, SceneParam Level) Level()
    {
        var w = new LevelWorld();
        w.AddManager();
        w.AddCamera();
        var level = w.AddLevel(min: 1, acorns: 1);
        foreach (var name in Backdrop.Concat(LevelProps)) w.Add(name);
        w.Frame();
        return (w, level);
    }

    private static string[] Present(LevelWorld w, IEnumerable<string> names) => names.Where(n => w.Named(n) != null).ToArray();

    [Theory]
    [InlineData(true, "GUIVictory(Clone)")]
    [InlineData(false, "GUIDefeat(Clone)")]
    public void The_level_stays_in_play_the_end_screen_shows_over_the_backdrop_alone_and_the_backdrop_goes_last(bool win, string screen)
    {
        var (w, level) = Level();
        using var _ = w;

        // Two seconds of play with the acorn still rolling: everything stays.
        for (int i = 0; i < 200; i++)
        {
            w.Frame();
            Assert.Equal(Backdrop.Concat(LevelProps), Present(w, Backdrop.Concat(LevelProps)));
        }

        level.AcornChecked = win ? 1 : 0;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(w.Game.RunUntil(() => w.Named(screen) != null, maxSeconds: 3f));
        Assert.Empty(Present(w, LevelProps));
        Assert.Equal(Backdrop, Present(w, Backdrop));
        Assert.False(level.FinalCleanupDone);

        w.Seconds(1.5f);
        Assert.Empty(Present(w, Backdrop));
        Assert.True(level.FinalCleanupDone);
        Assert.Equal(Kept, Present(w, Kept));
        Assert.NotNull(w.Named(screen));
    }
}
