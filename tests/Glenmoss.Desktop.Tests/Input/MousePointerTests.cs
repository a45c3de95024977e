using System.Numerics;
using Glenmoss.Desktop.Input;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Input;

/// <summary>
/// The mouse as the game sees it: the window's mouse position through the desktop mapping into
/// the engine's pointer, then into viewport units by the engine's camera. A click near the top of
/// the window must land near the top of the screen.
/// </summary>
public class MousePointerTests
{
    public static TheoryData<int, int, Vector2, Vector2, Vector2> Points => new()
    {
        // window, mouse (from the top left) -> pointer pixel (from the bottom left), viewport
        { 1280, 720, new(0, 0), new(0, 720), new(0, 1) },          // top left corner
        { 1280, 720, new(0, 720), new(0, 0), new(0, 0) },          // bottom left corner
        { 1280, 720, new(640, 360), new(640, 360), new(0.5f, 0.5f) },
        { 1280, 720, new(320, 180), new(320, 540), new(0.25f, 0.75f) },
        { 1280, 720, new(960, 630), new(960, 90), new(0.75f, 0.125f) },
        { 800, 600, new(200, 450), new(200, 150), new(0.25f, 0.25f) },  // a smaller window
        { 1920, 1080, new(1920, 0), new(1920, 1080), new(1, 1) },      // top right of a large one
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void The_mouse_becomes_the_pointer_counted_from_the_bottom_left(int width, int height, Vector2 mouse, Vector2 pixel, Vector2 viewport)
    {
        using var game = new HeadlessGame();
        game.Host.ScreenWidth = width;
        game.Host.ScreenHeight = height;
        game.Runtime.MakeCurrent();
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();

        game.Host.Input = new InputSnapshot { PointerPosition = MousePointer.ToEnginePixel(mouse, height) };
        game.Frame();

        Assert.Equal(pixel, game.Runtime.Input.PointerPosition);
        var seen = camera.ScreenToViewportPoint(new Vector3(game.Runtime.Input.PointerPosition, 0f));
        Assert.Equal(viewport, new Vector2(seen.X, seen.Y));
    }
}
