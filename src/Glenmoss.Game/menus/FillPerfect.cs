using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The crowns of one star tier over a world's level grid: a crown on every passed level that
/// reached the tier (marked in the manager's star table), a missed-crown on every other passed
/// level. The depth 5 − tier puts tier 1 in front.
/// </summary>
public class FillPerfect : Behaviour
{
    public const string CrownResource = "GUICouronne";
    public const string MissedCrownResource = "GUIPasCouronne";

    public bool Acorn;
    public int Pallier;
    public int LevelPerWorld;
    public int CurrentWorld;
    public int TotalStar;

    protected override void Start()
    {
        if (LevelPerWorld < 1) return;
        var tables = ManagerObject.Get<LevelPerfectData>();
        if (tables == null) return;
        var store = Game.Store;
        int next = store.GetInt(ProgressKeys.World(CurrentWorld)) + 1;
        string digit = ProgressTotals.Number(Pallier);
        for (int i = 1; i <= LevelPerWorld; i++)
        {
            // Only passed levels carry crowns: the next level to play has none, whatever is stored.
            if (i >= next) continue;
            bool reached = store.GetInt(ProgressKeys.Acorn(CurrentWorld, i)) >= tables.Threshold(CurrentWorld, Pallier, i);
            var copy = GridSpawn.Place(this, (reached ? CrownResource : MissedCrownResource) + digit, 5 - Pallier,
                (i - 1) % GridSpawn.Columns, (i - 1) / GridSpawn.Columns);
            if (copy == null) return;
            if (reached) tables.Stars[CurrentWorld - 1][Pallier - 1][i - 1] = 1;
        }
    }
}
