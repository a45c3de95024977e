/*
 * Covers the game's text lookup: rows handed to TxtComplete fill a GTXTStorageLoc, and Get returns
 * the text for an identifier, ready to show. Get converts line break pairs and applies .NET
 * formatting, while a missing identifier is returned as it came. Problems go to the running game's
 * log, so tests start a game before they fill a store. The store completed last becomes the shared
 * Instance.
 */
using g.txt;
using static g.txt.TXTFactory;

namespace Glenmoss.Game.Tests.Text;

public class LookupTests
{
    /// <summary>
    /// Fills a store without a file, the way a finished load does, which also makes it the current
    /// Instance.
    /// </summary>
    private static GTXTStorageLoc StoreOf(params (string Id, string Val)[] rows)
    {
        var store = new GTXTStorageLoc();
        store.TxtComplete(rows.Select(r => (GTXT)new TXTloc { id = r.Id, val = r.Val }).ToList());
        return store;
    }

    /// <summary>
    /// Formatting runs even without arguments, which is what turns "{{0}}" into a literal "{0}".
    /// Two backslashes before another letter stay as they are.
    /// </summary>
    [Theory]
    [InlineData("One\\nTwo", "One\nTwo")]
    [InlineData("A\\nB\\nC", "A\nB\nC")]
    [InlineData("\\n", "\n")]
    [InlineData("No break", "No break")]
    [InlineData("Back\\\\slash", "Back\\\\slash")]
    [InlineData("{{0}} and {{", "{0} and {")]
    [InlineData("}}x{{", "}x{")]
    public void Get_turns_backslash_n_into_line_breaks_and_doubled_braces_into_single_ones(string stored, string shown)
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Equal(shown, StoreOf(("x", stored)).Get("x"));
    }

    /// <summary>
    /// The invariant culture keeps the point in 1.5 on machines that would write a comma.
    /// </summary>
    [Fact]
    public void Get_formats_with_given_arguments_in_the_invariant_culture()
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Equal("Level 3 of 16: 1.5", StoreOf(("x", "Level {0} of {1}: {2}")).Get("x", 3, 16, 1.5));
    }

    [Theory]
    [InlineData("Single { brace")]
    [InlineData("Single } brace")]
    [InlineData("Needs {0}")]
    public void A_single_brace_or_a_placeholder_without_argument_is_a_format_error(string stored)
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Throws<FormatException>(() => StoreOf(("x", stored)).Get("x"));
    }

    /// <summary>
    /// The identifier skips both the line break and the format step; formatting "{id}" would throw.
    /// Lookup is case-sensitive, so "PLAY" is missing although "play" exists.
    /// </summary>
    [Fact]
    public void A_missing_id_comes_back_unchanged_and_is_logged()
    {
        using var content = new TempContent();
        using var game = content.Game();
        var store = StoreOf(("play", "Play"));
        Assert.Equal("no_such_{id}\\n", store.Get("no_such_{id}\\n"));
        Assert.Equal("Play", store.Get("play"));
        Assert.Equal("PLAY", store.Get("PLAY"));
        Assert.Equal(new[] { "Not found loc string for id = no_such_{id}\\n", "Not found loc string for id = PLAY" },
            game.Runtime.Log.Lines);
    }

    [Fact]
    public void The_first_of_duplicate_ids_wins_and_each_later_one_is_logged()
    {
        using var content = new TempContent();
        using var game = content.Game();
        // Four rows leave two entries, and the two later "fan" rows give one log line each.
        var store = StoreOf(("fan", "First fan"), ("trap", "Trap"), ("fan", "Second fan"), ("fan", "Third fan"));
        Assert.Equal("First fan", store.Get("fan"));
        Assert.Equal(2, store.mDataDic.Count);
        Assert.Equal(new[] { "Found DUPLICATE id: fan", "Found DUPLICATE id: fan" }, game.Runtime.Log.Lines);
    }

    [Fact]
    public void The_store_that_finished_last_is_the_instance_and_other_rows_are_skipped()
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Null(GTXTStorageLoc.InstanceOrNull);
        // Before any store has completed, Instance throws while InstanceOrNull gives null, so
        // early callers need the latter.
        Assert.Throws<InvalidOperationException>(() => GTXTStorageLoc.Instance);

        var first = StoreOf(("a", "1"));
        Assert.Same(first, GTXTStorageLoc.Instance);
        var second = new GTXTStorageLoc();
        // The plain GTXT row has no identifier or text to store and is passed over without an
        // error.
        second.TxtComplete(new List<GTXT> { new GTXT(), new TXTloc { id = "b", val = "2" } });
        Assert.Same(second, GTXTStorageLoc.Instance);
        Assert.Equal(new[] { "b" }, second.mDataDic.Keys);
    }

    /// <summary>
    /// The scan knows no escaped backslash: two backslashes and an n become one backslash and a
    /// line break. A lone backslash at the end stays.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a\\nb", "a\nb")]
    [InlineData("a\\", "a\\")]
    [InlineData("\\\\n", "\\\n")]
    public void CleanStr_replaces_only_backslash_n_pairs(string input, string expected)
    {
        Assert.Equal(expected, GTXTStorageLoc.CleanStr(input));
    }
}
