using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels;

/// <summary>
/// World 1 forgives a human hand: every recorded solution, played a little late, a little early,
/// and with every point a few pixels off, still wins with three stars and never leaves an acorn
/// stuck. The full sweep (level sweep --all) plays many more slips; this is its quick set.
/// </summary>
public sealed class WorldOneSlipTests
{
    [Fact]
    public void Every_level_keeps_its_three_stars_under_the_quick_slips()
    {
        // Half the cores, so the plays leave room for the rest of the suite running beside them.
        var sweep = new LevelSweep { Player = Support.LevelPlays.Player(), Slips = SlipSet.Quick, Threads = Math.Max(2, Environment.ProcessorCount / 2) };

        var results = sweep.Run(WorldOneLevelTests.All.Select(l => l.Scene).ToList());

        var misses = results
            .SelectMany(r => r.Error != null
                ? new[] { $"{r.Scene}: {r.Error}" }
                : r.Plays.Where(p => !(p.Result.Won && p.Result.Stars == 3)).Select(p => r.Scene + SweepReport.Detail(p)))
            .ToList();
        Assert.True(misses.Count == 0, string.Join("\n", misses));
        Assert.All(results, r => Assert.Equal(4, r.Count));
    }
}
