/*
 * Writes store files holding one bad entry among three good ones, opens them and checks the
 * values, the log and the files on disk. A store that may save drops the bad entry, logs one line
 * and copies the original bytes to a time-stamped name; its next save leaves only good entries in
 * the store file. A store opened in a mode that does not save reads and logs in the same way but
 * makes no copy. The fixed clock makes the copy's name predictable.
 */
using System.Text;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>
/// A store file whose entries are mostly fine keeps them: each entry of an unknown shape is left
/// out and reported, the original file is copied aside for inspection, and the next save mends it.
/// </summary>
public sealed class PartlyReadableStoreFileTests : IDisposable
{
    /// <summary>
    /// AsideName spells out this same moment in UTC, date first and then time, so the two must be
    /// changed together.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2024, 3, 5, 14, 7, 9, TimeSpan.Zero));
    private const string AsideName = KeyValueStore.FileName + ".corrupt-20240305-140709";

    private readonly TempStoreFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The bad entry sits between good ones, so a reader that stopped at it would lose "Vol" and
    /// "Name". It is passed as raw JSON with its key and without outer commas.
    /// </summary>
    private static string FileWith(string badEntry) =>
        "{\"version\":1,\"entries\":{\"World1\":{\"int\":3}," + badEntry + ",\"Vol\":{\"float\":0.5},\"Name\":{\"text\":\"Ann\"}}}";

    /// <summary>
    /// 4294967296 is 2^32, beyond the int maximum of 2147483647; cut to 32 bits it would pass as 0,
    /// so it has to be refused instead.
    /// </summary>
    public static TheoryData<string, string, string> BadEntries => new()
    {
        { "untyped entry", "\"a\":3", "entry \"a\" is not an object" },
        { "unknown type", "\"a\":{\"bool\":true}", "entry \"a\" has unknown type \"bool\"" },
        { "empty entry", "\"a\":{}", "entry \"a\" is empty" },
        { "two values in one entry", "\"a\":{\"int\":1,\"text\":\"x\"}", "entry \"a\" has more than one value" },
        { "fractional int", "\"a\":{\"int\":1.5}", "entry \"a\" has a bad int value: 1.5" },
        { "int out of range", "\"a\":{\"int\":4294967296}", "entry \"a\" has a bad int value" },
        { "text as a number", "\"a\":{\"text\":5}", "entry \"a\" has a bad text value: 5" },
        { "misspelt infinity", "\"a\":{\"float\":\"inf\"}", "entry \"a\" has a bad float value" },
        { "repeated key", "\"a\":{\"int\":1},\"a\":{\"int\":2}", "key \"a\" appears twice" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void The_bad_entry_is_dropped_and_reported_the_others_kept_and_the_original_copied_aside(string name, string bad, string reason)
    {
        var original = Encoding.UTF8.GetBytes(FileWith(bad));
        File.WriteAllBytes(_folder.StorePath, original);

        var store = KeyValueStore.Open(_folder.StorePath, _log.Add, Clock);

        // One line must carry both the reason and the name of the copy, so the problem and the
        // copying may not be logged separately.
        Assert.True(_log.Count == 1, $"{name}: expected one log line, got {_log.Count}");
        Assert.Contains(reason, _log[0]);
        Assert.Contains(AsideName, _log[0]);
        // "a" is missing in the repeated-key row too: neither the 1 nor the 2 is kept.
        Assert.Equal((3, 0.5f, "Ann", false), (store.GetInt("World1"), store.GetFloat("Vol"), store.GetString("Name"), store.HasKey("a")));
        Assert.Equal([KeyValueStore.FileName, AsideName], _folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.Path, AsideName)));

        // The next save writes the good entries alone, and the file then opens without a word.
        store.Save();
        // Cleared so that the check below sees only what the second opening logs.
        _log.Clear();
        var reopened = KeyValueStore.Open(_folder.StorePath, _log.Add, Clock);
        Assert.Empty(_log);
        Assert.Equal((3, 0.5f, "Ann"), (reopened.GetInt("World1"), reopened.GetFloat("Vol"), reopened.GetString("Name")));
        // The clock has not moved, so another copy would take this same name; unchanged bytes show
        // that neither the save nor the reopening replaced it.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.Path, AsideName)));
    }

    [Fact]
    public void A_session_that_may_not_write_keeps_the_good_entries_and_touches_nothing()
    {
        var original = Encoding.UTF8.GetBytes(FileWith("\"a\":3"));
        File.WriteAllBytes(_folder.StorePath, original);

        // The mode holds back the copy as well as saving, because the folder belongs to another
        // running game.
        var store = KeyValueStore.Open(_folder.StorePath, _log.Add, SaveMode.AnotherCopyOwnsFolder, Clock);

        Assert.Single(_log);
        Assert.Equal(3, store.GetInt("World1"));
        Assert.Equal([KeyValueStore.FileName], _folder.FileNames());
        Assert.Equal(original, File.ReadAllBytes(_folder.StorePath));
    }
}
