/*
 * Drives the level controller purely through its two counts, AcornChecked for acorns counted and
 * AcornPotentiallyCheckable for those still in play, without any rolling bodies. Each test starts
 * a level, writes the counts, runs frames and reads Victory, Defeat or the objects spawned as a
 * result. The first tests fix which counts decide the level and when; the later ones follow the
 * sequence from decision to end screen to removal of the backdrop. Times are compared on the game
 * clock, so they depend on the fixed frame step.
 */
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>When the level controller declares victory or defeat from its acorn counts.</summary>
public sealed class LevelOutcomeTests
{
    /// <summary>
    /// All rows use a target of 3. Without a spawner a decision needs exactly 0 in play: 3 counted
    /// with 2 rolling stays open, 3 with 0 wins and 2 with 0 loses. With a spawner only the counted
    /// number matters, so 3 counted wins even at 5 or -1 in play.
    /// </summary>
    public static TheoryData<bool, int, int, bool, bool> Counts => new()
    {
        // spawner, counted, in play (of 3 needed) -> victory, defeat
        { false, 3, 0, true, false },
        { false, 4, 0, true, false },
        { false, 3, 2, false, false },  // enough counted, but acorns still rolling
        { false, 2, 0, false, true },
        { false, 2, 1, false, false },
        { false, 3, -1, false, false }, // a negative count blocks both tests
        { false, 2, -1, false, false },
        { true, 3, 5, true, false },    // spawner levels win as soon as enough are counted
        { true, 3, -1, true, false },
        { true, 2, 0, false, false },   // and are never lost
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_counts_decide_the_outcome(bool spawner, int counted, int inPlay, bool victory, bool defeat)
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(min: 3, acorns: 3, spawner: spawner);

        level.AcornChecked = counted;
        level.AcornPotentiallyCheckable = inPlay;
        w.Frames(5);

        Assert.Equal((victory, defeat), (level.Victory, level.Defeat));
    }

    [Theory]
    [InlineData(true, 3)]   // the last acorn is counted
    [InlineData(false, 2)]  // the last acorn is lost
    public void Without_a_spawner_the_level_waits_for_the_last_acorn_and_stores_the_final_count(bool lastCounted, int stored)
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(world: 1, level: 3, min: 2, acorns: 3);

        // The target of 2 is already met here, but one acorn is in play, so two full seconds must
        // pass without a victory.
        level.AcornChecked = 2;
        level.AcornPotentiallyCheckable = 1;
        w.Seconds(2f);
        Assert.False(level.Victory);

        // Either way the in-play count drops to 0 and the level is won; only the stored number
        // differs, 3 when the last acorn was counted and 2 when it was lost.
        if (lastCounted) level.AcornChecked = 3;
        level.AcornPotentiallyCheckable = 0;
        w.Seconds(2f);

        Assert.True(level.Victory);
        Assert.Equal(stored, w.Store.GetInt("World13Acorn"));
    }

    [Fact]
    public void A_spawner_level_is_won_in_the_frame_the_target_is_reached()
    {
        using var w = new LevelWorld();
        // Ten acorns remain in play throughout, so a win here can only come from reaching the
        // target of 3.
        var level = w.StartLevel(min: 3, acorns: 10, spawner: true);
        level.AcornChecked = 2;
        w.Frame();
        Assert.False(level.Victory);

        level.AcornChecked = 3;
        w.Frame();

        Assert.True(level.Victory);
    }

    [Fact]
    public void Once_won_the_level_is_never_lost()
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(min: 1, acorns: 1);
        level.AcornChecked = 1;
        level.AcornPotentiallyCheckable = 0;
        w.Frame();

        level.AcornChecked = 0; // nothing lowers it in play; the rule must hold regardless
        w.Seconds(3f);

        Assert.True(level.Victory);
        Assert.False(level.Defeat);
        Assert.False(level.DefeatScreenShown);
    }

    [Theory]
    [InlineData(true, "GUIVictory(Clone)", 1.0f)]
    [InlineData(false, "GUIDefeat(Clone)", 0.5f)]
    public void The_screen_shows_a_little_after_the_outcome_and_the_backdrop_goes_a_little_after_that(bool win, string screen, float delay)
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(min: 1, acorns: 1);
        w.Add("Plan2D");
        w.Add("Directional light");
        level.AcornChecked = win ? 1 : 0;
        level.AcornPotentiallyCheckable = 0;
        w.Frame();
        // Taken after the frame that sees the final counts, so the delays below are measured from
        // the end of that frame.
        float decided = w.Now;

        w.Game.RunUntil(() => w.Named(screen) != null, maxSeconds: 5f);
        float shown = w.Now;
        w.Game.RunUntil(() => w.Named("Plan2D") == null, maxSeconds: 5f);
        float cleared = w.Now;

        // The two-step margin, 0.02 s, absorbs rounding to whole frames: a victory screen may
        // appear 1.00 to 1.02 s after the decision, a defeat screen 0.50 to 0.52 s.
        Assert.InRange(shown - decided, delay, delay + 2 * LevelWorld.Step);
        Assert.InRange(cleared - shown, 1.0f, 1.0f + 2 * LevelWorld.Step);
        Assert.Null(w.Named("Directional light"));
        Assert.True(level.FinalCleanupDone);
    }

    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, 0f)]
    public void The_screen_is_spawned_once_at_its_screen_place(bool win, float z)
    {
        using var w = new LevelWorld();
        var level = w.StartLevel(min: 1, acorns: 1);
        level.AcornChecked = win ? 1 : 0;
        level.AcornPotentiallyCheckable = 0;

        w.Seconds(5f);

        // Both names are collected after five seconds, so a second copy, or the screen of the
        // other outcome, would break the single-item check.
        var screens = w.Runtime.Objects.All().Where(o => o.Name is "GUIVictory(Clone)" or "GUIDefeat(Clone)").ToList();
        var screen = Assert.Single(screens);
        Assert.Equal(new System.Numerics.Vector3(0.4f, 0.5f, z), screen.Transform.Position);
    }
}
