/*
 * Checks that ints, floats, text and keys survive being written to a real file and read back by a
 * second store. Most tests go through SaveAndReopen, which writes with one store, saves, and
 * returns a new one opened on the same path, so the values compared come from the file and not
 * from memory. The file lives in a TempStoreFolder that Dispose removes after the test. Reads pass
 * a default unlike the expected value wherever a lost entry could otherwise look like a correct
 * one.
 */
namespace Glenmoss.Engine.Tests.Storage;

public sealed class StoreRoundTripTests : IDisposable
{
    private readonly TempStoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The second Open gets a log callback that fails the test. Without it, a file the loader
    /// rejected would only show up as an empty store full of defaults.
    /// </summary>
    private KeyValueStore SaveAndReopen(Action<KeyValueStore> write)
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        write(store);
        store.Save();
        return KeyValueStore.Open(_folder.StorePath, line => Assert.Fail("unexpected log: " + line));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_come_back_unchanged(int value)
    {
        var reopened = SaveAndReopen(s => s.SetInt("n", value));

        // The default is none of the tested values. With the usual default of 0, the row for 0
        // would pass even if the entry had been lost.
        Assert.Equal(value, reopened.GetInt("n", defaultValue: 12345));
    }

    // Given as raw bits so negative zero and NaN payloads reach the test untouched.
    [Theory]
    [InlineData("zero", 0x0000_0000u)]
    [InlineData("negative zero", 0x8000_0000u)]
    [InlineData("one half", 0x3F00_0000u)]
    [InlineData("0.1", 0x3DCC_CCCDu)]
    [InlineData("smallest subnormal", 0x0000_0001u)]
    [InlineData("largest subnormal", 0x007F_FFFFu)]
    [InlineData("smallest normal", 0x0080_0000u)]
    [InlineData("largest finite", 0x7F7F_FFFFu)]
    [InlineData("lowest finite", 0xFF7F_FFFFu)]
    [InlineData("positive infinity", 0x7F80_0000u)]
    [InlineData("negative infinity", 0xFF80_0000u)]
    public void Floats_come_back_bit_for_bit(string name, uint bits)
    {
        var value = BitConverter.UInt32BitsToSingle(bits);

        var reopened = SaveAndReopen(s => s.SetFloat("f", value));

        // Bits are compared because 0f == -0f is true, so a lost minus sign would slip through an
        // ordinary comparison.
        Assert.True(bits == BitConverter.SingleToUInt32Bits(reopened.GetFloat("f", 7f)), name);
    }

    /// <summary>
    /// Only being NaN is required here, not the same bits: the sign and payload may change on the
    /// way through the file. The 7f default is a number, so a lost entry fails.
    /// </summary>
    [Theory]
    [InlineData(0x7FC0_0000u)]
    [InlineData(0xFFC0_0000u)]
    [InlineData(0x7F80_0001u)]
    public void Every_NaN_comes_back_as_NaN(uint bits)
    {
        var reopened = SaveAndReopen(s => s.SetFloat("f", BitConverter.UInt32BitsToSingle(bits)));

        Assert.True(float.IsNaN(reopened.GetFloat("f", 7f)));
    }

    [Fact]
    public void Thousands_of_random_floats_come_back_bit_for_bit()
    {
        // The fixed seed gives the same values in each run, so a failure can be repeated. NaN
        // patterns are filtered out below because they need not keep their bits.
        var random = new Random(20240611);
        var values = Enumerable.Range(0, 5000)
            .Select(_ => BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue)))
            .Where(f => !float.IsNaN(f))
            .ToArray();

        var reopened = SaveAndReopen(s =>
        {
            for (var i = 0; i < values.Length; i++)
                s.SetFloat("f" + i, values[i]);
        });

        for (var i = 0; i < values.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(values[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain")]
    [InlineData("quotes \" and 'single' and \\ backslash")]
    [InlineData("line\nbreak\r\ttab")]
    [InlineData("control \u0001\u001f and \u2028 separators")]
    [InlineData("héllo ☃ 日本語 Ünïcödé")]
    [InlineData("emoji 😀🌰 outside the basic plane")]
    [InlineData("{\"version\":1,\"entries\":{}}")]
    [InlineData("  spaces kept  ")]
    public void Text_comes_back_unchanged(string value)
    {
        var reopened = SaveAndReopen(s => s.SetString("t", value));

        // A default that is not empty tells a stored empty string from a lost entry.
        Assert.Equal(value, reopened.GetString("t", "default"));
    }

    [Fact]
    public void Long_text_comes_back_unchanged()
    {
        var value = string.Concat(Enumerable.Repeat("acorn ", 20000));

        var reopened = SaveAndReopen(s => s.SetString("t", value));

        Assert.Equal(value, reopened.GetString("t"));
    }

    [Fact]
    public void An_unpaired_surrogate_is_replaced_when_set_not_only_when_saved()
    {
        var store = KeyValueStore.Open(_folder.StorePath);
        store.SetString("t", "a\uD800b");
        Assert.Equal("a\uFFFDb", store.GetString("t"));

        store.Save();

        Assert.Equal("a\uFFFDb", KeyValueStore.Open(_folder.StorePath).GetString("t"));
    }

    /// <summary>
    /// "version" and "entries" are also member names of the file itself, so these rows show that a
    /// user's key cannot be confused with them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("with space")]
    [InlineData("World1")]
    [InlineData("quote\"key")]
    [InlineData("clé ☃")]
    [InlineData("version")]
    [InlineData("entries")]
    public void Unusual_keys_round_trip(string key)
    {
        var reopened = SaveAndReopen(s => s.SetInt(key, 42));

        Assert.Equal(42, reopened.GetInt(key));
    }

    [Fact]
    public void Keys_differing_only_in_case_are_separate()
    {
        var reopened = SaveAndReopen(s =>
        {
            s.SetInt("level", 1);
            s.SetInt("Level", 2);
        });

        Assert.Equal((1, 2), (reopened.GetInt("level"), reopened.GetInt("Level")));
    }
}
