/*
 * Formats a LevelResult as one line of text, leaving out the star and step details for a play
 * without input.
 */
using System.Globalization;

namespace Glenmoss.Tools.Levels;

/// <summary>The one-line report of a checked level, in the invariant culture.</summary>
public static class LevelReport
{
    /// <summary>
    /// A win may read "World11: won in 12.3 s, 5/6 acorns saved (needs 3), 2 stars (thresholds
    /// 3/5/6)". An error replaces the score, as the counts of a play that broke off mean nothing.
    /// </summary>
    public static string Line(LevelResult r, bool noInput)
    {
        string who = noInput ? $"{r.Scene} (no input)" : r.Scene;
        if (r.Error != null) return $"{who}: error after {Seconds(r.Seconds)}: {r.Error}";
        // "not won" covers a play that reached its time limit with neither a win nor a loss.
        string outcome = r.Won ? "won" : r.Lost ? "lost" : "not won";
        string line = $"{who}: {outcome} in {Seconds(r.Seconds)}, {r.AcornsSaved}/{r.AcornsTotal} acorns saved (needs {r.MinForWin})";
        if (!noInput)
        {
            string table = r.Thresholds == null ? "no star table" : "thresholds " + string.Join("/", r.Thresholds);
            line += $", {r.Stars} {(r.Stars == 1 ? "star" : "stars")} ({table})";
            if (r.StepsLeft > 0) line += $", {r.StepsLeft} recorded {(r.StepsLeft == 1 ? "step" : "steps")} not played";
        }
        return line;
    }

    private static string Seconds(float s) => s.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
