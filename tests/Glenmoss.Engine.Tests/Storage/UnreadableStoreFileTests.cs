/*
 * Checks what Open does when the store's path holds something it cannot use: broken content, an
 * oversized file, or something that is not a regular file. In each case the thing in the way is
 * renamed to AsideName, one line goes to the log, and the returned store is empty but can be saved
 * as usual. Open here passes the shared list _log and a fixed clock, so both the report and the
 * new name can be compared exactly. A missing file is the contrast: an empty store, with nothing
 * logged or renamed.
 */
using System.Text;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>A store file that cannot be read is kept aside, reported once, and a fresh store starts.</summary>
public sealed class UnreadableStoreFileTests : IDisposable
{
    /// <summary>
    /// The name of the set-aside file contains the time, so the clock is fixed: 2024-03-05 14:07:09
    /// becomes 20240305-140709 in AsideName. The two must be changed together.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2024, 3, 5, 14, 7, 9, TimeSpan.Zero));
    private const string AsideName = KeyValueStore.FileName + ".corrupt-20240305-140709";

    private readonly TempStoreFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private KeyValueStore Open() => KeyValueStore.Open(_folder.StorePath, _log.Add, Clock);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The rows cover content that does not parse and content that parses but has the wrong shape,
    /// such as a missing version or an extra member. The seeded Random yields the same garbage in
    /// each run.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenContents => new()
    {
        { "empty file", [] },
        { "only whitespace", Utf8(" \n\t ") },
        { "truncated", Utf8("{\"version\":1,\"entries\":{\"World1\":{\"int\":3},\"Vol\":{\"flo") },
        { "binary garbage", new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 300) },
        { "invalid UTF-8", [0x7B, 0xFF, 0xFE, 0x7D] },
        { "null", Utf8("null") },
        { "an array", Utf8("[1,2,3]") },
        { "no version", Utf8("{\"entries\":{}}") },
        { "a newer version", Utf8("{\"version\":2,\"entries\":{}}") },
        { "entries not an object", Utf8("{\"version\":1,\"entries\":[]}") },
        { "unknown top-level member", Utf8("{\"version\":1,\"entries\":{},\"extra\":0}") },
        { "trailing comma", Utf8("{\"version\":1,\"entries\":{\"a\":{\"int\":1},}}") },
    };

    [Theory]
    [MemberData(nameof(BrokenContents))]
    public void A_broken_file_is_moved_aside_reported_once_and_a_fresh_store_starts(string name, byte[] contents)
    {
        File.WriteAllBytes(_folder.StorePath, contents);

        var store = Open();

        Assert.True(_log.Count == 1, $"{name}: expected one log line, got {_log.Count}");
        Assert.Contains(_folder.StorePath, _log[0]);
        Assert.Contains(AsideName, _log[0]);
        // The report must stay on one line, whatever the content that caused it.
        Assert.DoesNotContain('\n', _log[0]);
        // The old name is free again and no new file exists yet, because a fresh store is written
        // only by Save.
        Assert.Equal([AsideName], _folder.FileNames());
        Assert.Equal(contents, File.ReadAllBytes(Path.Combine(_folder.Path, AsideName)));
        // The "truncated" and "trailing comma" rows contain a complete entry before the damage.
        // Nothing read up to that point may leak into the fresh store.
        Assert.False(store.HasKey("a") || store.HasKey("World1"));
    }

    [Fact]
    public void The_fresh_store_saves_normally_and_the_broken_file_stays_aside()
    {
        File.WriteAllText(_folder.StorePath, "{oops");
        var store = Open();

        store.SetInt("a", 1);
        store.Save();

        Assert.Equal(1, KeyValueStore.Open(_folder.StorePath).GetInt("a"));
        Assert.Equal("{oops", File.ReadAllText(Path.Combine(_folder.Path, AsideName)));
    }

    [Fact]
    public void A_second_broken_file_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(_folder.StorePath, "first");
        // Both calls see the same fixed time and so want the same name. The second must move on to
        // "-2" and not overwrite the first file.
        Open();
        File.WriteAllText(_folder.StorePath, "second");
        Open();

        Assert.Equal([AsideName, AsideName + "-2"], _folder.FileNames());
        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder.Path, AsideName)));
        Assert.Equal("second", File.ReadAllText(Path.Combine(_folder.Path, AsideName + "-2")));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_a_log_line()
    {
        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.Empty(_log);
        Assert.Empty(_folder.FileNames());
    }

    public static TheoryData<string> NotRegularFiles => new() { "folder", "FIFO", "device" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task Something_other_than_a_file_in_the_way_is_set_aside_without_being_opened_and_saving_works(string what)
    {
        // Opening a FIFO blocks until a writer comes and a device may never end, so neither may be read.
        switch (what)
        {
            case "folder":
                // The folder is given a child so that the rename is tried on one that is not
                // empty; the last line of the test looks for that child again.
                Directory.CreateDirectory(Path.Combine(_folder.StorePath, "inside"));
                break;
            case "FIFO":
                // mkfifo fails if the path exists, so it is cleared first; File.Delete does
                // nothing when there is no file.
                File.Delete(_folder.StorePath);
                Assert.Equal(0, System.Diagnostics.Process.Start("mkfifo", _folder.StorePath).WaitForExitAndCode());
                break;
            default:
                // The path is a link to a device that yields zeros without end. The link itself is
                // what gets moved aside.
                File.CreateSymbolicLink(_folder.StorePath, "/dev/zero");
                break;
        }

        // Open runs on another thread with a time limit, so if it blocks on the FIFO or the device
        // the test fails after ten seconds and does not hang the run.
        var store = await Task.Run(Open).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Single(_log);
        Assert.Contains(AsideName, _log[0]);
        Assert.Equal([AsideName], _folder.FileNames());
        store.SetInt("a", 1);
        store.Save();
        Assert.Equal(1, KeyValueStore.Open(_folder.StorePath).GetInt("a"));
        if (what == "folder") Assert.True(Directory.Exists(Path.Combine(_folder.Path, AsideName, "inside")));
    }

    [Fact]
    public void A_file_larger_than_the_limit_is_set_aside_unread()
    {
        // SetLength gives the file its size without any content being written, one byte over the
        // limit being the smallest size that must be refused.
        using (var big = File.Create(_folder.StorePath))
            big.SetLength(StoreFileLoader.MaxFileSize + 1);

        var store = Open();

        Assert.Single(_log);
        // The reason is matched as well, because a file of zeros would also be set aside as broken
        // JSON if it were read.
        Assert.Contains("larger than 16 MB", _log[0]);
        Assert.Equal([AsideName], _folder.FileNames());
        Assert.False(store.HasKey("a"));
    }
}
