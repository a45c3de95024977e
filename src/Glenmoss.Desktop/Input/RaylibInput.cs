using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Input;

/// <summary>
/// This frame's mouse and keyboard as the engine wants them: the mouse is the pointer (left button
/// held), its y counted from the bottom of the window; the engine makes the first touch from it.
/// </summary>
internal static class RaylibInput
{
    public static InputSnapshot Read(int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var down = new HashSet<Key>();
        var held = new HashSet<Key>();
        foreach (var (key, raylibKey) in KeyMap.ToRaylib)
        {
            if (Raylib.IsKeyPressed(raylibKey)) down.Add(key);
            if (Raylib.IsKeyDown(raylibKey)) held.Add(key);
        }
        return new InputSnapshot
        {
            PointerPosition = MousePointer.ToEnginePixel(mouse, screenHeight),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            KeysDown = down,
            KeysHeld = held,
        };
    }
}
