using System.Text.RegularExpressions;
using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>The verdict on one level: passed or not, with its report line.</summary>
public sealed record LevelCheckOutcome(string Scene, bool Passed, string Report, LevelResult? Result);

/// <summary>
/// Checks levels of a content folder. With a solution: its recorded solution must win the level
/// (with at least <see cref="MinStars"/> stars). Without input: the level must not be won, since
/// the player has to act.
/// </summary>
public sealed class LevelChecker
{
    private static readonly Regex LevelName = new(@"^World(\d)(\d+)$", RegexOptions.Compiled);

    public required LevelPlayer Player { get; init; }
    public bool NoInput { get; init; }
    public int MinStars { get; init; }
    public float? TimeLimit { get; init; }

    private string ScenesFolder => Path.Combine(Player.ContentRoot, "scenes");

    public LevelCheckOutcome Check(string scene)
    {
        if (!File.Exists(Path.Combine(ScenesFolder, scene + ".json")))
            return new LevelCheckOutcome(scene, false, $"{scene}: no scene file scenes/{scene}.json", null);
        Solution? solution;
        try { solution = ReadSolution(scene); }
        catch (SolutionFormatException e) { return new LevelCheckOutcome(scene, false, $"{scene}: {e.Message}", null); }
        if (solution == null)
            return new LevelCheckOutcome(scene, false, $"{scene}: no recorded solution (scenes/{Solution.FileName(scene)})", null);

        var result = NoInput
            ? Player.Play(scene, Solution.NoInput, TimeLimit ?? solution.TimeLimit)
            : Player.Play(scene, solution, TimeLimit);
        bool passed = result.Error == null && (NoInput ? !result.Won : result.Won && result.Stars >= MinStars);
        string line = LevelReport.Line(result, NoInput);
        if (!passed && result.Error == null)
            line += NoInput ? " - it must not be won without input"
                : result.Won ? $" - fewer than {MinStars} stars" : " - the recorded solution does not win it";
        return new LevelCheckOutcome(scene, passed, line, result);
    }

    /// <summary>The solution; without input a level need not have one (the time limit is then the default).</summary>
    private Solution? ReadSolution(string scene)
    {
        var file = Path.Combine(ScenesFolder, Solution.FileName(scene));
        if (File.Exists(file)) return SolutionReader.Read(file);
        return NoInput ? Solution.NoInput : null;
    }

    /// <summary>
    /// The levels of a content folder: every scene named "World" + world digit + level number, and
    /// every other scene that has a recorded solution beside it; in world and level order.
    /// </summary>
    public static IReadOnlyList<string> AllLevels(string contentRoot)
    {
        var folder = Path.Combine(contentRoot, "scenes");
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var scenes = Directory.GetFiles(folder, "*.json")
            .Select(Path.GetFileName)
            .Where(f => !f!.EndsWith(".solution.json", StringComparison.Ordinal))
            .Select(f => Path.GetFileNameWithoutExtension(f)!)
            .ToList();
        return scenes
            .Where(s => LevelName.IsMatch(s) || File.Exists(Path.Combine(folder, Solution.FileName(s))))
            .OrderBy(s => LevelName.Match(s) is { Success: true } m ? 0 : 1)
            .ThenBy(s => LevelName.Match(s) is { Success: true } m ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0)
            .ThenBy(s => LevelName.Match(s) is { Success: true } m ? int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture) : 0)
            .ThenBy(s => s, StringComparer.Ordinal)
            .ToList();
    }
}
