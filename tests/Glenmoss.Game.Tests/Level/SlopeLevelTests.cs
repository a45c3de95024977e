/*
 * Plays a whole level from its scene file with physics running, where other level tests set the
 * acorn counts by hand. It loads the scene, checks the HUD, lets the acorns roll until SceneParam
 * reports victory, waits for the end screen's counter to stop, and finally reopens the save file.
 * The order matters: each wait ends on a game state that the checks after it rely on.
 */
using g.txt;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The test level on a slope, played headless from its scene file to the end of the victory count.</summary>
public sealed class SlopeLevelTests
{
    [Fact]
    public void Four_acorns_roll_into_the_exit_the_level_is_won_and_its_progress_is_saved()
    {
        using var saved = new SavedStore();
        // Runs at 60 frames a second instead of LevelWorld's default step of 0.01 s.
        using var w = new LevelWorld(saved.Store, frameTime: 1f / 60f);
        GTXTManager.GetInstance().Init();
        w.Game.Load("TestLevelSlope");
        w.Frame();
        var level = SceneParam.Find()!;
        Assert.Equal("1-14", w.Named("LevelNo")!.GetComponent<GuiText>()!.Text);
        Assert.Equal("level114", w.Named("LevelPicture")!.GetComponent<GuiTexture>()!.Texture?.Name);

        var shownInPlay = new List<string>();
        bool won = w.Game.RunUntil(() =>
        {
            // Samples the counter's text whenever the condition is evaluated. Distinct keeps the
            // order of first appearance, so the later check shows that the count rose through 0,
            // 1, 2, 3, 4 without skipping a number.
            if (w.Named("InExits") is { } hud) shownInPlay.Add(hud.GetComponent<GuiText>()!.Text);
            return level.Victory;
        }, maxSeconds: 20f);

        Assert.True(won, $"not won: {level.AcornChecked} counted, {level.AcornPotentiallyCheckable} in play");
        Assert.Equal((4, 0), (level.AcornChecked, level.AcornPotentiallyCheckable));
        Assert.Equal(new[] { "0", "1", "2", "3", "4" }, shownInPlay.Distinct().Where(s => s != ""));
        Assert.Equal("4/3", w.Named("Saved")!.GetComponent<GuiText>()!.Text);

        var counter = default(VictoryCounterMax);
        // The pattern also fails on null, so the wait goes on while the end screen's counter does
        // not exist yet, and it leaves the stopped counter in the local for the checks below.
        Assert.True(w.Game.RunUntil(() => (counter = w.Named("Counter")?.GetComponent<VictoryCounterMax>()) is { Stopped: true }, maxSeconds: 10f));
        w.Frame();
        Assert.Equal("4", counter!.GetComponent<GuiText>()!.Text);
        Assert.All(new[] { "Star1", "Star2", "Star3" }, s => Assert.True(w.Named(s)!.GetComponent<GuiTexture>()!.Enabled));
        Assert.Equal("Awesome!", w.Named("Word")!.GetComponent<GuiText>()!.Text);
        Assert.Equal("2 / 3", w.Named("Bonus")!.GetComponent<GuiText>()!.Text);
        Assert.Null(w.Named("Plan2D"));
        Assert.Null(w.Named("Slope"));

        var stored = saved.Reopen();
        Assert.Equal(14, stored.GetInt("World1"));
        Assert.Equal(4, stored.GetInt("World114Acorn"));
        Assert.Equal(2, stored.GetInt("World114Bonus"));
        Assert.Equal(3, stored.GetInt("TotalStar"));
        // Three stars in total are not enough to write the unlock key of world 2.
        Assert.False(stored.HasKey("WorldUnlocked2"));
    }
}
