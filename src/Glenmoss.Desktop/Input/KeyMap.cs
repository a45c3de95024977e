/*
 * Builds one table from engine keys to raylib keys, once, when the class is first used; input code
 * can walk it as it stands or turn it around.
 */
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Input;

/// <summary>The engine's keys and the raylib keys they come from.</summary>
public static class KeyMap
{
    public static IReadOnlyDictionary<Key, KeyboardKey> ToRaylib { get; } = Build();

    private static Dictionary<Key, KeyboardKey> Build()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        // Adds the offset from the first key, so Key.C, two after Key.A, becomes KeyboardKey.A +
        // 2. This holds only while both enums number these runs without gaps and in the same
        // order.
        for (var k = Key.A; k <= Key.Z; k++) map[k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[k] = KeyboardKey.F1 + (k - Key.F1);
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        map[Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[Key.RightAlt] = KeyboardKey.RightAlt;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        // RaylibInput inverts this table with ToDictionary, which throws on a duplicate, so no two
        // engine keys may share a raylib key.
        return map;
    }
}
