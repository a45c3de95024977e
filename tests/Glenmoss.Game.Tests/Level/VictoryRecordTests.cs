/*
 * Checks what a win writes, mostly through WinAndReopen: it seeds a store, wins a level on it and
 * returns a second store opened from the same file, so the asserts see flushed values rather than
 * those held in memory. Tests that also need the live world, for its stars or bonus count, build
 * the LevelWorld themselves. The defeat and rewards tests skip the Win helper, because they must
 * be able to end a level with too few acorns.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>What a victory stores, read back from the store file after the victory screen shows.</summary>
public sealed class VictoryRecordTests
{
    /// <summary>
    /// The return value is evaluated before the usings dispose, world first and folder second, so
    /// the file still exists when Reopen reads it. The caller's asserts run after that clean-up.
    /// </summary>
    private static KeyValueStore WinAndReopen(int world, int level, int counted, int bonusesLeft = 0,
        params (string Key, int Value)[] before)
    {
        using var saved = new SavedStore();
        foreach (var (key, value) in before) saved.Store.SetInt(key, value);
        // Flushes the seeds first, so a record that the win leaves alone is in the file whatever
        // the win itself saves.
        saved.Store.Save();
        using var w = new LevelWorld(saved.Store);
        w.Win(world, level, counted, bonusesLeft);
        return saved.Reopen();
    }

    [Fact]
    public void A_first_win_stores_every_record_under_its_exact_key()
    {
        // Keys run the world and level numbers together: World112Acorn is world 1, level 12. One
        // bonus left of three stores 2, and 7 acorns reach the thresholds 5 and 6 but not 8, hence
        // two stars.
        var stored = WinAndReopen(1, 12, counted: 7, bonusesLeft: 1);

        Assert.Equal(12, stored.GetInt("World1"));
        Assert.Equal(7, stored.GetInt("World112Acorn"));
        Assert.Equal(2, stored.GetInt("World112Bonus"));
        Assert.Equal(2, stored.GetInt("TotalStar")); // level 12 asks 5, 6 and 8
        Assert.False(stored.HasKey("WorldUnlocked2"));
    }

    [Theory]
    [InlineData(7, 5, 7)]   // an earlier level never lowers the best level
    [InlineData(3, 5, 5)]
    [InlineData(0, 1, 1)]
    public void The_best_level_is_only_raised(int best, int won, int expected)
    {
        var stored = WinAndReopen(2, won, counted: 1, before: ("World2", best));

        Assert.Equal(expected, stored.GetInt("World2"));
    }

    [Fact]
    public void A_new_best_level_is_saved_even_when_no_other_record_is_beaten()
    {
        // One acorn does not beat 9, and three bonuses left means none collected, so the best
        // level going from 3 to 5 is the one record raised. A save made only when acorns or
        // bonuses improve would lose it.
        var stored = WinAndReopen(2, 5, counted: 1, bonusesLeft: 3, ("World2", 3), ("World25Acorn", 9));

        Assert.Equal(5, stored.GetInt("World2"));
        Assert.Equal(9, stored.GetInt("World25Acorn"));
    }

    [Theory]
    [InlineData(1, 15, "WorldUnlocked2", 1)]  // the first win of level 16 opens the next world
    [InlineData(3, 15, "WorldUnlocked4", 1)]
    [InlineData(1, 16, "WorldUnlocked2", 0)]  // best already 16: left alone
    [InlineData(1, 14, "WorldUnlocked2", 1)]
    public void Winning_level_16_unlocks_the_next_world_once(int world, int best, string key, int expected)
    {
        // The seeded best level decides the outcome: from 14 or 15 the win raises it to 16 and
        // unlocks the next world, while from 16 nothing is raised and the key reads 0.
        var stored = WinAndReopen(world, 16, counted: 1, before: ("World" + world, best));

        Assert.Equal(expected, stored.GetInt(key));
        Assert.Equal(16, stored.GetInt("World" + world));
    }

    [Theory]
    [InlineData(3, 0, 3)]  // fewer bonuses than stored: the record stays
    [InlineData(1, 0, 3)]
    [InlineData(1, 2, 1)]  // same as stored
    [InlineData(1, 1, 2)]
    public void The_bonus_record_is_only_raised(int before, int bonusesLeft, int expected)
    {
        // Collected bonuses are three less those left, so against a stored 1, leaving 0 raises the
        // record to 3, leaving 1 raises it to 2, and leaving 2 only equals it.
        var stored = WinAndReopen(1, 4, counted: 1, bonusesLeft, ("World14Bonus", before));

        Assert.Equal(expected, stored.GetInt("World14Bonus"));
    }

    [Fact]
    public void Bonuses_collected_are_three_less_the_bonuses_left()
    {
        using var w = new LevelWorld();
        var level = w.Win(1, 2, counted: 1, bonusesLeft: 1);

        Assert.Equal(2, level.NbBonus);
    }

    // World 1 level 3 has the thresholds 4, 5 and 6.
    [Theory]
    [InlineData(0, 3, 3, 0, 0, 0)]   // below every threshold: the record rises, no star
    [InlineData(0, 4, 4, 1, 0, 0)]
    [InlineData(0, 5, 5, 1, 1, 0)]
    [InlineData(3, 9, 9, 1, 1, 1)]
    [InlineData(5, 5, 5, 0, 0, 0)]   // not beaten: no star, even though 5 reaches two tiers
    [InlineData(6, 5, 6, 0, 0, 0)]
    public void Stars_are_set_only_by_the_win_that_beats_the_acorn_record(int before, int counted, int record,
        int tier1, int tier2, int tier3)
    {
        using var saved = new SavedStore();
        // This seed is not flushed, unlike in WinAndReopen. Where the record stands, as with 6
        // against 5, it reads back from the file only because the win saves the store.
        saved.Store.SetInt("World13Acorn", before);
        using var w = new LevelWorld(saved.Store);

        w.Win(1, 3, counted);

        var stars = w.Named("AudioManager")!.GetComponent<LevelPerfectData>()!;
        // Stars is indexed by world, tier and level, each from zero, so level 3 is cell 2. A count
        // of 5 from a record of 0 meets 4 and 5 but not 6, giving 1, 1, 0.
        Assert.Equal(new[] { tier1, tier2, tier3 }, new[] { stars.Stars[0][0][2], stars.Stars[0][1][2], stars.Stars[0][2][2] });
        Assert.Equal(tier1 + tier2 + tier3, stars.TotalStar);
        Assert.Equal(record, saved.Reopen().GetInt("World13Acorn"));
    }

    [Theory]
    [InlineData(1, 1, 10, 1, 1, 1)]   // the first level of the first world
    [InlineData(1, 16, 10, 1, 1, 1)]  // the last level: 6, 8 and 10
    [InlineData(1, 16, 7, 1, 0, 0)]
    [InlineData(2, 16, 8, 1, 1, 0)]
    [InlineData(4, 16, 6, 1, 1, 0)]   // 5, 6 and 8
    [InlineData(5, 16, 1, 1, 1, 1)]   // the last world has no thresholds yet: any count meets them
    public void A_first_win_sets_its_stars_on_the_first_and_last_levels_of_every_world(int world, int level, int counted,
        int tier1, int tier2, int tier3)
    {
        using var saved = new SavedStore();
        using var w = new LevelWorld(saved.Store);

        w.Win(world, level, counted);

        var stars = w.Named("AudioManager")!.GetComponent<LevelPerfectData>()!;
        var cells = new[] { 0, 1, 2 }.Select(t => stars.Stars[world - 1][t][level - 1]);
        Assert.Equal(new[] { tier1, tier2, tier3 }, cells);
        // Summing the cells of all worlds proves that no star landed in another world, tier or
        // level, which the three cells above could not show.
        Assert.Equal(tier1 + tier2 + tier3, stars.Stars.SelectMany(x => x).SelectMany(x => x).Sum());
        Assert.Equal(tier1 + tier2 + tier3, saved.Reopen().GetInt("TotalStar"));
    }

    [Fact]
    public void A_defeat_stores_nothing()
    {
        using var saved = new SavedStore();
        using var w = new LevelWorld(saved.Store);
        var level = w.StartLevel(1, 5, min: 3, acorns: 3);
        // Two acorns against a minimum of three, with none left that could still be checked,
        // settles the level as a defeat.
        level.AcornChecked = 2;
        level.AcornPotentiallyCheckable = 0;

        w.Seconds(3f);

        Assert.True(level.DefeatScreenShown);
        // The file must not exist at all, so even a save without records would fail; the next
        // assert also rules out values set in memory but never flushed.
        Assert.False(File.Exists(saved.FilePath));
        Assert.DoesNotContain(new[] { "World1", "World15Acorn", "World15Bonus", "TotalStar" }, w.Store.HasKey);
    }

    [Theory]
    [InlineData(PlatformType.Android, 1, 10, true, 1)]
    [InlineData(PlatformType.Android, 1, 10, false, 0)]  // only when the level is won
    [InlineData(PlatformType.IOs, 1, 10, true, 0)]
    [InlineData(PlatformType.Web, 1, 10, true, 0)]
    [InlineData(PlatformType.Android, 1, 11, true, 0)]
    [InlineData(PlatformType.Android, 2, 10, true, 0)]
    public void The_rewards_service_hears_of_world_1_level_10_won_on_android_only(PlatformType platform, int world, int level,
        bool win, int notifications)
    {
        using var w = new LevelWorld();
        var p = w.StartLevel(world, level, min: 2, acorns: 2, platform: platform);
        // The minimum is 2, so 1 loses. Both outcomes get the same three seconds, which gives an
        // unwanted notification time to appear.
        p.AcornChecked = win ? 2 : 1;
        p.AcornPotentiallyCheckable = 0;

        w.Seconds(3f);

        // Compares the exact count, so a win that notified twice would fail as well.
        Assert.Equal(notifications, GiftizBinding.MissionCompleteCalls);
    }
}
