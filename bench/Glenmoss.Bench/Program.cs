/*
 * Looks up each requested name in a fixed table of benchmarks, ignoring case, and runs the matches
 * one after another in the order given, stopping with exit code 2 at the first unknown name.
 */
namespace Glenmoss.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them when none is named.</summary>
public static class Program
{
    private static readonly (string Name, Action Run)[] Benchmarks =
    [
        ("dispatch", DispatchBench.Run),
        ("render", RenderBench.Run),
        ("physics", PhysicsBench.Run),
        ("levels", LevelsBench.Run),
        ("start", StartBench.Run),
    ];

    public static int Main(string[] args)
    {
        var chosen = args.Length == 0 ? Benchmarks.Select(b => b.Name).ToArray() : args;
        foreach (var name in chosen)
        {
            var bench = Benchmarks.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
            // When no name matches, FirstOrDefault returns a default tuple whose Run is null.
            // Benchmarks named earlier have already run by then.
            if (bench.Run == null)
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Select(b => b.Name))}.");
                return 2;
            }
            bench.Run();
        }
        return 0;
    }
}
