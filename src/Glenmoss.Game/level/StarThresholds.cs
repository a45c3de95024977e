namespace Glenmoss.Game;

/// <summary>
/// Counted acorns needed for each star tier, indexed [world - 1][tier - 1][level - 1]. Sized for
/// five worlds; the fifth has no thresholds yet, so any count meets them.
/// </summary>
internal static class StarThresholds
{
    public const int Worlds = 5;
    public const int Tiers = 3;
    public const int LevelsPerWorld = 16;

    public static int[][][] Build() =>
    [
        [
            [6, 6, 4, 6, 6, 9, 6, 10, 6, 6, 6, 5, 6, 2, 6, 6],
            [8, 8, 5, 8, 8, 12, 8, 14, 8, 8, 8, 6, 8, 3, 8, 8],
            [10, 10, 6, 10, 10, 15, 10, 18, 10, 10, 10, 8, 10, 4, 10, 10],
        ],
        [
            [9, 6, 8, 5, 4, 6, 2, 6, 9, 6, 4, 4, 6, 6, 6, 6],
            [13, 8, 11, 6, 5, 8, 3, 8, 13, 8, 5, 5, 8, 8, 8, 8],
            [16, 10, 13, 8, 6, 10, 4, 10, 16, 10, 6, 6, 10, 10, 10, 10],
        ],
        [
            [9, 1, 4, 6, 7, 9, 6, 9, 1, 4, 9, 6, 4, 9, 4, 4],
            [12, 2, 5, 7, 9, 13, 8, 12, 2, 5, 12, 8, 5, 12, 5, 5],
            [15, 3, 6, 9, 12, 16, 10, 15, 3, 6, 15, 10, 6, 15, 6, 6],
        ],
        [
            [6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 4, 6, 6, 6, 5],
            [8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 8, 5, 8, 8, 8, 6],
            [10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 10, 6, 10, 10, 10, 8],
        ],
        [new int[LevelsPerWorld], new int[LevelsPerWorld], new int[LevelsPerWorld]],
    ];

    /// <summary>An all-zero table of the same shape.</summary>
    public static int[][][] Empty()
    {
        var table = new int[Worlds][][];
        for (int w = 0; w < Worlds; w++)
        {
            table[w] = new int[Tiers][];
            for (int t = 0; t < Tiers; t++) table[w][t] = new int[LevelsPerWorld];
        }
        return table;
    }
}
