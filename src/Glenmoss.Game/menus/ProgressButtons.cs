using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Buttons that write the progress store: delete everything, the rating answer, the debug opener.</summary>
internal static class ProgressButtons
{
    public const int DebugBestLevel = 15;

    /// <summary>
    /// Empties the whole store (progress, flags and player record) and saves at once, so the reset
    /// holds even if the game is killed; the stars earned this run are forgotten with it.
    /// </summary>
    public static void DeleteAll(Runtime world)
    {
        world.Store.DeleteAll();
        world.Store.TrySave();
        if (MenuLookups.Manager<LevelPerfectData>() is { } stars)
        {
            stars.Stars = StarThresholds.Empty();
            stars.TotalStar = 0;
        }
        // With no progress left, the menu opens on the first world, not on one that is locked again.
        LastWorldPlayed.Of(world).World = 0;
        if (!ConfirmPanel.HideNamed(ConfirmPanel.MainPanelName)) return;
        SceneFlow.Load(world, SceneFlow.WorldMenuAfterReset);
    }

    public static void MarkRated(Runtime world)
    {
        world.Store.SetInt(ProgressKeys.Rated, 1);
        world.Store.TrySave();
        ConfirmPanel.HideTagged(ConfirmPanel.ConfirmTag);
    }

    /// <summary>Opens worlds 1 to 3 up to their last level.</summary>
    public static void OpenFirstWorlds(Runtime world)
    {
        var store = world.Store;
        store.SetInt(ProgressKeys.World(1), DebugBestLevel);
        store.SetInt(ProgressKeys.WorldUnlocked(2), 1);
        store.SetInt(ProgressKeys.World(2), DebugBestLevel);
        store.SetInt(ProgressKeys.WorldUnlocked(3), 1);
        store.SetInt(ProgressKeys.World(3), DebugBestLevel);
        store.TrySave();
        SceneFlow.Load(world, SceneFlow.WorldMenuAfterReset);
    }
}
