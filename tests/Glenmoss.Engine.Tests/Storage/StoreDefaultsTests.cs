/*
 * Pins what a KeyValueStore read returns when its key is absent, deleted or held under another
 * type, and that null keys and null text throw. The tests use in-memory stores built afresh in
 * each test, so nothing here touches the disk and no test sees another's entries. The typed
 * getters are compared with the default handed in by the caller, while HasKey is checked
 * separately because it looks at presence and not at type.
 */
namespace Glenmoss.Engine.Tests.Storage;

/// <summary>Absent keys and keys of another type read as the caller's default.</summary>
public sealed class StoreDefaultsTests
{
    [Fact]
    public void Absent_keys_give_the_callers_default_or_zero_or_empty()
    {
        var store = KeyValueStore.InMemory();

        Assert.Equal((0, 0f, ""), (store.GetInt("missing"), store.GetFloat("missing"), store.GetString("missing")));
        Assert.Equal((7, 2.5f, "x"), (store.GetInt("missing", 7), store.GetFloat("missing", 2.5f), store.GetString("missing", "x")));
        Assert.False(store.HasKey("missing"));
    }

    /// <summary>
    /// Each row stores a form of three under the same key, so a getter that converted between types
    /// would return 3 or "3" and be caught.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>> WrittenAs => new()
    {
        { "int", s => s.SetInt("k", 3) },
        { "float", s => s.SetFloat("k", 3f) },
        { "text", s => s.SetString("k", "3") },
    };

    [Theory]
    [MemberData(nameof(WrittenAs))]
    public void A_key_read_as_another_type_gives_the_default(string writtenAs, Action<KeyValueStore> write)
    {
        var store = KeyValueStore.InMemory();
        write(store);

        Assert.True(store.HasKey("k"));
        // The getter that matches the written type is skipped. The "int" row, for example, runs
        // the float and text getters and expects -1 and "none".
        if (writtenAs != "int")
            Assert.Equal(-1, store.GetInt("k", -1));
        if (writtenAs != "float")
            Assert.Equal(-1f, store.GetFloat("k", -1f));
        if (writtenAs != "text")
            Assert.Equal("none", store.GetString("k", "none"));
    }

    [Fact]
    public void Writing_a_key_with_another_type_replaces_it()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", 3);

        store.SetString("k", "three");

        Assert.Equal((-1, "three"), (store.GetInt("k", -1), store.GetString("k")));
    }

    [Fact]
    public void Deleted_keys_read_as_absent()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("a", 1);
        store.SetInt("b", 2);

        store.DeleteKey("a");
        // Deleting a key that was never set has to pass quietly, without disturbing "b".
        store.DeleteKey("never there");

        Assert.Equal((false, 5, 2), (store.HasKey("a"), store.GetInt("a", 5), store.GetInt("b")));
    }

    [Fact]
    public void An_in_memory_store_keeps_its_entries_across_saves()
    {
        var store = KeyValueStore.InMemory();
        store.SetFloat("v", 0.25f);

        store.Save();

        Assert.Equal(0.25f, store.GetFloat("v"));
        // A store without a file has a null path, yet Save on it must still succeed.
        Assert.Null(store.FilePath);
    }

    [Fact]
    public void Null_keys_and_text_are_refused()
    {
        var store = KeyValueStore.InMemory();

        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
    }
}
