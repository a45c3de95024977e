using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// What a victory stores: the best level of the world (and the next world's unlock after level
/// 16), the bonus record and the acorn record with its stars. Records are only ever raised.
/// </summary>
public static class VictoryRecords
{
    public const int LastLevel = 16;

    public static void Store(Runtime runtime, LevelPerfectData? stars, int world, int level, int acorns, int bonus)
    {
        var store = runtime.Store;
        bool unflushed = false;

        if (level > store.GetInt(ProgressKeys.World(world)))
        {
            if (level == LastLevel && store.GetInt(ProgressKeys.WorldUnlocked(world + 1)) == 0)
            {
                store.SetInt(ProgressKeys.WorldUnlocked(world + 1), 1);
                store.TrySave();
            }
            store.SetInt(ProgressKeys.World(world), level);
            unflushed = true;
        }

        if (bonus > store.GetInt(ProgressKeys.Bonus(world, level)))
        {
            store.SetInt(ProgressKeys.Bonus(world, level), bonus);
            store.TrySave();
            unflushed = false;
        }

        if (acorns > store.GetInt(ProgressKeys.Acorn(world, level)))
        {
            SetStars(runtime, stars, world, level, acorns);
            store.SetInt(ProgressKeys.Acorn(world, level), acorns);
            store.TrySave();
            unflushed = false;
        }

        // The best level is meant to ride on a later flush; when no record follows, flush it here.
        if (unflushed) store.TrySave();
    }

    private static void SetStars(Runtime runtime, LevelPerfectData? stars, int world, int level, int acorns)
    {
        if (stars == null) return;
        if (world < 1 || world > StarThresholds.Worlds || level < 1 || level > StarThresholds.LevelsPerWorld)
        {
            runtime.Log.Warning($"No star thresholds for world {world} level {level}; no stars set.");
            return;
        }
        for (int t = 0; t < StarThresholds.Tiers; t++)
        {
            if (acorns >= stars.PerfectDataWorld[world - 1][t][level - 1])
            {
                stars.Stars[world - 1][t][level - 1] = 1;
                stars.RefreshScore();
            }
        }
    }
}
