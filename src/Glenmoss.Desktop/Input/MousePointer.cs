using System.Numerics;

namespace Glenmoss.Desktop.Input;

/// <summary>
/// Where the mouse is, as the engine counts pixels: raylib measures from the top left of the
/// window, the engine from the bottom left, so only y turns over.
/// </summary>
internal static class MousePointer
{
    public static Vector2 ToEnginePixel(Vector2 mouse, int windowHeight) => new(mouse.X, windowHeight - mouse.Y);
}
