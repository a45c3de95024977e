/*
 * Checks the set's duplicate handling, its live Values view and its null lookup; the alias keeps
 * the name apart from the HashSet in System.Collections.Generic.
 */
using GSet = g.utils.HashSet<string>;

namespace Glenmoss.Game.Tests.Util;

public class HashSetTests
{
    [Fact]
    public void Adding_the_same_element_twice_keeps_one()
    {
        var set = new GSet();
        Assert.True(set.Add("acorn"));
        Assert.False(set.Add("acorn"));
        Assert.Equal(1, set.Count);
        Assert.True(set.Contains("acorn"));
        Assert.False(set.Contains("Acorn"));
    }

    [Fact]
    public void Values_is_live()
    {
        var set = new GSet(4);
        // The view is taken while the set is still empty, so a copy made here would miss both the
        // additions and the Clear below.
        var values = set.Values();
        set.Add("a");
        set.Add("b");
        // Sorted first, so the test does not depend on the order in which the set enumerates.
        Assert.Equal(new[] { "a", "b" }, values.OrderBy(v => v, StringComparer.Ordinal));
        set.Clear();
        Assert.Empty(values);
        Assert.Equal(0, set.Count);
    }

    [Fact]
    public void Contains_passes_a_null_lookup_error_on()
    {
        var set = new GSet();
        Assert.Throws<ArgumentNullException>(() => set.Contains(null!));
    }
}
