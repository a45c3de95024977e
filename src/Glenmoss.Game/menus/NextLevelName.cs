using System.Globalization;

namespace Glenmoss.Game;

/// <summary>
/// The scene after a won level: "World" + world + (level + 1) in plain decimal (world 1 after level
/// 9 is World110). After level 16 worlds 1 and 2 return to the world menu; world 3 and later end the game.
/// </summary>
public readonly record struct NextLevelName(string Scene, bool ReachesTheEnd)
{
    public const int LastLevel = 16;
    public const int LastWorldBeforeTheEnd = 2;

    public static NextLevelName After(int world, int levelNo)
    {
        if (levelNo == LastLevel)
            return world <= LastWorldBeforeTheEnd
                ? new NextLevelName(SceneFlow.WorldMenu, false)
                : new NextLevelName(SceneFlow.EndScene, true);
        return new NextLevelName(LevelScene(world, levelNo + 1), false);
    }

    /// <summary>The scene name of a level: "World" + world + level.</summary>
    public static string LevelScene(int world, int level)
        => "World" + world.ToString(CultureInfo.InvariantCulture) + level.ToString(CultureInfo.InvariantCulture);
}
