using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Barrels turned by the first finger: grab, drag, notches, easing.</summary>
public sealed class RotableTests
{
    /// <summary>The screen normal toward the camera: the barrel's local y, the axis it turns about.</summary>
    private static readonly Vector3 TowardCamera = new(0, 0, -1);

    /// <summary>A barrel at the origin facing up the screen, with a helper that reads its turn as an Euler z.</summary>
    private static Rotable Barrel(PropWorld w, float moveSpeed = 50f, bool notches = false)
    {
        var barrel = w.Add("Barrel", "Tonneau", layer: 8);
        barrel.Transform.Rotation = Rotations.LookRotation(Vector3.UnitY, TowardCamera);
        barrel.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 3);
        var rotable = barrel.AddComponent<Rotable>();
        rotable.Axe = TowardCamera;
        rotable.MoveSpeed = moveSpeed;
        rotable.Cran = notches;
        rotable.NBCran = 8;
        var helper = w.Add("RotateHelper", parent: barrel);
        helper.Transform.Rotation = Quaternion.Identity;
        return rotable;
    }

    /// <summary>A point two units from the barrel's centre in a screen direction (degrees from +x).</summary>
    private static Vector3 At(float degrees)
        => new(2 * MathF.Cos(degrees * Mathf.Deg2Rad), 2 * MathF.Sin(degrees * Mathf.Deg2Rad), 0);

    private static float Facing(Rotable r)
    {
        var f = r.Transform.Forward;
        return Mathf.WrapAngle(MathF.Atan2(f.Y, f.X) * Mathf.Rad2Deg);
    }

    [Fact]
    public void A_drag_that_begins_on_the_barrel_turns_it_toward_the_finger()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w);
        w.Frame();

        w.Game.DragWorld(new Vector3(0, 0.4f, 0), At(0f));

        Assert.Equal(0f, Mathf.DeltaAngle(0f, Facing(barrel)), 0);
        Assert.Equal(0f, barrel.Transform.Forward.Z, 3);
    }

    [Fact]
    public void The_grab_angle_is_kept_so_the_grabbed_point_stays_under_the_finger()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w);
        w.Frame();
        var grab = new Vector3(0.4f, 0.4f, 0); // 45 degrees off the barrel's facing, to the right

        w.Game.Press(w.Game.ScreenOf(grab));
        Assert.True(barrel.Touched);
        Assert.Equal(45f, barrel.initrot, 0);
        Assert.True(barrel.test > 0f);
        Assert.Equal(90f, Facing(barrel), 1);

        w.Game.Move(w.Game.ScreenOf(At(135f)));
        w.Game.RunFrames(5); // the finger rests while the barrel eases there

        // The finger went from 45 to 135 degrees: the barrel turns by the same 90.
        Assert.Equal(180f, Facing(barrel), 0);
    }

    [Fact]
    public void A_drag_that_begins_elsewhere_never_grabs_even_across_the_barrel()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w);
        w.Frame();
        var before = barrel.Transform.Rotation;

        w.Game.DragWorld(new Vector3(-4, 3, 0), new Vector3(4, -3, 0), frames: 20);

        Assert.False(barrel.Touched);
        Assert.Equal(before, barrel.Transform.Rotation);
    }

    [Theory]
    [InlineData(100f, 90f)]   // the helper reads 100: a further 10 degrees back onto the notch at 90
    [InlineData(130f, 135f)]  // reads 130: 5 degrees on to the notch at 135
    [InlineData(20f, 0f)]
    public void With_notches_the_turn_lands_on_the_nearest_notch(float turn, float landed)
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w, notches: true);
        w.Frame();

        w.Game.DragWorld(new Vector3(0, 0.4f, 0), At(90f + turn));

        Assert.Equal(Mathf.WrapAngle(90f + landed), Facing(barrel), 0);
        var helperZ = GameplayTools.FindChildByName(barrel.GameObject, "RotateHelper")!.Transform.EulerAngles.Z;
        float off = helperZ % 45f;
        Assert.True(off < 0.5f || off > 44.5f, $"helper at {helperZ}");
    }

    [Fact]
    public void Without_a_helper_notches_are_ignored()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w, notches: true);
        GameObject.DestroyImmediate(GameplayTools.FindChildByName(barrel.GameObject, "RotateHelper")!);
        w.Frame();

        w.Game.DragWorld(new Vector3(0, 0.4f, 0), At(190f));

        Assert.Equal(190f, Facing(barrel), 0);
    }

    [Fact]
    public void With_no_easing_the_barrel_never_turns_though_its_target_follows()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w, moveSpeed: 0f);
        w.Frame();
        var before = barrel.Transform.Rotation;
        var target = barrel.TargetRotation;

        w.Game.DragWorld(new Vector3(0, 0.4f, 0), At(0f));

        Assert.Equal(before, barrel.Transform.Rotation);
        Assert.NotEqual(target, barrel.TargetRotation);
        w.Frame(); // the first frame without a finger ends the grab
        Assert.False(barrel.Touched);
    }

    [Fact]
    public void A_resting_finger_keeps_the_target_while_the_barrel_eases_on()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w, moveSpeed: 5f);
        w.Frame();
        w.Game.Press(w.Game.ScreenOf(new Vector3(0, 0.4f, 0)));
        w.Game.Move(w.Game.ScreenOf(At(0f)));
        var target = barrel.TargetRotation;
        float facing = Facing(barrel);

        for (int i = 0; i < 60; i++) w.Game.Move(w.Game.ScreenOf(At(0f)));

        Assert.Equal(target, barrel.TargetRotation);
        Assert.True(barrel.Touched);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(Facing(barrel), 0f)) < MathF.Abs(Mathf.DeltaAngle(facing, 0f)));
        Assert.True(MathF.Abs(Mathf.DeltaAngle(Facing(barrel), 0f)) < 2f);
    }

    private static InputSnapshot Fingers(params Touch[] touches) => new() { Touches = touches, PointerPosition = touches.Length > 0 ? touches[0].Position : default };

    [Fact]
    public void Only_the_first_finger_grabs_and_lifting_a_second_finger_does_not_release()
    {
        using var w = new PropWorld().WithLevel();
        var barrel = Barrel(w);
        w.Frame();
        var on = w.Game.ScreenOf(new Vector3(0, 0.4f, 0));
        var off = w.Game.ScreenOf(new Vector3(-5, 4, 0));

        // A second finger that lands on the barrel does not grab it.
        w.Game.Host.Queue(
            Fingers(new Touch(0, TouchPhase.Began, off, Vector2.Zero)),
            Fingers(new Touch(0, TouchPhase.Stationary, off, Vector2.Zero), new Touch(1, TouchPhase.Began, on, Vector2.Zero)));
        w.Frames(2);
        Assert.False(barrel.Touched);

        // The first finger grabs; a second one comes and goes; the grab holds.
        w.Game.Host.Queue(
            Fingers(),
            Fingers(new Touch(0, TouchPhase.Began, on, Vector2.Zero)),
            Fingers(new Touch(0, TouchPhase.Stationary, on, Vector2.Zero), new Touch(1, TouchPhase.Began, off, Vector2.Zero)),
            Fingers(new Touch(0, TouchPhase.Stationary, on, Vector2.Zero), new Touch(1, TouchPhase.Ended, off, Vector2.Zero)),
            Fingers(new Touch(0, TouchPhase.Stationary, on, Vector2.Zero)));
        w.Frames(5);
        Assert.True(barrel.Touched);

        w.Game.Host.Queue(Fingers());
        w.Frame();
        Assert.False(barrel.Touched);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(144f)]
    public void The_easing_toward_the_target_takes_as_long_at_any_frame_rate(float fps)
    {
        using var w = new PropWorld(frameTime: 1f / fps).WithLevel();
        var barrel = Barrel(w, moveSpeed: 3f);
        w.Frame();
        barrel.TargetRotation = Rotations.ToEuler(Rotations.AngleAxis(90f, TowardCamera) * barrel.Transform.Rotation);

        w.Game.RunFrames((int)MathF.Round(fps / 2f)); // half a second

        // at 60 a second each frame eases 3/60 of the way left: 0.95^30 of the 90 degrees remains
        float turned = MathF.Abs(Mathf.DeltaAngle(90f, Facing(barrel)));
        Assert.Equal(90f * (1f - MathF.Pow(0.95f, 30f)), turned, 0);
    }
}
