using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Sliders moved by the first finger's movement over any tappable prop.</summary>
public sealed class MovableTests
{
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

        w.Game.Drag(new Vector2(640, 360), new Vector2(740, 460), frames: 10);

        // 100 pixels at 1 unit per pixel per second, over frames of 1/50 s.
        Assert.Equal(-100f * PropWorld.Step, slider.Transform.Position.X, 3);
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

        Assert.Equal(-100f * PropWorld.Step, slider.Transform.Position.Y, 3);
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

        Assert.Equal(-6f - 2f, a.Transform.Position.X, 3);
        Assert.Equal(6f - 4f, b.Transform.Position.X, 3);
        Assert.Equal(-2f, b.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_blocker_in_front_of_the_finger_stops_every_slider()
    {
        using var w = new PropWorld().WithLevel();
        Backdrop(w);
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
}
