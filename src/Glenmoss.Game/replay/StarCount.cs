namespace Glenmoss.Game;

/// <summary>Stars for a number of saved acorns, as the level controller awards them at a win.</summary>
public static class StarCount
{
    /// <summary>The thresholds of tiers 1 to 3 for a level, or null outside the table (world or level number not set).</summary>
    public static int[]? Thresholds(int[][][] table, int world, int level)
    {
        if (world < 1 || world > table.Length || level < 1) return null;
        var tiers = table[world - 1];
        if (tiers.Length < 3 || tiers.Any(t => level > t.Length)) return null;
        return [tiers[0][level - 1], tiers[1][level - 1], tiers[2][level - 1]];
    }

    /// <summary>Each tier whose threshold the saved acorns reach gives one star.</summary>
    public static int For(int saved, IReadOnlyList<int>? thresholds)
        => thresholds == null ? 0 : thresholds.Count(t => saved >= t);
}
