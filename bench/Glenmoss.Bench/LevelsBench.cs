using System.Diagnostics;
using System.Globalization;
using Glenmoss.Engine;
using Glenmoss.Game;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Bench;

/// <summary>
/// Plays every recorded level solution as `level check --all` does and prints, per level, the
/// outcome, the stars and the physics state digest at the end of the play (equal digests before and
/// after a change mean the simulation did not change), then game seconds per wall second, for a
/// first pass (JIT warming up, as in a fresh tool run) and a second.
/// </summary>
public static class LevelsBench
{
    public static void Run()
    {
        var content = Resources.FindContentRoot();
        var levels = LevelChecker.AllLevels(content);
        var player = new LevelPlayer { ContentRoot = content };
        Console.WriteLine($"levels: {levels.Count} recorded solutions, headless at 1/60 s");
        var firstHashes = new Dictionary<string, ulong>();
        for (int pass = 1; pass <= 2; pass++)
        {
            double gameSeconds = 0;
            var clock = Stopwatch.StartNew();
            foreach (var level in levels)
            {
                var solution = SolutionReader.Read(Path.Combine(content, "scenes", Solution.FileName(level)));
                var r = player.Play(level, solution);
                gameSeconds += r.Seconds + (r.Won ? LevelPlayer.AfterWin : 0f);
                firstHashes[level] = r.StateHash;
                if (pass == 1)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"  {level,-10} {(r.Won ? "won" : "NOT WON"),-8} {r.AcornsSaved,2}/{r.AcornsTotal,-3} {r.Stars} stars  {r.Seconds,6:0.00} s  hash {r.StateHash:x16}{(r.Error != null ? "  " + r.Error : "")}"));
            }
            double wall = clock.Elapsed.TotalSeconds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  pass {pass}: {gameSeconds:0.0} game seconds in {wall:0.00} s wall: {gameSeconds / wall:0.0}x real time"));
        }
        Parallel(content, levels, player, firstHashes);
    }

    /// <summary>All levels at once on the thread pool, as `level check --all` runs them: same digests, less wall time.</summary>
    private static void Parallel(string content, IReadOnlyList<string> levels, LevelPlayer player, Dictionary<string, ulong> expected)
    {
        var clock = Stopwatch.StartNew();
        var results = levels.Select(level => Task.Run(() =>
            player.Play(level, SolutionReader.Read(Path.Combine(content, "scenes", Solution.FileName(level)))))).ToArray();
        Task.WaitAll(results);
        double wall = clock.Elapsed.TotalSeconds;
        double gameSeconds = results.Sum(t => t.Result.Seconds + (t.Result.Won ? LevelPlayer.AfterWin : 0f));
        var differing = results.Where(t => expected[t.Result.Scene] != t.Result.StateHash).Select(t => t.Result.Scene).ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  side by side: {gameSeconds:0.0} game seconds in {wall:0.00} s wall: {gameSeconds / wall:0.0}x real time; digests {(differing.Count == 0 ? "all equal to the first pass" : "DIFFER for " + string.Join(", ", differing))}"));
    }
}
