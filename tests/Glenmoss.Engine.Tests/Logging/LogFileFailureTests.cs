using Glenmoss.Engine.Tests.Storage;

namespace Glenmoss.Engine.Tests.Logging;

/// <summary>
/// A log file that cannot be opened or written (a full disk is /dev/full behind the log's name; a
/// file where the folder should be stands for a folder that cannot be made) turns the file log off
/// with one line and never throws; the lines still reach memory.
/// </summary>
public sealed class LogFileFailureTests
{
    public static TheoryData<string> Failures => new() { "full disk", "file in place of the folder" };

    private static string LogPathFor(string failure, TempStoreFolder folder)
    {
        if (failure == "full disk")
        {
            var path = Path.Combine(folder.Path, "glenmoss.log");
            File.CreateSymbolicLink(path, "/dev/full");
            return path;
        }
        var notAFolder = Path.Combine(folder.Path, "data");
        File.WriteAllText(notAFolder, "");
        return Path.Combine(notAFolder, "glenmoss.log");
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_log_file_is_turned_off_with_one_line_and_logging_goes_on(string failure)
    {
        using var folder = new TempStoreFolder();
        var problems = new StringWriter();
        var log = new Log(LogPathFor(failure, folder), echoToConsole: false, LogFile.DefaultCap, problems);

        for (int i = 0; i < 50; i++) log.Error($"line {i}");

        Assert.False(log.FileIsOn);
        var reported = problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(reported);
        Assert.Contains("glenmoss.log", reported[0]);
        Assert.Equal(50, log.Lines.Count);
    }

    private sealed class FailsEveryFrame : Behaviour
    {
        public int Updates;
        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("broken every frame");
        }
    }

    [Fact]
    public void The_frame_loop_survives_a_behaviour_failing_every_frame_on_a_full_disk()
    {
        using var folder = new TempStoreFolder();
        File.CreateSymbolicLink(Path.Combine(folder.Path, "glenmoss.log"), "/dev/full");
        var host = new HeadlessHost();
        using var runtime = new Runtime(new RuntimeOptions
        {
            Host = host,
            DataFolder = folder.Path,
            LogToFile = true,
            EchoLogToConsole = false,
        });
        var broken = new GameObject("Broken").AddComponent<FailsEveryFrame>();

        for (int i = 0; i < 30; i++)
        {
            host.RealTime += 1f / 60f;
            runtime.Frame(1f / 60f);
        }

        Assert.Equal(30, broken.Updates);
        Assert.False(runtime.Log.FileIsOn);
    }
}
