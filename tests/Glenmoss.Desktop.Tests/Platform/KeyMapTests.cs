/*
 * Checks that the map covers the Key enum apart from None without sharing a raylib key, then pins
 * a few pairs by hand.
 */
using Glenmoss.Desktop.Input;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Tests.Platform;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_comes_from_its_own_raylib_key()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        Assert.All(keys, k => Assert.True(KeyMap.ToRaylib.ContainsKey(k), $"{k} is not mapped"));
        // Two engine keys on one raylib key would leave the distinct count one short.
        Assert.Equal(keys.Length, KeyMap.ToRaylib.Values.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.C, KeyboardKey.C)]
    [InlineData(Key.R, KeyboardKey.R)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    public void Keys_the_game_uses_map_to_the_same_key(Key key, KeyboardKey raylib)
        => Assert.Equal(raylib, KeyMap.ToRaylib[key]);
}
