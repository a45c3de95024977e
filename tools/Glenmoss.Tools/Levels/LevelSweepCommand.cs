/*
 * Parses the sweep options, resolves the levels and hands them to LevelSweep, which plays each
 * solution once per slip. SweepReport supplies the header, the rows, the detail lines and the
 * verdict on whether a level is forgiving, and that verdict decides the exit code. Nothing is
 * printed until all the plays are done, because Run returns the results as one list.
 */
using System.Diagnostics;
using System.Globalization;
using Glenmoss.Tools.Loc;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// The "level sweep" command line: replays recorded solutions under slips of time and aim and
/// prints per level the share of slips that win and that earn three stars, and every soft-lock.
/// Exit code 0 when every level forgives a human hand, 1 when one does not, 2 for a usage error.
/// </summary>
public static class LevelSweepCommand
{
    public const string Usage = "level sweep NAME|--all [--quick] [--misses] [--threads N] [--content FOLDER]"
        + "   replay the solutions with slips of time and aim, on all cores";

    /// <summary>
    /// Reading starts at index 1 because args[0] is still the word "sweep" when
    /// LevelCheckCommand.Run forwards the call.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string? scene = null, content = null;
        bool all = false, quick = false, misses = false;
        int threads = Environment.ProcessorCount;
        for (int i = 1; i < args.Length; i++)
        {
            string a = args[i];
            // Steps i past the value it returns; null at the end of the list makes the option's
            // own check fail.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--all": all = true; break;
                case "--quick": quick = true; break;
                case "--misses": misses = true; break;
                case "--threads":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out threads) || threads < 1)
                        return UsageError(errors, "--threads takes a whole number, at least 1");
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
        // Equal values mean that both a name and --all were given, or neither.
        if (all == (scene != null)) return UsageError(errors, "name one level or --all");
        var selection = LevelSelection.Resolve("level sweep", all, scene, content, errors, out int failed);
        if (selection == null) return failed;
        (content, var levels) = (selection.Content, selection.Levels);
        // Only a typed name needs this test, since --all builds its list from the scene files
        // themselves. Without it a mistyped name would go on to the sweep and be reported as a
        // missing solution.
        if (!all && !File.Exists(Path.Combine(content, "scenes", scene + ".json")))
        {
            errors.WriteLine($"level sweep: no scene file scenes/{scene}.json");
            return 1;
        }

        var sweep = new LevelSweep
        {
            Player = new LevelPlayer { ContentRoot = content },
            Slips = quick ? SlipSet.Quick : s => SlipSet.Full(s),
            Threads = threads,
        };
        var clock = Stopwatch.StartNew();
        // Results come back in the order of levels, whichever play finished first. A level whose
        // solution is missing or unreadable still has an entry, with an Error and no plays.
        var results = sweep.Run(levels);

        output.WriteLine(SweepReport.Header);
        foreach (var r in results)
        {
            output.WriteLine(SweepReport.Row(r));
            // With --misses this lists each play short of a three-star win, which takes in
            // soft-locks and errors because neither counts as won. Otherwise only those two kinds
            // are listed; a soft-lock requires a null Error, so no play appears twice.
            var shown = misses ? r.Plays.Where(p => !(p.Result.Won && p.Result.Stars == 3)) : r.SoftLocks.Concat(r.Errors);
            foreach (var p in shown) output.WriteLine(SweepReport.Detail(p));
        }
        int forgiving = results.Count(SweepReport.Forgiving);
        // The invariant culture keeps the decimal point the same on every machine, and the 0%
        // format multiplies the share by 100.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{forgiving} of {results.Count} levels forgive slips (no soft-lock, at least {SweepReport.ThreeStarShareNeeded:0%} at three stars); {results.Sum(r => r.Count)} plays in {clock.Elapsed.TotalSeconds:0.0} s on {threads} threads"));
        // Compared with all results, so a level that could not be swept still counts in the total.
        return forgiving == results.Count ? 0 : 1;
    }

    private static int UsageError(TextWriter errors, string? problem)
    {
        if (problem != null) errors.WriteLine("level sweep: " + problem);
        errors.WriteLine("usage: " + Usage);
        return 2;
    }
}
