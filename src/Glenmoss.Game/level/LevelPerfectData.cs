using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// On the manager object: the fixed star thresholds of every level and the stars earned during
/// this run. Both tables are indexed [world - 1][tier - 1][level - 1].
/// </summary>
public class LevelPerfectData : Behaviour
{
    /// <summary>1 where a level has reached a tier this run; kept in memory only.</summary>
    public int[][][] Stars = StarThresholds.Empty();

    /// <summary>The last total read from or written to the store.</summary>
    public int TotalStar;

    public int[][][] PerfectDataWorld = StarThresholds.Build();

    protected override void Start() => TotalStar = Game.Store.GetInt(ProgressKeys.TotalStar);

    /// <summary>Counts the earned stars, stores the total and flushes.</summary>
    public void RefreshScore()
    {
        int total = 0;
        foreach (var world in Stars)
            foreach (var tier in world)
                foreach (var cell in tier) total += cell;
        TotalStar = total;
        Game.Store.SetInt(ProgressKeys.TotalStar, total);
        Game.Store.TrySave();
    }

    /// <summary>The acorns needed for a tier (1 to 3) of a level.</summary>
    public int Threshold(int world, int tier, int level) => PerfectDataWorld[world - 1][tier - 1][level - 1];
}
