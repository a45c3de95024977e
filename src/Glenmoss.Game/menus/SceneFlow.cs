using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The scene changes the buttons make. Every change replaces the whole scene at the end of the frame.</summary>
public static class SceneFlow
{
    public const string FirstScene = "FirstScene";
    public const string WorldMenu = "WorldMenuAll";
    public const string WorldMenuAfterReset = "WorldMenu1";
    public const string InfoScene = "Info";
    public const string EndScene = "End";

    /// <summary>Asks for a scene; one that does not exist is logged and the current scene stays.</summary>
    public static bool Load(Runtime world, string name) => world.Scenes.LoadScene(name);

    /// <summary>Records the barrels, asks for an interstitial and loads the current level again.</summary>
    public static void Retry(Runtime world)
    {
        if (!BarrelRecording.RecordForRetry()) return;
        if (!InterstitialPacing.Invoke(world)) return;
        Load(world, world.Scenes.ActiveScene);
    }

    /// <summary>Forgets the barrels; in a level, asks for an interstitial and goes back to the world menu.</summary>
    public static void BackToWorldMenu(Runtime world)
    {
        var hand = MenuLookups.Manager<Hand>();
        if (hand == null) return;
        hand.BarrelRotations.Clear();
        if (!MenuLookups.InLevel()) return;
        if (!InterstitialPacing.Invoke(world)) return;
        Load(world, WorldMenu);
    }

    /// <summary>The information scene, or the ending once the last world has been finished.</summary>
    public static void Info(Runtime world)
    {
        if (!InterstitialPacing.Invoke(world)) return;
        Load(world, world.Store.GetInt(ProgressKeys.End) != 0 ? EndScene : InfoScene);
    }

    /// <summary>A level button: refreshes the star total, then loads the level, or says it is still to come.</summary>
    public static void PlayLevel(Runtime world, string? scene)
    {
        var stars = MenuLookups.Manager<LevelPerfectData>();
        if (stars == null) return;
        stars.RefreshScore();
        if (!InterstitialPacing.Invoke(world)) return;
        if (!string.IsNullOrEmpty(scene) && Load(world, scene)) return;
        ComingSoon.ShowInScene();
    }

    /// <summary>After a victory: the next level of the world, or the world menu or the ending after level 16.</summary>
    public static void NextLevel(Runtime world)
    {
        var hand = MenuLookups.Manager<Hand>();
        if (hand == null) return;
        hand.BarrelRotations.Clear();
        var level = MenuLookups.Level();
        if (level == null) return;
        var next = NextLevelName.After(level.World, level.LevelNo);
        if (next.ReachesTheEnd)
        {
            world.Store.SetInt(ProgressKeys.End, 1);
            world.Store.TrySave();
        }
        if (!InterstitialPacing.Invoke(world)) return;
        Load(world, next.Scene);
    }
}
