/*
 * Compares KeyMap.ToRaylib with a table of pairs written by hand. One test looks up the engine key
 * of a row and expects that row's raylib key; the other compares the table's engine keys with the
 * map's keys and with the Key enum. Together they catch a wrong pair, a missing key and a key
 * added in one place only.
 */
using Glenmoss.Desktop.Input;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Tests.Platform;

/// <summary>The whole key map written out: a swapped pair (Left for Right, say) turns the game's pages the wrong way.</summary>
public class KeyMapTableTests
{
    /// <summary>
    /// Rows generated from KeyMap would agree with it whatever it held, so they are spelled out. A
    /// new Key member needs both a row here and an entry in the map.
    /// </summary>
    public static TheoryData<Key, KeyboardKey> Map => new()
    {
        { Key.A, KeyboardKey.A }, { Key.B, KeyboardKey.B }, { Key.C, KeyboardKey.C }, { Key.D, KeyboardKey.D }, { Key.E, KeyboardKey.E }, { Key.F, KeyboardKey.F }, { Key.G, KeyboardKey.G }, { Key.H, KeyboardKey.H }, { Key.I, KeyboardKey.I },
        { Key.J, KeyboardKey.J }, { Key.K, KeyboardKey.K }, { Key.L, KeyboardKey.L }, { Key.M, KeyboardKey.M }, { Key.N, KeyboardKey.N }, { Key.O, KeyboardKey.O }, { Key.P, KeyboardKey.P }, { Key.Q, KeyboardKey.Q }, { Key.R, KeyboardKey.R },
        { Key.S, KeyboardKey.S }, { Key.T, KeyboardKey.T }, { Key.U, KeyboardKey.U }, { Key.V, KeyboardKey.V }, { Key.W, KeyboardKey.W }, { Key.X, KeyboardKey.X }, { Key.Y, KeyboardKey.Y }, { Key.Z, KeyboardKey.Z },
        { Key.Digit0, KeyboardKey.Zero }, { Key.Digit1, KeyboardKey.One }, { Key.Digit2, KeyboardKey.Two }, { Key.Digit3, KeyboardKey.Three }, { Key.Digit4, KeyboardKey.Four },
        { Key.Digit5, KeyboardKey.Five }, { Key.Digit6, KeyboardKey.Six }, { Key.Digit7, KeyboardKey.Seven }, { Key.Digit8, KeyboardKey.Eight }, { Key.Digit9, KeyboardKey.Nine },
        { Key.Escape, KeyboardKey.Escape }, { Key.Enter, KeyboardKey.Enter }, { Key.Space, KeyboardKey.Space }, { Key.Backspace, KeyboardKey.Backspace }, { Key.Tab, KeyboardKey.Tab },
        { Key.Left, KeyboardKey.Left }, { Key.Right, KeyboardKey.Right }, { Key.Up, KeyboardKey.Up }, { Key.Down, KeyboardKey.Down },
        { Key.F1, KeyboardKey.F1 }, { Key.F2, KeyboardKey.F2 }, { Key.F3, KeyboardKey.F3 }, { Key.F4, KeyboardKey.F4 }, { Key.F5, KeyboardKey.F5 }, { Key.F6, KeyboardKey.F6 },
        { Key.F7, KeyboardKey.F7 }, { Key.F8, KeyboardKey.F8 }, { Key.F9, KeyboardKey.F9 }, { Key.F10, KeyboardKey.F10 }, { Key.F11, KeyboardKey.F11 }, { Key.F12, KeyboardKey.F12 },
        { Key.LeftAlt, KeyboardKey.LeftAlt }, { Key.RightAlt, KeyboardKey.RightAlt }, { Key.LeftShift, KeyboardKey.LeftShift }, { Key.RightShift, KeyboardKey.RightShift }, { Key.LeftControl, KeyboardKey.LeftControl }, { Key.RightControl, KeyboardKey.RightControl },
    };

    [Theory]
    [MemberData(nameof(Map))]
    public void Each_engine_key_is_read_from_its_own_raylib_key(Key key, KeyboardKey raylib)
        => Assert.Equal(raylib, KeyMap.ToRaylib[key]);

    [Fact]
    public void The_table_above_is_the_whole_map()
    {
        // The set ignores row order and drops repeats, so an engine key listed twice would not
        // show up here.
        var rows = Map.Select(r => (Key)r[0]).ToHashSet();
        Assert.Equal(KeyMap.ToRaylib.Keys.ToHashSet(), rows);
        // None has no row, so leaving it out here also means that a map entry for it would fail
        // the comparison above.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.None).ToHashSet(), rows);
    }
}
