/*
 * Covers how input reaches the game as touches and keys. With no touches from the host, the held
 * pointer acts as a single touch, checked frame by frame from a table and again as the sum a
 * behaviour gathers during a drag. Touches the host does supply replace that one, and a key's down
 * edge must last a single frame.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Input;

/// <summary>Without touches from the host, the pointer's button makes the first touch.</summary>
public sealed class TouchFromPointerTests
{
    public sealed record Step(float X, float Y, bool Held, TouchPhase? Phase, float DeltaX, float DeltaY, bool WentDown, bool WentUp);

    /// <summary>
    /// Deltas are measured from the frame before. The release also moves from x = 110 to 120, and
    /// it shows as Ended with a delta of 10 rather than as Moved. The last press lands far from the
    /// previous pointer position but starts a new touch, so its delta is 0 and not (180, 95).
    /// </summary>
    private static readonly Step[] PressMoveHoldRelease =
    [
        new(100, 100, false, null, 0, 0, false, false),
        new(100, 100, true, TouchPhase.Began, 0, 0, true, false),
        new(110, 105, true, TouchPhase.Moved, 10, 5, false, false),
        new(110, 105, true, TouchPhase.Stationary, 0, 0, false, false),
        new(120, 105, false, TouchPhase.Ended, 10, 0, false, true),
        new(120, 105, false, null, 0, 0, false, false),
        new(300, 200, true, TouchPhase.Began, 0, 0, true, false),
    ];

    [Fact]
    public void Each_frame_gives_the_touch_phase_and_movement_of_the_pointer()
    {
        using var w = new TestWorld();
        var input = w.Runtime.Input;

        for (int i = 0; i < PressMoveHoldRelease.Length; i++)
        {
            var step = PressMoveHoldRelease[i];
            w.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(step.X, step.Y), step.Held);
            w.Frame();

            // A frame without a touch is recorded as a null phase and zero deltas, which is how
            // the table writes it.
            var seen = new Step(input.PointerPosition.X, input.PointerPosition.Y, input.PointerHeld,
                input.TouchCount == 1 ? input.GetTouch(0).Phase : null,
                input.TouchCount == 1 ? input.GetTouch(0).DeltaPosition.X : 0,
                input.TouchCount == 1 ? input.GetTouch(0).DeltaPosition.Y : 0,
                input.PointerWentDown, input.PointerWentUp);
            Assert.True(step == seen, $"frame {i + 1}: expected {step}, got {seen}");
            Assert.True(input.TouchCount <= 1);
            if (input.TouchCount == 1) Assert.Equal(input.PointerPosition, input.GetTouch(0).Position);
        }
    }

    private sealed class TouchWatcher : Behaviour
    {
        public readonly List<TouchPhase> Phases = new();
        public Vector2 Moved;

        protected internal override void Update()
        {
            // Frames before the press and after the release have no touch 0 to read.
            if (Game.Input.TouchCount == 0) return;
            Phases.Add(Game.Input.GetTouch(0).Phase);
            Moved += Game.Input.GetTouch(0).DeltaPosition;
        }
    }

    [Fact]
    public void A_drag_adds_up_to_the_distance_dragged()
    {
        using var w = new TestWorld();
        var watcher = w.Add<TouchWatcher>("Watcher");

        w.Game.Drag(new Vector2(100, 100), new Vector2(400, 250), frames: 5);

        // The five frames are the moves alone; the press and the release each add a frame of their
        // own, so seven phases are seen.
        Assert.Equal([TouchPhase.Began, .. Enumerable.Repeat(TouchPhase.Moved, 5), TouchPhase.Ended], watcher.Phases);
        // The deltas must add up to (400, 250) - (100, 100), with nothing lost or counted twice at
        // the press or release.
        Assert.Equal(new Vector2(300, 150), watcher.Moved);
    }

    [Fact]
    public void Touches_given_by_the_host_are_used_as_they_are()
    {
        using var w = new TestWorld();
        // The held pointer alone would give one touch at (10, 10), so getting both fingers back,
        // ids and phases intact, shows that the host's list wins.
        Touch[] fingers = [new(0, TouchPhase.Moved, new(10, 10), new(1, 0)), new(1, TouchPhase.Began, new(500, 300), Vector2.Zero)];
        w.Game.Host.Input = new InputSnapshot { PointerPosition = new(10, 10), PointerHeld = true, Touches = fingers };

        w.Frame();

        Assert.Equal(fingers, w.Runtime.Input.Touches);
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_only()
    {
        using var w = new TestWorld();

        w.Game.PressKey(Key.C);
        Assert.True(w.Runtime.Input.GetKeyDown(Key.C));
        Assert.False(w.Runtime.Input.GetKeyDown(Key.D));
        // No new key press is given here, so this frame must clear the down edge.
        w.Frame();

        Assert.False(w.Runtime.Input.GetKeyDown(Key.C));
    }
}
