/*
 * Turns a finished level's state into one line of text and logs it; the star count, added only for
 * a win, comes from a table looked up through ManagerObject.
 */
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>One log line when a level ends: "World11: won, 10/10 acorns, 3 stars", "World11: lost, 2/10 acorns", or "replayed" before either.</summary>
public static class LevelEndLog
{
    public static string Line(string scene, SceneParam level, bool replayed)
    {
        string line = scene + ": " + (replayed ? "replayed, " : "") + (level.Victory ? "won" : "lost")
            + ", " + Count(level.AcornChecked) + "/" + Count(level.NbAcorn) + " acorns";
        if (!level.Victory) return line;
        // With no manager or table, thresholds stays null and StarCount.For is still called with
        // it.
        var table = ManagerObject.Get<LevelPerfectData>()?.PerfectDataWorld;
        var thresholds = table == null ? null : StarCount.Thresholds(table, level.World, level.LevelNo);
        int stars = StarCount.For(level.AcornChecked, thresholds);
        return line + ", " + Count(stars) + (stars == 1 ? " star" : " stars");
    }

    /// <summary>
    /// IsReplaying is also true while a stopped replay waits for its level to reload, so that
    /// counts as "replayed" too.
    /// </summary>
    public static void Write(Runtime runtime, SceneParam level)
        => runtime.Log.Info(Line(runtime.Scenes.ActiveScene, level, LevelReplay.IsReplaying(runtime)));

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
