using System.Globalization;

namespace Glenmoss.Game;

/// <summary>
/// Keys of the progress store. Numbers are plain decimal with no separator, so world 1 level 12
/// gives "World112Acorn" (worlds never pass 5, so no two keys in use coincide).
/// </summary>
public static class ProgressKeys
{
    public const string TotalStar = "TotalStar";
    public const string End = "End";
    public const string Rated = "Rated";
    public const string RateGameIcon = "rate_game_icon";
    public const string MoreGameIcon = "more_game_icon";

    /// <summary>Highest level won in the world; 0 for none.</summary>
    public static string World(int world) => "World" + Num(world);

    /// <summary>1 once the world has been opened.</summary>
    public static string WorldUnlocked(int world) => "WorldUnlocked" + Num(world);

    /// <summary>Most acorns ever counted in the level.</summary>
    public static string Acorn(int world, int level) => "World" + Num(world) + Num(level) + "Acorn";

    /// <summary>Most bonuses ever collected in the level.</summary>
    public static string Bonus(int world, int level) => "World" + Num(world) + Num(level) + "Bonus";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
