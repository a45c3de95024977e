/*
 * Checks how a sorter queues acorns, turns its rotor to the outlet for the kind at the head of the
 * queue, and shoots that acorn out once the sort time has passed. SorterRig builds the prop, Drop
 * puts an acorn of a named kind into the intake, and frames of 1/50 s drive the rotor and the
 * timer. UntilEjected watches the queue length to find the moment of ejection. Sounds are told
 * apart by clip: clipA for a turn of the rotor, clipB for an ejection.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The sorter: queueing, rotor angles, routing by kind, timing.</summary>
public sealed class AcornSorterTests
{
    /// <summary>Runs frames until the queue is shorter than it was; returns the frames taken, or -1.</summary>
    private static int UntilEjected(PropWorld w, AcornSorter sorter, int limit = 200)
    {
        // The length is taken at the call, so acorns must be queued beforehand; with an empty
        // queue the loop can only run out. Any shortening counts, whether by ejection or by
        // removal of a destroyed acorn.
        int count = sorter.Balls.Count;
        for (int i = 1; i <= limit; i++)
        {
            w.Frame();
            if (sorter.Balls.Count < count) return i;
        }
        // Callers have to rule out -1 themselves, by NotEqual or by a range that excludes it.
        return -1;
    }

    /// <summary>
    /// Red needs angle 0, where the rotor already points, so no turn sound is due and its pitch is
    /// null. Green and Blue each need one turn, with a pitch of their own.
    /// </summary>
    public static TheoryData<string, float, float?, Vector3, Vector3> Routes => new()
    {
        // kind, rotor angle, turn-sound pitch (none when already aimed), outlet, exit direction
        { "Red", 0f, null, new Vector3(0, -2, 0), new Vector3(0, -1, 0) },
        { "Green", 270f, 1.0f, new Vector3(-2, 0, 0), new Vector3(-1, 0, 0) },
        { "Blue", 90f, 1.2f, new Vector3(2, 0, 0), new Vector3(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_kind_turns_the_rotor_and_leaves_by_its_outlet(string kind, float angle, float? turnPitch, Vector3 outlet, Vector3 direction)
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w, sortTime: 1f, force: 6f);
        w.Frame();
        var acorn = rig.Drop(kind);

        // 40 frames are 0.8 s, less than the sort time of 1 s, so the acorn is still queued while
        // the rotor is checked.
        w.Frames(40);
        Assert.Equal(angle, rig.Sorter.Angle);
        // DeltaAngle compares around the circle: 359.8 and 0 differ by 0.2 here, not by 359.8.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(rig.Rotor.Transform.LocalEulerAngles.Z, angle)) < 0.5f);

        Assert.NotEqual(-1, UntilEjected(w, rig.Sorter));
        var p = acorn.Transform.Position;
        // Only X has slack, up to 0.1 either way; Y and Z must match the outlet to four decimals.
        Assert.InRange(p.X - outlet.X, -0.1f, 0.1f);
        Assert.Equal(outlet.Y, p.Y, 4);
        Assert.Equal(outlet.Z, p.Z, 4);
        // The exit speed is the rig's force, 6, along the outlet's direction.
        Assert.True(Vector3.Distance(direction * 6f, acorn.GetComponent<Rigidbody>()!.Velocity) < 1e-4f);
        Assert.Equal(outlet, w.Named("Spark(Clone)")!.Transform.Position);
        Assert.True(rig.Shoot.IsPlayingClip("Shoot"));

        var turns = w.Played.Where(s => s.Clip == "clipA").ToList();
        if (turnPitch is { } pitch)
        {
            Assert.Equal(pitch, Assert.Single(turns).Pitch);
            Assert.Equal(0.8f, turns[0].Volume);
        }
        else Assert.Empty(turns);
        var eject = Assert.Single(w.Played, s => s.Clip == "clipB");
        Assert.Equal(0.25f, eject.Volume);
        Assert.InRange(eject.Pitch, 0.8f, 1.2f);
    }

    [Fact]
    public void The_first_acorn_waits_a_full_interval_and_the_next_one_an_interval_after_it()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w, sortTime: 1f);
        // These 200 idle frames last 4 s, four sort times. If the timer were not restarted for the
        // first acorn, it would be shot out at once instead of after 50 to 52 frames.
        w.Frames(200); // the timer has moved on meanwhile
        rig.Drop("Red");
        rig.Drop("Blue");

        int first = UntilEjected(w, rig.Sorter);
        // Counting starts anew after the first ejection, so this is the gap between the two, not
        // the total wait.
        int second = UntilEjected(w, rig.Sorter);

        // "More than" one second: about the 51st frame of 1/50 s.
        Assert.InRange(first, 50, 52);
        Assert.InRange(second, 50, 52);
    }

    [Fact]
    public void An_empty_sorter_aims_at_zero_and_stays_silent()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w, sortTime: 0.1f);
        // Starting from 90 makes the return to 0 visible. The 100 frames are 2 s, twenty sort
        // times, so an ejection from the empty queue would have shown itself by sound.
        rig.Sorter.Angle = 90f;

        w.Frames(100);

        Assert.Equal(0f, rig.Sorter.Angle);
        Assert.Empty(w.Played);
        Assert.False(rig.Shoot.IsPlaying);
    }

    [Fact]
    public void An_acorn_of_no_known_kind_is_dropped_where_it_is_with_the_sound_and_the_shot()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w);
        w.Frame();
        var stranger = rig.Drop("Pebble");

        Assert.NotEqual(-1, UntilEjected(w, rig.Sorter));

        // The acorn leaves the queue without being moved to an outlet or given a speed, and so
        // there is no spark either.
        Assert.Equal(new Vector3(0, 0.5f, 0), stranger.Transform.Position);
        Assert.Equal(Vector3.Zero, stranger.GetComponent<Rigidbody>()!.Velocity);
        Assert.Single(w.Played, s => s.Clip == "clipB");
        Assert.True(rig.Shoot.IsPlayingClip("Shoot"));
        Assert.Empty(w.AllNamed("Spark(Clone)"));
    }

    [Fact]
    public void Turning_the_assignment_while_an_acorn_waits_retargets_the_rotor_with_the_new_turn_sound()
    {
        using var w = new PropWorld().WithLevel();
        // A long sort time keeps the acorn queued through the few frames of this test.
        var rig = new SorterRig(w, sortTime: 5f);
        w.Frame();
        rig.Drop("Green");
        w.Frame();
        Assert.Equal(270f, rig.Sorter.Angle);

        // Green moves from the second outlet to the first.
        (rig.Sorter.FirstGameObject, rig.Sorter.SecondGameObject, rig.Sorter.ThirdGameObject) =
            (rig.Sorter.SecondGameObject, rig.Sorter.ThirdGameObject, rig.Sorter.FirstGameObject);
        w.Frame();

        Assert.Equal(0f, rig.Sorter.Angle);
        // The order matters: 1.0 for the turn to 270, then 0.8 for the turn back to 0.
        Assert.Equal(new[] { 1.0f, 0.8f }, w.Played.Where(s => s.Clip == "clipA").Select(s => s.Pitch));
    }

    [Fact]
    public void An_acorn_destroyed_while_queued_does_not_hold_up_the_queue()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w);
        w.Frame();
        var lost = rig.Drop("Blue");
        var next = rig.Drop("Green");
        GameObject.Destroy(lost);
        // Two frames give the destruction time to take effect and the sorter time to drop the dead
        // head of the queue and aim for Green.
        w.Frames(2);

        Assert.Same(next, Assert.Single(rig.Sorter.Balls));
        Assert.Equal(270f, rig.Sorter.Angle);
        Assert.NotEqual(-1, UntilEjected(w, rig.Sorter));
        Assert.InRange(next.Transform.Position.X, -2.1f, -1.9f);
    }

    [Fact]
    public void The_intake_queues_only_acorns_and_lets_any_leaver_go()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w);
        w.Frame();
        var acorn = rig.Drop("Red");
        var rock = w.Acorn("Rock", tag: "Rock");
        rig.Intake.Enter(rock);
        Assert.Same(acorn, Assert.Single(rig.Sorter.Balls));

        rig.Intake.Leave(acorn);

        Assert.Empty(rig.Sorter.Balls);
    }

    [Fact]
    public void Refresh_reads_moved_outlets_on_the_next_frame()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w);
        w.Frame();
        GameplayTools.FindChildByName(rig.Prop, "ThirdOut")!.Transform.Position = new Vector3(5, 1, 0);
        w.Frame();
        // The sorter still uses the position it read earlier, although the outlet has moved.
        Assert.Equal(new Vector3(2, 0, 0), rig.Sorter.ThirdOut);

        // The flag works once: the next frame reads the outlets again and clears it, so every
        // later move needs it set anew.
        rig.Sorter.refresh = true;
        w.Frame();

        Assert.Equal(new Vector3(5, 1, 0), rig.Sorter.ThirdOut);
        Assert.False(rig.Sorter.refresh);
    }
}
