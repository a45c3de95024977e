/*
 * Covers the two tables in LevelPerfectData and the total that goes to the store under TotalStar.
 * Some tests use the object alone, since the tables are filled on construction; those about the
 * total attach it to a manager and run a frame so that it starts. Worlds, tiers and levels count
 * from 1 in Threshold and ProgressKeys but from 0 in the arrays.
 */
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The star tables on the manager object and the stored star total.</summary>
public sealed class StarTableTests
{
    [Theory]
    [InlineData(1, 3, 4, 5, 6)]
    [InlineData(1, 8, 10, 14, 18)]
    [InlineData(2, 1, 9, 13, 16)]
    [InlineData(3, 2, 1, 2, 3)]
    [InlineData(4, 16, 5, 6, 8)]
    [InlineData(5, 9, 0, 0, 0)]
    public void Thresholds_are_looked_up_by_world_tier_and_level(int world, int level, int first, int second, int third)
    {
        var data = new LevelPerfectData();

        // Asks for tiers 1 to 3 in turn, so the row for world 1, level 3 must give 4, 5 and 6.
        Assert.Equal(new[] { first, second, third }, new[] { 1, 2, 3 }.Select(t => data.Threshold(world, t, level)));
    }

    [Fact]
    public void Both_tables_hold_five_worlds_of_three_tiers_of_sixteen_levels_and_thresholds_rise_with_the_tier()
    {
        var data = new LevelPerfectData();

        foreach (var table in new[] { data.Stars, data.PerfectDataWorld })
        {
            Assert.Equal(5, table.Length);
            Assert.All(table, world => Assert.All(world, tier => Assert.Equal(16, tier.Length)));
            Assert.All(table, world => Assert.Equal(3, world.Length));
        }
        Assert.All(data.Stars.SelectMany(w => w).SelectMany(t => t), cell => Assert.Equal(0, cell));
        // Stops after four worlds: the fifth has thresholds of 0, 0, 0 at level 9, which cannot
        // rise strictly.
        for (int w = 0; w < 4; w++)
            for (int l = 0; l < 16; l++)
                Assert.True(data.PerfectDataWorld[w][0][l] < data.PerfectDataWorld[w][1][l]
                    && data.PerfectDataWorld[w][1][l] < data.PerfectDataWorld[w][2][l], $"world {w + 1} level {l + 1}");
    }

    [Fact]
    public void The_stored_total_is_read_when_the_manager_starts()
    {
        using var w = new LevelWorld();
        // Stored before the first frame, because the manager reads the total when it starts.
        w.Store.SetInt("TotalStar", 17);
        var data = w.AddManager().GetComponent<LevelPerfectData>()!;

        w.Frame();

        Assert.Equal(17, data.TotalStar);
    }

    [Fact]
    public void Refreshing_counts_every_star_of_the_table_and_saves_the_total()
    {
        using var saved = new SavedStore();
        using var w = new LevelWorld(saved.Store);
        var data = w.AddManager().GetComponent<LevelPerfectData>()!;
        w.Store.SetInt("TotalStar", 17);
        w.Frame();

        data.RefreshScore();
        // The empty star table replaces the stored 17 with 0. The default of -1 tells a saved 0
        // apart from a key that is missing.
        Assert.Equal(0, saved.Reopen().GetInt("TotalStar", -1));

        // The cells lie in the first and last corners and in the middle of the table, so a count
        // that stopped short in any dimension would give less than 3.
        data.Stars[0][0][0] = 1;
        data.Stars[4][2][15] = 1;
        data.Stars[2][1][7] = 1;
        data.RefreshScore();
        Assert.Equal(3, data.TotalStar);
        Assert.Equal(3, saved.Reopen().GetInt("TotalStar"));
    }

    /// <summary>
    /// World and level are joined without a separator or padding: world 1, level 12 gives
    /// World112Acorn, and world 3, level 1 gives World31Acorn. These keys address stored progress,
    /// so a changed format would no longer find existing saves.
    /// </summary>
    [Theory]
    [InlineData(1, 12, "World1", "World112Acorn", "World112Bonus", "WorldUnlocked1")]
    [InlineData(3, 1, "World3", "World31Acorn", "World31Bonus", "WorldUnlocked3")]
    [InlineData(5, 16, "World5", "World516Acorn", "World516Bonus", "WorldUnlocked5")]
    public void Progress_keys_are_plain_decimal_concatenations(int world, int level, string best, string acorns, string bonus, string unlocked)
    {
        Assert.Equal(new[] { best, acorns, bonus, unlocked },
            new[] { ProgressKeys.World(world), ProgressKeys.Acorn(world, level), ProgressKeys.Bonus(world, level), ProgressKeys.WorldUnlocked(world) });
    }
}
