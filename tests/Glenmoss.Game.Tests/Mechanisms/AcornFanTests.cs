/*
 * Checks how a fan catches acorns, pushes them at each step and lets them go, and what its blades
 * and air stream do meanwhile. FanRig builds the fan in a PropWorld, and the tests call Enter,
 * Stay and Leave by hand in place of real trigger contacts, while Click.Action flips the switch. A
 * frame is run before the first of these calls so that the fan has started. After that, pushes and
 * list clean-up happen only as frames advance, which is why the frame counts are part of the
 * expected values.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The fan: catching, pushing and letting go of acorns; blades and air stream.</summary>
public sealed class AcornFanTests
{
    [Fact]
    public void A_fan_running_from_the_start_spins_its_blades_and_has_a_stream()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true);
        w.Frame();

        Assert.NotNull(rig.Click.ParticleAir);
        Assert.Single(w.AllNamed("Air(Clone)"));
        // The spin equals the limit checked next, so a lower MaxAngularVelocity would clip the
        // blades below 20.
        Assert.Equal(new Vector3(0, 20, 0), rig.Blades.AngularVelocity);
        Assert.Equal(20f, rig.Blades.MaxAngularVelocity);
    }

    [Fact]
    public void A_fan_that_starts_off_makes_no_stream_and_catches_nothing()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: false);
        var acorn = w.Acorn();
        w.Frame();

        // Both ways into the list are tried while the switch is off. The five frames that follow
        // would reveal a push that came late.
        rig.Fan.Enter(acorn);
        rig.Fan.Stay(acorn);
        w.Frames(5);

        Assert.Empty(w.AllNamed("Air(Clone)"));
        Assert.Empty(rig.Fan.Balls);
        Assert.Equal(Vector3.Zero, FanRig.Velocity(acorn));
    }

    /// <summary>
    /// The expected speeds fit a velocity that is normalised, stripped of its vertical part and
    /// scaled by 4. For (3, -4, 0) the length is 5, so the horizontal share is 3/5 and the speed
    /// 0.6 * 4 = 2.4. A straight fall leaves 0, and an acorn at rest must give 0 rather than a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 4f)]
    [InlineData(0f, 0f, -0.1f, 4f)]
    [InlineData(3f, -4f, 0f, 2.4f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void An_acorn_caught_without_natural_force_is_redirected_horizontally(float vx, float vy, float vz, float speed)
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true);
        var acorn = w.Acorn();
        acorn.GetComponent<Rigidbody>()!.Velocity = new Vector3(vx, vy, vz);
        w.Frame();

        rig.Fan.Enter(acorn);

        var v = FanRig.Velocity(acorn);
        Assert.Equal(0f, v.Y);
        Assert.Equal(speed, v.Length(), 4);
    }

    [Fact]
    public void With_natural_force_the_acorn_keeps_its_velocity_until_pushed()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true, naturalForce: true);
        var acorn = w.Acorn();
        acorn.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, -5, 0);
        w.Frame();

        rig.Fan.Enter(acorn);

        Assert.Equal(new Vector3(0, -5, 0), FanRig.Velocity(acorn));
    }

    [Fact]
    public void Caught_acorns_are_pushed_every_step_and_once_more_after_switch_off()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true, force: 0.5f, naturalForce: true);
        var acorn = w.Acorn();
        w.Frame();
        rig.Fan.Enter(acorn);

        // One push of 0.5 per frame: 4 * 0.5 = 2.
        w.Frames(4);
        Assert.Equal(2f, FanRig.Velocity(acorn).Y, 4);

        rig.Click.Action(); // off
        // The switched-off fan still pushes once in this step, 2 + 0.5 = 2.5, and empties its list
        // in the same step, so the next five frames add nothing.
        w.Frame();
        Assert.Equal(2.5f, FanRig.Velocity(acorn).Y, 4);
        Assert.Empty(rig.Fan.Balls);

        w.Frames(5);
        Assert.Equal(2.5f, FanRig.Velocity(acorn).Y, 4);
    }

    [Fact]
    public void The_push_follows_the_trigger_up_axis()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true, naturalForce: true);
        rig.Prop.Transform.EulerAngles = new Vector3(0, 0, -90); // up points to +x
        var acorn = w.Acorn();
        w.Frame();
        rig.Fan.Enter(acorn);

        // The rig's default force adds 1 per step, hence 3 along x after three frames. The check
        // allows a small distance because the rotated axis is not exact.
        w.Frames(3);

        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), FanRig.Velocity(acorn)) < 1e-4f);
    }

    [Fact]
    public void Counted_acorns_are_not_pushed()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true, naturalForce: true);
        var acorn = w.Acorn();
        // Checked is set before the acorn enters; the fan must leave such an acorn's velocity
        // alone.
        acorn.GetComponent<Acorn>()!.Checked = true;
        w.Frame();
        rig.Fan.Enter(acorn);

        w.Frames(3);

        Assert.Equal(Vector3.Zero, FanRig.Velocity(acorn));
    }

    [Fact]
    public void Destroyed_acorns_leave_the_list_one_per_step()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true);
        var acorns = Enumerable.Range(0, 3).Select(_ => w.Acorn()).ToList();
        w.Frame();
        foreach (var a in acorns) rig.Fan.Enter(a);
        GameObject.Destroy(acorns[0]);
        GameObject.Destroy(acorns[2]);
        w.Frame(); // destroyed at the end of this frame

        // Each step drops a single dead entry, so the count goes 3, 2, 1 and the living acorn is
        // left after the second step.
        w.Frame();
        Assert.Equal(2, rig.Fan.Balls.Count);
        w.Frame();
        Assert.Same(acorns[1], Assert.Single(rig.Fan.Balls));
    }

    [Fact]
    public void Staying_catches_acorns_inside_when_switched_on_once_and_leaving_lets_go()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: false);
        var acorn = w.Acorn();
        var rock = w.Acorn("Rock", tag: "Rock");
        w.Frame();
        rig.Fan.Stay(acorn);
        Assert.Empty(rig.Fan.Balls);

        rig.Click.Action(); // on
        rig.Fan.Stay(acorn);
        // A second Stay must not add the acorn again, or it would be pushed twice per step. The
        // rock is refused because of its tag.
        rig.Fan.Stay(acorn);
        rig.Fan.Enter(rock);
        Assert.Same(acorn, Assert.Single(rig.Fan.Balls));

        rig.Fan.Leave(acorn);
        Assert.Empty(rig.Fan.Balls);
    }

    [Fact]
    public void Switched_off_blades_keep_their_speed_along_the_fan_axis()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true);
        w.Frame();
        rig.Click.Action(); // off
        // Deliberately off the fan's axis, with length 5 (3, 4, 0), so that both the turn onto y
        // and the kept speed show.
        rig.Blades.AngularVelocity = new Vector3(3, 4, 0);

        w.Frame();

        // Same speed (less what the drag took in the step), turned onto the fan's axis.
        var spin = rig.Blades.AngularVelocity;
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Normalize(spin)) < 1e-4f);
        Assert.InRange(spin.Length(), 4f, 5.0001f);
        Assert.Equal(5f, rig.Blades.AngularDrag);
    }

    [Fact]
    public void The_stream_follows_the_running_fan()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true);
        w.Frame();

        rig.Prop.Transform.Position = new Vector3(4, 0, 0);
        w.Frame();

        // The stream sits 0.8 above the fan and has to keep that offset when the fan moves.
        Assert.True(Vector3.Distance(new Vector3(4, 0.8f, 0), rig.Click.ParticleAir!.Transform.Position) < 1e-4f);
    }
}
