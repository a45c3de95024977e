using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Input;

/// <summary>
/// This frame's mouse and keyboard as the engine wants them: the mouse is the pointer (left button
/// held), its y counted from the bottom of the window; the engine makes the first touch from it.
/// Presses that came and went since the last frame are kept: keys from raylib's queue of pressed
/// keys, a click from the <see cref="QuickClickLatch"/> when there is one.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly Dictionary<KeyboardKey, Key> FromRaylib = KeyMap.ToRaylib.ToDictionary(p => p.Value, p => p.Key);

    // The key table as an array, walked every frame without an enumerator object.
    private static readonly (Key Key, KeyboardKey RaylibKey)[] Keys = KeyMap.ToRaylib.Select(p => (p.Key, p.Value)).ToArray();
    private static readonly IReadOnlySet<Key> NoKeys = new InputSnapshot().KeysDown;

    private readonly QuickClickLatch? _latch;

    public RaylibInput(QuickClickLatch? latch) => _latch = latch;

    public InputSnapshot Read(int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        // Sets only for frames with keys: most frames have none and share the snapshot's empty ones.
        HashSet<Key>? down = null, held = null;
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey)) (down ??= new()).Add(key);
            if (Raylib.IsKeyDown(raylibKey)) (held ??= new()).Add(key);
        }
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (FromRaylib.TryGetValue(k, out var key)) (down ??= new()).Add(key);

        bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        bool releasedSince = _latch?.TakeRelease() ?? false;
        // Up at the last frame and now, yet released in between: it went down in between too.
        bool quickClick = !button && !pressed && !released && releasedSince;
        return new InputSnapshot
        {
            PointerPosition = MousePointer.ToEnginePixel(mouse, screenHeight),
            PointerHeld = button,
            PointerPresses = pressed || quickClick ? 1 : 0,
            Wheel = Raylib.GetMouseWheelMove(),
            KeysDown = down ?? NoKeys,
            KeysHeld = held ?? NoKeys,
        };
    }
}
