using System.Text;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>A store file that cannot be read is kept aside, reported once, and a fresh store starts.</summary>
public sealed class UnreadableStoreFileTests : IDisposable
{
    private static readonly FixedClock Clock = new(new DateTimeOffset(2024, 3, 5, 14, 7, 9, TimeSpan.Zero));
    private const string AsideName = KeyValueStore.FileName + ".corrupt-20240305-140709";

    private readonly TempStoreFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    private KeyValueStore Open() => KeyValueStore.Open(_folder.StorePath, _log.Add, Clock);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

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
        { "untyped entry", Utf8("{\"version\":1,\"entries\":{\"a\":3}}") },
        { "unknown type", Utf8("{\"version\":1,\"entries\":{\"a\":{\"bool\":true}}}") },
        { "two values in one entry", Utf8("{\"version\":1,\"entries\":{\"a\":{\"int\":1,\"text\":\"x\"}}}") },
        { "fractional int", Utf8("{\"version\":1,\"entries\":{\"a\":{\"int\":1.5}}}") },
        { "int out of range", Utf8("{\"version\":1,\"entries\":{\"a\":{\"int\":4294967296}}}") },
        { "text as a number", Utf8("{\"version\":1,\"entries\":{\"a\":{\"text\":5}}}") },
        { "misspelt infinity", Utf8("{\"version\":1,\"entries\":{\"a\":{\"float\":\"inf\"}}}") },
        { "repeated key", Utf8("{\"version\":1,\"entries\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}") },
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
        Assert.DoesNotContain('\n', _log[0]);
        Assert.Equal([AsideName], _folder.FileNames());
        Assert.Equal(contents, File.ReadAllBytes(Path.Combine(_folder.Path, AsideName)));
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

    [Fact]
    public void A_folder_in_the_way_that_cannot_be_moved_is_reported_and_never_saved_over()
    {
        // Reading a folder fails, and moving it aside as a file fails too.
        Directory.CreateDirectory(Path.Combine(_folder.StorePath, "inside"));

        var store = Open();
        store.SetInt("a", 1);

        Assert.Single(_log);
        Assert.Contains(_folder.StorePath, _log[0]);
        Assert.Throws<IOException>(store.Save);
        Assert.True(Directory.Exists(Path.Combine(_folder.StorePath, "inside")));
    }
}
