using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>
/// Kills a process that saves the store over and over, at random moments, and checks after every
/// kill that the file opens and holds one whole generation: never a mix, and never older than the
/// save the child had finished before it said it was ready.
/// </summary>
public sealed class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 120;
    private const int KeyCount = 50;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    private readonly TempStoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_a_saving_process_always_leaves_one_consistent_generation()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var lastGeneration = 0;
        var killsDuringWrite = 0;

        for (var round = 1; round <= Kills; round++)
        {
            var context = string.Create(CultureInfo.InvariantCulture, $"round {round}, seed {seed}");
            var childErrors = RunAndKill(TimeSpan.FromMilliseconds(random.NextDouble() * 12), context);
            Assert.True(childErrors.Length == 0, $"{context}: the child reported: {childErrors}");

            // A temporary file left over means the kill landed inside a save.
            var temporary = _folder.StorePath + ".tmp";
            if (File.Exists(temporary))
            {
                killsDuringWrite++;
                File.Delete(temporary);
            }

            // Each child finishes at least one save before the kill, so every round moves forward.
            var generation = ReadConsistentGeneration(context);
            Assert.True(generation > lastGeneration, $"{context}: generation {generation} after {lastGeneration}: a finished save was lost");
            lastGeneration = generation;
        }

        output.WriteLine($"seed {seed}: {Kills} kills, last generation {lastGeneration}, {killsDuringWrite} kills left a temporary file");
    }

    private int ReadConsistentGeneration(string context)
    {
        var log = new List<string>();
        var store = KeyValueStore.Open(_folder.StorePath, log.Add);
        Assert.True(log.Count == 0, $"{context}: the store did not open cleanly: {string.Join(" | ", log)}");

        var generation = store.GetInt("gen", -1);
        Assert.True(generation > 0, $"{context}: the file has no generation: {FileText()}");
        for (var i = 0; i < KeyCount; i++)
        {
            var key = "k" + i.ToString(CultureInfo.InvariantCulture);
            Assert.True(store.GetInt(key, -1) == generation, $"{context}: {key} is {store.GetInt(key, -1)} in generation {generation}");
        }
        Assert.Equal(generation, store.GetFloat("f", -1f));
        Assert.Equal(generation.ToString(CultureInfo.InvariantCulture), store.GetString("t"));
        return generation;
    }

    private string FileText() => File.Exists(_folder.StorePath) ? File.ReadAllText(_folder.StorePath) : "(no file)";

    /// <returns>Whatever the child wrote to its error output.</returns>
    private string RunAndKill(TimeSpan delayAfterReady, string context)
    {
        using var child = Process.Start(HammerStartInfo())!;
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var ready = child.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout).GetAwaiter().GetResult();
            Assert.True(ready == "ready", $"{context}: the child said '{ready}' instead of ready");
            SpinThenSleep(delayAfterReady);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        Assert.True(child.ExitCode != 0, $"{context}: the child exited by itself");
        return errors.GetAwaiter().GetResult();
    }

    // Sleeping alone cannot land a kill in the first millisecond, so short delays are spun.
    private static void SpinThenSleep(TimeSpan delay)
    {
        if (delay >= TimeSpan.FromMilliseconds(2))
        {
            Thread.Sleep(delay);
            return;
        }
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < delay)
            Thread.SpinWait(20);
    }

    private ProcessStartInfo HammerStartInfo()
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", HammerPath(), _folder.StorePath, KeyCount.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(argument);
        return info;
    }

    // The test host runs under the dotnet host; the child uses the same one.
    private static string DotnetHost()
    {
        var fromBuild = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromBuild) && File.Exists(fromBuild))
            return fromBuild;
        var current = Environment.ProcessPath;
        return current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
    }

    // The build records where the child program was built (see the test project file).
    private static string HammerPath()
    {
        var path = typeof(StoreCrashTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .SingleOrDefault(a => a.Key == "StoreHammerPath")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "the test assembly does not record where Glenmoss.StoreHammer was built");
        Assert.True(File.Exists(path), $"Glenmoss.StoreHammer is not built at {path}");
        return path;
    }
}
