using System.Collections.Concurrent;
using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>One slipped play of a level and how it ended.</summary>
public sealed record SlipPlay(Slip Slip, LevelResult Result);

/// <summary>How a level fared under every slip of a sweep.</summary>
public sealed record LevelSweepResult(string Scene, IReadOnlyList<SlipPlay> Plays, string? Error = null)
{
    public int Count => Plays.Count;
    public int Won => Plays.Count(p => p.Result.Won);
    public int ThreeStars => Plays.Count(p => p.Result.Won && p.Result.Stars == 3);
    public IEnumerable<SlipPlay> SoftLocks => Plays.Where(p => p.Result.SoftLocked);
    public IEnumerable<SlipPlay> Errors => Plays.Where(p => p.Result.Error != null);
    public double WonShare => Count == 0 ? 0 : Won / (double)Count;
    public double ThreeStarShare => Count == 0 ? 0 : ThreeStars / (double)Count;
}

/// <summary>
/// Replays recorded solutions under slips of time and aim, every play in its own headless runtime,
/// spread over all cores. Plays are deterministic, so a sweep gives the same table every time.
/// </summary>
public sealed class LevelSweep
{
    public required LevelPlayer Player { get; init; }
    /// <summary>The slips for a solution: <see cref="SlipSet.Full"/> by default.</summary>
    public Func<Solution, IReadOnlyList<Slip>> Slips { get; init; } = s => SlipSet.Full(s);
    public int Threads { get; init; } = Environment.ProcessorCount;

    public IReadOnlyList<LevelSweepResult> Run(IReadOnlyList<string> scenes)
    {
        var solutions = new Dictionary<string, Solution>();
        var failed = new Dictionary<string, string>();
        foreach (var scene in scenes)
        {
            var file = Path.Combine(Player.ContentRoot, "scenes", Solution.FileName(scene));
            try
            {
                if (File.Exists(file)) solutions[scene] = SolutionReader.Read(file);
                else failed[scene] = $"no recorded solution (scenes/{Solution.FileName(scene)})";
            }
            catch (SolutionFormatException e) { failed[scene] = e.Message; }
        }

        var jobs = solutions.SelectMany(kv => Slips(kv.Value).Select((slip, i) => (Scene: kv.Key, Solution: kv.Value, Slip: slip, Index: i))).ToList();
        var done = new ConcurrentBag<(string Scene, int Index, SlipPlay Play)>();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Threads) }, job =>
            done.Add((job.Scene, job.Index, new SlipPlay(job.Slip, Player.Play(job.Scene, job.Solution, slip: job.Slip)))));

        var byScene = done.GroupBy(d => d.Scene).ToDictionary(g => g.Key, g => g.OrderBy(d => d.Index).Select(d => d.Play).ToList());
        return scenes
            .Select(s => failed.TryGetValue(s, out var e)
                ? new LevelSweepResult(s, Array.Empty<SlipPlay>(), e)
                : new LevelSweepResult(s, byScene.GetValueOrDefault(s) ?? new List<SlipPlay>()))
            .ToList();
    }
}
