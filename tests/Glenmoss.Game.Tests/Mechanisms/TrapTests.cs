/*
 * Checks that Trap moves its doors toward the open or closed state by a tenth of the remaining way
 * per physics step. MakeTrap builds the prop with one or two doors; each test runs a first frame
 * while the trap is closed, changes Open, then counts frames. A PropWorld frame is one physics
 * step here, so frame counts are step counts. Because the approach never quite arrives, end
 * positions are compared with rounding after many frames.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Trap doors swing toward their target state a fraction of the way each physics step.</summary>
public sealed class TrapTests
{
    private static (Trap Trap, Transform Right, Transform? Left) MakeTrap(PropWorld w, bool oneSlap = false, float translation = 0f)
    {
        var prop = w.Add("Trap");
        var trap = prop.AddComponent<Trap>();
        trap.OneSlap = oneSlap;
        trap.Translation = translation;
        var right = w.Add("PorteDroite", position: new Vector3(1, 0, 0), parent: prop).Transform;
        // With oneSlap no left door exists at all, so the trap must not depend on finding one.
        var left = oneSlap ? null : w.Add("PorteGauche", position: new Vector3(-1, 0, 0), parent: prop).Transform;
        return (trap, right, left);
    }

    /// <summary>
    /// Brings the angle into the range around zero, so a door at 351 degrees reads as -9.
    /// </summary>
    private static float ZAngle(Transform door) => Mathf.DeltaAngle(0f, door.LocalEulerAngles.Z);

    [Fact]
    public void Opening_covers_a_tenth_of_the_remaining_way_each_step()
    {
        using var w = new PropWorld().WithLevel();
        var (trap, right, left) = MakeTrap(w);
        w.Frame();
        trap.Open = true;

        // One step covers 90 * 0.1 = 9 degrees; the next adds (90 - 9) * 0.1 = 8.1, giving 17.1.
        w.Frame();
        Assert.Equal(9f, ZAngle(left!), 1);
        Assert.Equal(-9f, ZAngle(right), 1);

        w.Frame();
        Assert.Equal(17.1f, ZAngle(left!), 1);

        w.Frames(100);
        Assert.Equal(90f, ZAngle(left!), 1);
        Assert.Equal(-90f, ZAngle(right), 1);
    }

    [Fact]
    public void The_right_door_shifts_up_by_the_translation_when_open_and_back_when_closed()
    {
        using var w = new PropWorld().WithLevel();
        var (trap, right, _) = MakeTrap(w, oneSlap: true, translation: 2f);
        w.Frame();
        trap.Open = true;
        w.Frame();
        Assert.Equal(0.2f, right.LocalPosition.Y, 4);

        w.Frames(150);
        // The open position is the door's own place, (1, 0, 0), plus the translation of 2 along y.
        // The first step above covered a tenth of that, 0.2.
        Assert.Equal(new Vector3(1, 2, 0), trap.VTranslation);
        Assert.Equal(2f, right.LocalPosition.Y, 3);

        trap.Open = false;
        w.Frames(150);
        Assert.Equal(0f, right.LocalPosition.Y, 3);
        Assert.Equal(0f, ZAngle(right), 1);
    }

    [Fact]
    public void A_single_door_trap_works_without_a_left_door()
    {
        using var w = new PropWorld().WithLevel();
        var (trap, right, _) = MakeTrap(w, oneSlap: true);
        w.Frame();
        trap.Open = true;

        w.Frames(100);

        Assert.Equal(-90f, ZAngle(right), 1);
        Assert.Empty(w.Runtime.Log.Lines);
    }

    [Fact]
    public void Toggled_twice_between_steps_the_doors_keep_heading_where_they_were()
    {
        using var w = new PropWorld().WithLevel();
        var (trap, right, _) = MakeTrap(w);
        w.Frame();
        trap.Open = true;
        w.Frames(5);
        float before = ZAngle(right);

        // Two flips before a step leave Open true again, so the right door goes on toward -90 and
        // its angle must drop further, from about -36.9 to -42.2.
        trap.Open = !trap.Open;
        trap.Open = !trap.Open;
        w.Frame();

        Assert.True(ZAngle(right) < before);
    }

    [Fact]
    public void Doors_turn_about_the_trap_forward_axis()
    {
        using var w = new PropWorld().WithLevel();
        var (trap, _, left) = MakeTrap(w);
        trap.Transform.EulerAngles = new Vector3(0, 90, 0); // forward along +x
        w.Frame();
        trap.Open = true;

        // The rotation itself is compared below, since Euler angles are ambiguous at a pitch of 90
        // degrees and ZAngle would tell nothing.
        w.Frames(150);

        // Euler angles (90, 0, 0) in the trap's own space: a quarter turn about local x.
        Assert.True(Rotations.Angle(Rotations.Euler(90, 0, 0), left!.LocalRotation) < 0.5f);
    }
}
