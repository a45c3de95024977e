namespace Glenmoss.Engine.Tests.Storage;

/// <summary>
/// TrySave, the save for play: a failure never throws, is logged once for a run of failures and
/// counted, the values stay in memory and the file as it was, and a later try saves them.
/// Each way of failing works for root too: a full disk is /dev/full behind the temporary file's
/// name, and folders stand where a file or a file where a folder should be.
/// </summary>
public sealed class FailedSaveTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();
    private readonly List<string> _log = [];

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Failures => new()
    {
        "full disk", "folder in place of the file", "file in place of the folder",
    };

    /// <summary>Makes the next save fail; the returned action makes saving possible again.</summary>
    private static Action Break(string failure, string storePath)
    {
        switch (failure)
        {
            case "full disk":
                File.CreateSymbolicLink(AtomicFile.TemporaryPathFor(storePath), "/dev/full");
                return () => File.Delete(AtomicFile.TemporaryPathFor(storePath));
            case "folder in place of the file":
                File.Delete(storePath);
                Directory.CreateDirectory(storePath);
                return () => Directory.Delete(storePath);
            default:
                var folder = Path.GetDirectoryName(storePath)!;
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "");
                return () => File.Delete(folder);
        }
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_save_is_logged_once_counted_kept_in_memory_and_saved_by_the_next_try(string failure)
    {
        var path = Path.Combine(_folder.Path, "data", KeyValueStore.FileName);
        var store = KeyValueStore.Open(path);
        store.ReportProblemsTo(_log.Add);
        store.SetInt("World1", 3);
        Assert.True(store.TrySave());
        var mend = Break(failure, path);

        store.SetInt("World1", 4);
        Assert.False(store.TrySave());
        if (failure == "full disk") File.CreateSymbolicLink(AtomicFile.TemporaryPathFor(path), "/dev/full"); // still full
        store.SetInt("World112Acorn", 7);
        Assert.False(store.TrySave());

        Assert.Equal(2, store.FailedSaves);
        Assert.NotNull(store.SaveProblem);
        Assert.Single(_log);
        Assert.StartsWith("Saving failed", _log[0]);
        Assert.Equal((4, 7), (store.GetInt("World1"), store.GetInt("World112Acorn")));
        if (failure == "full disk") Assert.Equal(3, KeyValueStore.Open(path).GetInt("World1"));

        mend();
        Assert.True(store.TrySave());

        Assert.Null(store.SaveProblem);
        Assert.Equal(2, _log.Count);
        Assert.StartsWith("Saving works again", _log[1]);
        var reopened = KeyValueStore.Open(path);
        Assert.Equal((4, 7), (reopened.GetInt("World1"), reopened.GetInt("World112Acorn")));
    }

    [Theory]
    [InlineData(SaveMode.AnotherCopyOwnsFolder)]
    [InlineData(SaveMode.FolderNotWritable)]
    public void A_store_that_does_not_save_never_writes_nor_counts_a_failure(SaveMode mode)
    {
        var seeded = KeyValueStore.Open(_folder.StorePath);
        seeded.SetInt("World1", 9);
        seeded.Save();
        var before = File.ReadAllBytes(_folder.StorePath);

        var store = KeyValueStore.Open(_folder.StorePath, _log.Add, mode);
        store.ReportProblemsTo(_log.Add);
        Assert.Equal(9, store.GetInt("World1"));
        store.SetInt("World1", 1);

        Assert.False(store.TrySave());
        Assert.Throws<IOException>(store.Save);
        Assert.Equal(0, store.FailedSaves);
        Assert.Empty(_log);
        Assert.Equal(before, File.ReadAllBytes(_folder.StorePath));
        Assert.Equal([KeyValueStore.FileName], _folder.FileNames());
    }

    [Fact]
    public void A_store_that_does_not_save_leaves_an_unreadable_file_where_it_is()
    {
        File.WriteAllText(_folder.StorePath, "{oops");

        var store = KeyValueStore.Open(_folder.StorePath, _log.Add, SaveMode.AnotherCopyOwnsFolder);

        Assert.Single(_log);
        Assert.False(store.HasKey("a"));
        Assert.Equal([KeyValueStore.FileName], _folder.FileNames());
    }
}
