/*
 * Checks how Sys.InitLine seeds the key-value store: it writes a key only when it is absent,
 * parsing the text by a type number. The cases show 0 for int, 1 for float and 2 for text; with
 * another number the text is ignored and the int 0 is stored.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Text;

namespace Glenmoss.Game.Tests.Services;

public class InitLineTests
{
    [Theory]
    [InlineData(0, "42", "int", "42")]
    [InlineData(0, "-7", "int", "-7")]
    [InlineData(1, "2.5", "float", "2.5")]
    [InlineData(1, "-1e3", "float", "-1000")]
    [InlineData(2, "hello", "text", "hello")]
    [InlineData(2, "", "text", "")]
    [InlineData(3, "99", "int", "0")]
    [InlineData(-1, "99", "int", "0")]
    public void A_new_key_gets_the_value_as_its_type_says(int type, string val, string kind, string stored)
    {
        using var content = new TempContent();
        using var game = content.Game();
        Sys.InitLine("k", val, type);
        var store = game.Runtime.Store;
        // Each default differs from every expected result, so a key that was not written shows up
        // as a wrong value. The invariant culture keeps "2.5" the same on every machine.
        string actual = kind switch
        {
            "int" => store.GetInt("k", int.MinValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => store.GetFloat("k", float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => store.GetString("k", "<absent>"),
        };
        Assert.Equal(stored, actual);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void An_existing_key_keeps_its_value_whatever_the_type(int type)
    {
        using var content = new TempContent();
        using var game = content.Game();
        // "12" would parse for int, float and text alike, so only the check for an existing key
        // can keep the old value.
        game.Runtime.Store.SetString("k", "kept");
        Sys.InitLine("k", "12", type);
        Assert.Equal("kept", game.Runtime.Store.GetString("k"));
    }

    [Theory]
    [InlineData("12abc", 0)]
    [InlineData("1.5", 0)]
    [InlineData("", 0)]
    [InlineData("1,5", 1)]
    [InlineData("x", 1)]
    public void A_value_that_is_not_a_number_fails_and_stores_nothing(string val, int type)
    {
        using var content = new TempContent();
        using var game = content.Game();
        Assert.Throws<FormatException>(() => Sys.InitLine("k", val, type));
        // Parsing must come before writing, so a failed line leaves the key absent. "1,5" is
        // refused as a float: a comma is neither a decimal point nor a group separator here.
        Assert.False(game.Runtime.Store.HasKey("k"));
    }
}
