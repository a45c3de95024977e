/*
 * Checks when changes reach the store file, what the file looks like, and what Save does around
 * temporary files, missing folders and failures. The tests write through one store and then open a
 * second one on the same path, which sees only what is on disk. Reopen does this with a log
 * callback that fails the test, so a file reported as unreadable cannot pass for an empty store.
 * Each test gets its own TempStoreFolder, removed in Dispose.
 */
using System.Text;

namespace Glenmoss.Engine.Tests.Storage;

/// <summary>Writes stay in memory until Save, which makes them all permanent at once.</summary>
public sealed class StoreSaveTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private KeyValueStore Reopen() => KeyValueStore.Open(_folder.StorePath, line => Assert.Fail("unexpected log: " + line));

    [Fact]
    public void Saved_entries_of_every_type_are_there_after_reopening()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetInt("World1", 3);
        store.SetFloat("Vol", 0.5f);
        store.SetString("Name", "Moss");
        store.Save();

        var reopened = Reopen();

        Assert.Equal((3, 0.5f, "Moss"), (reopened.GetInt("World1"), reopened.GetFloat("Vol"), reopened.GetString("Name")));
    }

    /// <summary>
    /// A row holds a name, a change to a store with a = 1 and b = 2, and a check that is true only
    /// once the change is in place. The same check runs on the live store and again on a reopened
    /// one.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, Action<KeyValueStore>> UnsavedChanges => new()
    {
        { "new key", s => s.SetInt("c", 3), s => Assert.Equal(3, s.GetInt("c")) },
        { "overwrite", s => s.SetInt("a", 10), s => Assert.Equal(10, s.GetInt("a")) },
        { "type change", s => s.SetString("a", "ten"), s => Assert.Equal("ten", s.GetString("a")) },
        { "delete key", s => s.DeleteKey("a"), s => Assert.False(s.HasKey("a")) },
        { "delete all", s => s.DeleteAll(), s => Assert.False(s.HasKey("a") || s.HasKey("b")) },
    };

    [Theory]
    [MemberData(nameof(UnsavedChanges))]
    public void A_change_reaches_the_file_only_at_the_next_save(string change, Action<KeyValueStore> apply, Action<KeyValueStore> assertApplied)
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        apply(store);
        assertApplied(store);

        // The first store still holds its unsaved change here, so reading (1, 2) through a second
        // store proves the file is untouched.
        var beforeSave = Reopen();
        Assert.True((1, 2) == (beforeSave.GetInt("a"), beforeSave.GetInt("b")), change + " reached the file before saving");

        store.Save();
        assertApplied(Reopen());
    }

    [Fact]
    public void Writes_never_saved_are_lost_on_reopening()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetInt("a", 1);

        Assert.False(Reopen().HasKey("a"));
        // Neither Open nor SetInt may create the file; that is left to Save.
        Assert.False(File.Exists(_folder.StorePath));
    }

    [Fact]
    public void Saving_leaves_only_the_store_file_behind()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();

        // The second save replaces an existing file, a different case from the first. A temporary
        // file left by either would appear in this list.
        Assert.Equal([KeyValueStore.FileName], _folder.FileNames());
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetInt("a", 1);
        store.Save();
        // This is JSON cut off in the middle. If Open read it in place of the real file, Reopen's
        // log callback would fail the test.
        File.WriteAllText(_folder.StorePath + ".tmp", "{\"version\":1,\"ent");

        var reopened = Reopen();
        Assert.Equal(1, reopened.GetInt("a"));
        reopened.SetInt("a", 2);
        reopened.Save();

        Assert.Equal(2, Reopen().GetInt("a"));
        Assert.Equal([KeyValueStore.FileName], _folder.FileNames());
    }

    [Fact]
    public void Saving_creates_missing_folders()
    {
        var path = Path.Combine(_folder.Path, "deep", "er", KeyValueStore.FileName);
        var store = KeyValueStore.Open(path);
        store.SetInt("a", 1);

        store.Save();

        Assert.Equal(1, KeyValueStore.Open(path).GetInt("a"));
    }

    [Fact]
    public void A_failed_save_throws_keeps_the_old_file_and_succeeds_when_retried()
    {
        // A plain file where the store's folder should be makes the save fail.
        var blocker = Path.Combine(_folder.Path, "blocked");
        File.WriteAllText(blocker, "not a folder");
        var path = Path.Combine(blocker, KeyValueStore.FileName);
        var store = KeyValueStore.Open(path);
        store.SetInt("a", 1);

        // ThrowsAny also accepts types derived from IOException, such as
        // DirectoryNotFoundException, since the exact type can differ between platforms.
        Assert.ThrowsAny<IOException>(store.Save);
        // The entry has to survive the failed save in memory, or the retry below would have
        // nothing to write.
        Assert.Equal(1, store.GetInt("a"));

        File.Delete(blocker);
        store.Save();
        Assert.Equal(1, KeyValueStore.Open(path).GetInt("a"));
    }

    [Fact]
    public void The_file_is_readable_json_with_each_entry_typed_and_keys_sorted()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        // The keys are set out of order on purpose, so the sorted output cannot simply be the
        // order of insertion.
        store.SetString("Name", "Mé \"x\"");
        store.SetInt("World1", 3);
        store.SetFloat("Vol", 0.5f);
        store.SetFloat("Far", float.PositiveInfinity);
        store.SetFloat("Low", float.NegativeInfinity);
        store.SetFloat("Odd", float.NaN);
        store.Save();

        // JSON has no number for infinity or NaN, so those floats are expected as strings while
        // 0.5 stays a number. The blank last line of the literal stands for the newline that ends
        // the file.
        var expected = """
            {
              "version": 1,
              "entries": {
                "Far": {"float":"Infinity"},
                "Low": {"float":"-Infinity"},
                "Name": {"text":"Mé \"x\""},
                "Odd": {"float":"NaN"},
                "Vol": {"float":0.5},
                "World1": {"int":3}
              }
            }

            """;
        // The literal takes its line endings from this source file, so they are normalised to the
        // \n that the store writes on any platform.
        Assert.Equal(expected.ReplaceLineEndings("\n"), File.ReadAllText(_folder.StorePath, Encoding.UTF8));
    }

    [Fact]
    public void A_hand_edited_file_with_a_byte_order_mark_and_odd_spacing_is_read()
    {
        // The mark is part of the text and the encoder adds none, so the file starts with exactly
        // one. "entries" comes before "version" to show that order is free, and 1e39 is beyond the
        // largest float (about 3.4e38), so it reads as infinity.
        var json = "\uFEFF  {\n\"entries\" : { \"a\" : { \"int\" : 4 }, \"b\": {\"float\": 1e39} },\t\"version\":1 }\n\n";
        File.WriteAllText(_folder.StorePath, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        var store = Reopen();

        Assert.Equal((4, float.PositiveInfinity), (store.GetInt("a"), store.GetFloat("b")));
    }
}
