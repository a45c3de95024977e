/*
 * Writes many lines through a Log into a temporary folder and then reads the files back. One test
 * fills the file past its cap and checks that the old and current files join without a gap. The
 * others repeat messages and compare the exact lines written, where counts appear at 10, 100 and
 * 1000 and Close adds a final total if the last count written is out of date.
 */
using Glenmoss.Engine.Tests.Storage;

namespace Glenmoss.Engine.Tests.Logging;

/// <summary>The log file stays small: it is capped with one old file kept, and a message repeated is counted, not written again.</summary>
public sealed class LogGrowthTests
{
    [Fact]
    public void The_file_is_started_afresh_at_the_cap_and_one_old_file_is_kept()
    {
        using var folder = new TempStoreFolder();
        var path = Path.Combine(folder.Path, "glenmoss.log");
        const long cap = 2000;
        var log = new Log(path, echoToConsole: false, cap, new StringWriter());

        // Each line differs, so none is folded into a count. A line takes 45 bytes with its
        // newline, so 44 lines make 1980 bytes and one more would pass 2000; the 500 lines turn
        // the file over many times.
        for (int i = 0; i < 500; i++) log.Info($"distinct line number {i:D4} of the growth test");
        log.Close();

        Assert.Equal(new[] { "glenmoss.log", "glenmoss.log.1" }, folder.FileNames());
        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + ".1").Length, cap - 100, cap);
        Assert.EndsWith("distinct line number 0499 of the growth test\n", File.ReadAllText(path));
        // The old file holds the lines just before the current ones.
        var firstNow = File.ReadLines(path).First();
        var lastOld = File.ReadLines(path + ".1").Last();
        // Characters 21 to 24 are the four digits after "distinct line number ".
        Assert.Equal(int.Parse(firstNow[21..25]) - 1, int.Parse(lastOld[21..25]));
    }

    /// <summary>
    /// 7 never reaches a power of ten, so only Close reports it; 10 was reported when it was
    /// reached, so Close adds nothing.
    /// </summary>
    public static TheoryData<int, string[]> Repeats => new()
    {
        { 1, ["boom"] },
        { 7, ["boom", "(seen 7 times in all) boom"] },
        { 10, ["boom", "(seen 10 times) boom"] },
        { 1234, ["boom", "(seen 10 times) boom", "(seen 100 times) boom", "(seen 1000 times) boom", "(seen 1234 times in all) boom"] },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void A_repeated_message_is_written_once_then_counted(int times, string[] written)
    {
        using var folder = new TempStoreFolder();
        var path = Path.Combine(folder.Path, "glenmoss.log");
        var log = new Log(path, echoToConsole: false, LogFile.DefaultCap, new StringWriter());

        for (int i = 0; i < times; i++) log.Error("boom");
        log.Close();

        Assert.Equal(written, File.ReadAllLines(path));
        Assert.Equal(times, log.Lines.Count); // memory keeps every line for tests
    }

    [Fact]
    public void Two_messages_failing_in_turn_are_each_counted()
    {
        using var folder = new TempStoreFolder();
        var path = Path.Combine(folder.Path, "glenmoss.log");
        var log = new Log(path, echoToConsole: false, LogFile.DefaultCap, new StringWriter());

        // Neither message ever follows itself, so a check against the previous line alone would
        // write all 200; each needs its own count.
        for (int i = 0; i < 100; i++) { log.Error("first"); log.Error("second"); }

        Assert.Equal(
            ["first", "second", "(seen 10 times) first", "(seen 10 times) second", "(seen 100 times) first", "(seen 100 times) second"],
            File.ReadAllLines(path));
    }
}
