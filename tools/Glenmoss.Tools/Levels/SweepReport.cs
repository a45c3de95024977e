using System.Globalization;
using System.Numerics;

namespace Glenmoss.Tools.Levels;

/// <summary>The sweep's printed table, in the invariant culture: one row per level, then its soft-locks.</summary>
public static class SweepReport
{
    /// <summary>A level forgives a human hand when no slip leaves it stuck and 9 in 10 still earn three stars.</summary>
    public const double ThreeStarShareNeeded = 0.9;

    public static bool Forgiving(LevelSweepResult r)
        => r.Error == null && !r.Errors.Any() && !r.SoftLocks.Any() && r.Count > 0 && r.ThreeStarShare >= ThreeStarShareNeeded;

    public static string Header => $"{"level",-10} {"slips",5} {"won",6} {"3 stars",8} {"lost",5} {"soft-locks",10}";

    public static string Row(LevelSweepResult r)
    {
        if (r.Error != null) return $"{r.Scene,-10} {r.Error}";
        int lost = r.Plays.Count(p => p.Result.Lost);
        return string.Create(CultureInfo.InvariantCulture,
            $"{r.Scene,-10} {r.Count,5} {Percent(r.WonShare),6} {Percent(r.ThreeStarShare),8} {lost,5} {r.SoftLocks.Count(),10}{(Forgiving(r) ? "" : "   <-")}");
    }

    /// <summary>A slipped play that did not end well: what slipped, how it ended, and where the acorns still in play rest.</summary>
    public static string Detail(SlipPlay p)
    {
        var r = p.Result;
        string how = r.Error != null ? "error: " + r.Error
            : r.SoftLocked ? "soft-lock"
            : r.Won ? $"won, {r.Stars} {(r.Stars == 1 ? "star" : "stars")}"
            : r.Lost ? "lost" : "not won";
        string line = string.Create(CultureInfo.InvariantCulture,
            $"  {p.Slip.Name}: {how}, {r.AcornsSaved}/{r.AcornsTotal} saved (needs {r.MinForWin}) after {r.Seconds:0.0} s");
        if (r.AcornsInPlay.Count > 0) line += "; at rest " + string.Join(" ", r.AcornsInPlay.Select(Point));
        return line;
    }

    private static string Point(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0})");

    private static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
