/*
 * Turns the arguments into a level selection and one configured LevelChecker, then runs a check
 * per level and prints the outcomes. Run is the entry for the sweep command too, which it hands on
 * before parsing anything itself. Parsing stops at the first bad argument with exit code 2;
 * LevelSelection then settles the folder and the levels, and can end the command with its own
 * code. Reports go to output and problems to errors.
 */
using System.Globalization;
using Glenmoss.Tools.Loc;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// The "level" command line: level check NAME|--all [--no-input] [--min-stars N] [--time-limit S]
/// [--screen WxH] [--content FOLDER]. Prints one line per level and a summary; the exit code is 0
/// when every level passed, 1 when one did not, 2 for a usage error.
/// </summary>
public static class LevelCheckCommand
{
    public const string Usage = "level check NAME|--all [--no-input] [--min-stars N] [--time-limit S] [--screen WxH] [--content FOLDER]"
        + "   play levels headless: the recorded solution must win, no input must not";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The arguments are passed on whole, since LevelSweepCommand also starts reading at index
        // 1.
        if (args.Length > 0 && args[0] == "sweep") return LevelSweepCommand.Run(args, output, errors);
        if (args.Length == 0 || args[0] != "check") return UsageError(errors, null);
        string? scene = null, content = null;
        bool all = false, noInput = false;
        int minStars = 0, width = 1280, height = 720;
        // Null leaves the limit to the solution, and failing that to LevelPlayer.DefaultTimeLimit.
        float? limit = null;
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the option's value and moves i past it, so the loop does not read it again as
            // an argument. At the end of the list it gives null, which the parsers below refuse,
            // so a missing value ends in the same usage error as a bad one.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--all": all = true; break;
                case "--no-input": noInput = true; break;
                case "--min-stars":
                    // NumberStyles.None accepts no sign, so "-1" already fails to parse and only
                    // the upper bound needs a test.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out minStars) || minStars > 3)
                        return UsageError(errors, "--min-stars takes 0 to 3");
                    break;
                case "--time-limit":
                    // Written as !(l > 0) so that NaN is refused as well; l <= 0 would be false
                    // for it.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float l) || !(l > 0) || float.IsInfinity(l))
                        return UsageError(errors, "--time-limit takes a positive number of seconds");
                    limit = l;
                    break;
                case "--screen":
                    if (!TryScreen(Next(), out width, out height)) return UsageError(errors, "--screen takes WIDTHxHEIGHT, for example 1024x768");
                    break;
                case "--content":
                    content = Next();
                    if (content == null) return UsageError(errors, "--content takes a folder");
                    break;
                default:
                    if (a.StartsWith("--", StringComparison.Ordinal) || scene != null) return UsageError(errors, $"unknown argument '{a}'");
                    scene = a;
                    break;
            }
        }
        // True when both or neither were given: --all with a name compares true with true, no
        // arguments at all compares false with false.
        if (all == (scene != null)) return UsageError(errors, "name one level or --all");
        var selection = LevelSelection.Resolve("level check", all, scene, content, errors, out int failed);
        // The code is 2 when no content folder was found and 1 when the folder holds no levels.
        if (selection == null) return failed;
        content = selection.Content;

        // One checker serves all the tasks. MinStars plays no part when NoInput is set, as a pass
        // then only means the level was not won.
        var check = new LevelChecker
        {
            Player = new LevelPlayer { ContentRoot = content, ScreenWidth = width, ScreenHeight = height },
            NoInput = noInput,
            MinStars = minStars,
            TimeLimit = limit,
        };
        var levels = selection.Levels;
        int passed = 0;
        // Every play has its own runtime and steps on one thread, so levels are checked side by side
        // with the same results; lines are printed in level order.
        var checks = levels.Select(level => Task.Run(() => check.Check(level))).ToArray();
        foreach (var pending in checks)
        {
            // GetResult rethrows a task's own exception, where Wait or Result would wrap it in an
            // AggregateException.
            var outcome = pending.GetAwaiter().GetResult();
            output.WriteLine((outcome.Passed ? "ok      " : "FAILED  ") + outcome.Report);
            if (outcome.Passed) passed++;
        }
        if (levels.Count > 1) output.WriteLine($"{passed} of {levels.Count} levels passed");
        return passed == levels.Count ? 0 : 1;
    }

    private static bool TryScreen(string? text, out int width, out int height)
    {
        // Set first because a null text or a failed first number returns before the out parameters
        // are otherwise assigned. "1024x768" splits into 1024 and 768; "1024" alone gives one part
        // and is refused.
        width = height = 0;
        var parts = text?.Split('x');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is > 0 and <= 8192 && height is > 0 and <= 8192;
    }

    /// <summary>
    /// A null problem, used when no known subcommand was given, prints the usage lines alone.
    /// </summary>
    private static int UsageError(TextWriter errors, string? problem)
    {
        if (problem != null) errors.WriteLine("level check: " + problem);
        errors.WriteLine("usage: " + Usage);
        errors.WriteLine("       " + LevelSweepCommand.Usage);
        return 2;
    }
}
