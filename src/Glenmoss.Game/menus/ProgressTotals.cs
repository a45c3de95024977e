using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Sums over the progress store for the menu summaries; the tier-3 threshold is the most a level can count for.</summary>
public static class ProgressTotals
{
    public const int BonusesPerLevel = 3;

    public static int Acorns(KeyValueStore store, int firstWorld, int lastWorld, int levelsPerWorld)
    {
        int sum = 0;
        for (int w = firstWorld; w <= lastWorld; w++)
            for (int l = 1; l <= levelsPerWorld; l++) sum += store.GetInt(ProgressKeys.Acorn(w, l));
        return sum;
    }

    public static int MostAcorns(LevelPerfectData tables, int firstWorld, int lastWorld, int levelsPerWorld)
    {
        int sum = 0;
        for (int w = firstWorld; w <= lastWorld; w++)
            for (int l = 1; l <= levelsPerWorld; l++) sum += tables.Threshold(w, 3, l);
        return sum;
    }

    public static int Bonuses(KeyValueStore store, int world, int levelsPerWorld)
    {
        int sum = 0;
        for (int l = 1; l <= levelsPerWorld; l++) sum += store.GetInt(ProgressKeys.Bonus(world, l));
        return sum;
    }

    /// <summary>"got/max" with the total capped at the most there is (each level on its own is not capped).</summary>
    public static string AcornText(int got, int max)
        => Number(Math.Min(got, max)) + "/" + Number(max);

    public static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
