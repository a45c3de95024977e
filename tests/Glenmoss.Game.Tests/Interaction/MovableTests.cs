/*
 * Drags a simulated finger across the screen and checks how far sliders move. Movement goes
 * against the finger, along the slider's own axes, at acceleration / 60 units per pixel. It needs
 * a tappable prop under the finger, but not the slider itself, so most tests put a Backdrop behind
 * the scene first. SlideAt repeats one finger path at different frame rates and with optional
 * bounds, and the last test checks how a bounded slider leaves its stop.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Sliders moved by the first finger's movement over any tappable prop.</summary>
public sealed class MovableTests
{
    /// <summary>
    /// The slider gets no collider, so the ray cannot hit it; without a Backdrop the finger is over
    /// nothing, and no slider moves.
    /// </summary>
    private static Movable Slider(PropWorld w, string name, Vector3 at, bool x, bool y, float acceleration = 1f)
    {
        var slider = w.Add(name, position: at, layer: 8).AddComponent<Movable>();
        slider.X = x;
        slider.Y = y;
        slider.MoveAcceleration = acceleration;
        return slider;
    }

    /// <summary>A big tappable board behind everything, so the finger is always over layer 8.</summary>
    private static void Backdrop(PropWorld w)
    {
        var board = w.Add("Backdrop", position: new Vector3(0, 0, 3), layer: 8);
        board.AddComponent<BoxCollider>().Size = new Vector3(40, 30, 0.2f);
    }

    private static void DragRight(PropWorld w, float pixels)
    {
        var start = new Vector2(640, 360);
        w.Game.Drag(start, start + new Vector2(pixels, 0), frames: 10);
    }

    [Fact]
    public void A_slider_moves_along_its_local_x_against_the_finger()
    {
        using var w = new PropWorld().WithLevel();
        Backdrop(w);
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: false);
        w.Frame();

        // The drag is diagonal on purpose: the 100 pixels upward must be ignored because y is
        // switched off.
        w.Game.Drag(new Vector2(640, 360), new Vector2(740, 460), frames: 10);

        // 100 pixels at 1/60 unit per pixel (an acceleration of 1), whatever the frame time (here 1/50 s).
        Assert.Equal(-100f / 60f, slider.Transform.Position.X, 3);
        Assert.Equal(0f, slider.Transform.Position.Y);
    }

    [Fact]
    public void A_turned_slider_moves_along_its_own_axes()
    {
        using var w = new PropWorld().WithLevel();
        Backdrop(w);
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: false);
        slider.Transform.EulerAngles = new Vector3(0, 0, 90); // local x points up
        w.Frame();

        DragRight(w, 100);

        // Local x points up, so moving against a finger that goes right takes the slider down in
        // the world.
        Assert.Equal(-100f / 60f, slider.Transform.Position.Y, 3);
        Assert.Equal(0f, slider.Transform.Position.X, 4);
    }

    [Fact]
    public void Every_slider_moves_while_the_finger_is_over_any_tappable_prop()
    {
        using var w = new PropWorld().WithLevel();
        Backdrop(w);
        var a = Slider(w, "A", new Vector3(-6, 0, 0), x: true, y: false, acceleration: 1f);
        var b = Slider(w, "B", new Vector3(6, 0, 0), x: true, y: true, acceleration: 2f);
        w.Frame();

        w.Game.Drag(new Vector2(640, 360), new Vector2(740, 410), frames: 10);

        // Each slider applies its own acceleration to the same drag. A moves 100 / 60 to -7.667;
        // B, at twice the rate, moves 200 / 60 in x to 2.667 and, for 50 pixels up, 100 / 60 in y.
        Assert.Equal(-6f - 100f / 60f, a.Transform.Position.X, 3);
        Assert.Equal(6f - 200f / 60f, b.Transform.Position.X, 3);
        Assert.Equal(-100f / 60f, b.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_blocker_in_front_of_the_finger_stops_every_slider()
    {
        using var w = new PropWorld().WithLevel();
        Backdrop(w);
        // At z -2 the glass is in front of the backdrop and covers the whole drag, so the tappable
        // board behind it does not count.
        var glass = w.Add("Glass", position: new Vector3(0, 0, -2), layer: PickLayers.Blocker);
        glass.AddComponent<BoxCollider>().Size = new Vector3(40, 30, 0.2f);
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: true);
        w.Frame();

        DragRight(w, 100);

        Assert.Equal(Vector3.Zero, slider.Transform.Position);
    }

    [Fact]
    public void Over_nothing_tappable_no_slider_moves()
    {
        using var w = new PropWorld().WithLevel();
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: true);
        w.Frame();

        DragRight(w, 100);

        Assert.Equal(Vector3.Zero, slider.Transform.Position);
    }

    /// <summary>The same finger path, 120 pixels right and 60 up over half a second, sampled at a frame rate.</summary>
    private static Vector3 SlideAt(float fps, bool limit = false, float min = 0f, float max = 0f)
    {
        using var w = new PropWorld(frameTime: 1f / fps).WithLevel();
        Backdrop(w);
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: true, acceleration: 1.42f);
        (slider.Limit, slider.MinX, slider.MaxX, slider.MinY, slider.MaxY) = (limit, min, max, min, max);
        w.Frame();
        var start = new Vector2(640, 360);
        // Half a second of frames at each rate: 15 at 30, 30 at 60 and 72 at 144. The pixels per
        // frame differ, while the total path and duration stay the same.
        w.Game.Drag(start, start + new Vector2(120, 60), frames: (int)MathF.Round(fps / 2f));
        return slider.Transform.Position;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_same_finger_path_slides_as_far_at_any_frame_rate(float fps)
    {
        var moved = SlideAt(fps);

        Assert.Equal(-120f * 1.42f / 60f, moved.X, 4);
        Assert.Equal(-60f * 1.42f / 60f, moved.Y, 4);
    }

    /// <summary>
    /// Without bounds the path gives -120 * 1.42 / 60 = -2.84 in x and -1.42 in y. A minimum of -1
    /// cuts both, one of -10 cuts neither, and in the last row the slider starts right at its
    /// maximum of 0 and still moves down to -0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, -1f, -1f)]     // stops at the low end of both axes
    [InlineData(-10f, 10f, -2.84f, -1.42f)] // bounds far away change nothing
    [InlineData(-0.5f, 0f, -0.5f, -0.5f)]
    public void A_limited_slider_stays_between_its_bounds(float min, float max, float x, float y)
    {
        var moved = SlideAt(60f, limit: true, min: min, max: max);

        // Rounded first because the tuples are compared exactly, without a tolerance.
        Assert.Equal((x, y), (MathF.Round(moved.X, 4), MathF.Round(moved.Y, 4)));
    }

    [Fact]
    public void A_limited_slider_comes_back_from_its_stop_as_soon_as_the_finger_turns()
    {
        using var w = new PropWorld(frameTime: 1f / 60f).WithLevel();
        Backdrop(w);
        // An acceleration of 6 gives 6 / 60 = 0.1 unit per pixel, so 100 pixels ask for ten times
        // the room available.
        var slider = Slider(w, "Slider", Vector3.Zero, x: true, y: false, acceleration: 6f);
        (slider.Limit, slider.MinX, slider.MaxX) = (true, -1f, 1f);
        w.Frame();

        DragRight(w, 100); // 10 units asked for, 1 allowed
        Assert.Equal(-1f, slider.Transform.Position.X, 4);
        // Ten pixels back are worth 1 unit, from -1 to 0. If the 9 units beyond the stop were
        // remembered, the slider would stay at -1. If the jump from 740 back to 640 between the
        // drags counted as movement, it would end at the upper bound of 1.
        w.Game.Drag(new Vector2(640, 360), new Vector2(630, 360), frames: 1);

        Assert.Equal(-1f + 1f, slider.Transform.Position.X, 4);
    }
}
