/*
 * Checks the pulley first as plain arithmetic, through PulleyMotion's speed factor and pitch, and
 * then as a moving rig in a small test world. A rig test builds a PropWorld and a PulleyRig, loads
 * the counters, runs frames and reads plate heights, the running sound, the sounds played and the
 * dust. Loading must come before the frames, because the plates move by what the counters have
 * weighed. Later tests add a Floor under a plate to see it blocked or landing.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The pulley: speed factors, pitches, the top stop and its thud.</summary>
public sealed class PulleyTests
{
    /// <summary>
    /// The heavier load is divided by the lighter: 10 against 4 gives 2.5. With one side empty the
    /// other load is the factor itself, which avoids dividing by zero, and two empty sides give 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 3f)]
    [InlineData(0f, 3f, 3f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(10f, 4f, 2.5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4f, 4f, 1f)]
    public void The_speed_factor_is_the_load_ratio_or_the_only_load(float wA, float wB, float factor)
        => Assert.Equal(factor, PulleyMotion.SpeedFactor(wA, wB), 5);

    /// <summary>
    /// The expected pitch is 1 plus 0.02 per unit of speed, so 2.5 gives 1.05.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.06f)]
    [InlineData(2f, 1.04f)]
    [InlineData(2.5f, 1.05f)]
    public void The_running_pitch_rises_with_the_speed(float factor, float pitch)
        => Assert.Equal(pitch, PulleyMotion.Pitch(factor), 5);

    /// <summary>
    /// A negative speed means plate A sinks. Three acorns alone give 3, so an acorn weighs 1, and
    /// one rock against four acorns gives 2.5, so a rock weighs 10. Two empty plates still move, at
    /// 1 unit a second with A sinking.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, -3f, 1.06f)]
    [InlineData(0, 0, 3, 0, 3f, 1.06f)]
    [InlineData(2, 0, 1, 0, -2f, 1.04f)]
    [InlineData(0, 1, 4, 0, -2.5f, 1.05f)]
    [InlineData(0, 0, 0, 0, -1f, 1.02f)]
    public void The_heavier_plate_sinks_at_the_load_ratio_with_a_matching_pitch(
        int acornsA, int rocksA, int acornsB, int rocksB, float speedA, float pitch)
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, acornsA, rocksA);
        rig.Load(rig.CounterB, acornsB, rocksB);
        w.Frames(2); // the counters weigh in their frame step, after the first physics step

        // Starting values are taken after the weighing frames, so the ten measured steps all run
        // at full speed.
        float a0 = rig.A.Position.Y, b0 = rig.B.Position.Y, wheel0 = rig.PivotA.LocalEulerAngles.Z;
        w.Frames(10);

        float moved = rig.A.Position.Y - a0;
        Assert.Equal(speedA * 10 * PropWorld.Step, moved, 3);
        Assert.Equal(-moved, rig.B.Position.Y - b0, 3);
        // The wheels turn by the distance in radians, plate A sinking turning them negatively.
        float turned = Mathf.DeltaAngle(wheel0, rig.PivotA.LocalEulerAngles.Z) * Mathf.Deg2Rad;
        // The shortest angle is enough here, as the fastest rows turn 0.6 radians, far below half
        // a turn.
        Assert.Equal(moved, turned, 3);
        var source = rig.Sound!.GetComponent<AudioSource>()!;
        Assert.Equal(pitch, source.Pitch, 4);
        Assert.True(source.Loop);
        Assert.Equal(0.3f, source.Volume);
    }

    [Fact]
    public void Tops_are_five_below_the_wheels()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        // Raising wheel B to 8 lifts its top to 3, while wheel A's stays at 1, so each top must
        // follow its own wheel.
        rig.PivotB.LocalPosition = new Vector3(2, 8, 0);

        w.Frame();

        Assert.Equal((1f, 3f), (rig.Pulley.ALocalPlateMaxY, rig.Pulley.BLocalPlateMaxY));
    }

    [Fact]
    public void The_rising_plate_stops_at_its_top_with_a_thud_and_dust_below_its_wheel()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);

        w.Frames(40); // B rises 1 unit in about a third of a second

        // At 3 units a second a step of 0.02 s moves the plate 0.06, and the last step may start
        // just under the top. It can therefore end up to 0.06 above 1, and the range adds a little
        // slack.
        Assert.InRange(rig.B.LocalPosition.Y, 1f, 1.07f);
        Assert.Null(rig.Sound);
        var thud = Assert.Single(w.Played, p => p.Clip == "clipB");
        Assert.Equal((0.75f, 0.7f), (thud.Volume, thud.Pitch));
        var dust = Assert.Single(w.AllNamed("Dust(Clone)"));
        Assert.Equal(new Vector3(2, 5.5f, -1), dust.Transform.Position);

        // Still from now on: no second stop.
        w.Frames(20);
        Assert.Single(w.Played, p => p.Clip == "clipB");
        Assert.Single(w.Played, p => p.Clip == "Pulley");
    }

    [Fact]
    public void A_stop_is_made_once_even_with_several_physics_steps_in_the_frame()
    {
        using var w = new PropWorld(frameTime: 0.1f).WithLevel(); // five steps a frame
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);

        // Once weighed, B climbs 0.3 a frame and passes its top during the fourth, so more steps
        // follow in that same frame and must not repeat the stop.
        w.Frames(10);

        Assert.Single(w.Played, p => p.Clip == "clipB");
        Assert.Single(w.AllNamed("Dust(Clone)"));
    }

    [Fact]
    public void A_muted_pulley_moves_silently_and_shows_no_stop()
    {
        using var w = new PropWorld().WithLevel();
        ManagerObject.Get<AudioManager>()!.mute = true;
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);

        w.Frames(40);

        // Muting takes away the sound and the dust but not the motion: B still halts at the same
        // top.
        Assert.InRange(rig.B.LocalPosition.Y, 1f, 1.07f);
        Assert.Empty(w.Played);
        Assert.Empty(w.AllNamed("Dust(Clone)"));
    }

    [Fact]
    public void A_running_sound_that_ran_out_is_simply_started_again()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        // Wheels at 50 put the tops at 45, out of reach in this run, so no stop can end the sound.
        rig.PivotA.LocalPosition = new Vector3(-2, 50, 0);
        rig.PivotB.LocalPosition = new Vector3(2, 50, 0);
        rig.Load(rig.CounterA, 1);

        w.Frames(80); // the clip lasts 1 s

        // Eighty steps last 1.6 s, which is one full clip and one restart.
        Assert.Equal(2, w.Played.Count(p => p.Clip == "Pulley"));
        Assert.NotNull(rig.Sound);
    }

    private static void Floor(PropWorld w, float top, float x = -2f, bool trigger = false)
    {
        // The box is 1 high and centred on its object, so the centre goes half a unit below the
        // wanted top. The default x of -2 places it under plate A.
        var floor = w.Add("Floor", position: new Vector3(x, top - 0.5f, 0));
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 1, 2);
        box.IsTrigger = trigger;
    }

    [Fact]
    public void A_heavier_plate_resting_on_something_solid_does_not_move()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);
        Floor(w, top: 0.15f);

        w.Frames(30);

        Assert.False(rig.Pulley.FreeWayA);
        // The floor's top is already 0.15 above the plate's position, so the way is blocked from
        // the start and no running sound begins.
        Assert.Equal(0f, rig.A.Position.Y, 4);
        Assert.Empty(w.Played);
    }

    [Fact]
    public void A_trigger_under_a_plate_does_not_block_it()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);
        Floor(w, top: 0.15f, trigger: true);

        w.Frames(10);

        Assert.True(rig.Pulley.FreeWayA);
        Assert.True(rig.A.Position.Y < -0.3f);
    }

    [Fact]
    public void A_sinking_plate_that_lands_stops_with_one_thud_at_the_contact()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);
        Floor(w, top: -0.5f);

        w.Frames(30);

        Assert.Null(rig.Sound);
        var thud = Assert.Single(w.Played, p => p.Clip == "clipB");
        Assert.Equal((0.75f, 0.7f), (thud.Volume, thud.Pitch));
        var dust = Assert.Single(w.AllNamed("Dust(Clone)")).Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(-2, -0.5f, -1), dust) < 1e-3f);
        // The plate sinks 0.06 a step, so the resting height is known only to within one step.
        Assert.InRange(rig.A.Position.Y, -0.61f, -0.55f);
    }

    [Fact]
    public void Reaching_the_top_while_the_other_plate_lands_plays_two_thuds()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new PulleyRig(w);
        rig.Load(rig.CounterA, 3);
        // Plate A takes 17 steps of 0.06 to reach -1.02, about where this floor stops it, just as
        // B reaches 1.02 and passes its top. Moving the floor would part the two events.
        Floor(w, top: -0.96f);

        w.Frames(40);

        Assert.Equal(2, w.Played.Count(p => p.Clip == "clipB"));
        var dust = w.AllNamed("Dust(Clone)").Select(d => d.Transform.Position).ToList();
        Assert.Equal(2, dust.Count);
        // The order is checked as well: the dust of the top stop comes first, then that of the
        // landing.
        Assert.Equal(new Vector3(2, 5.5f, -1), dust[0]);
        Assert.True(Vector3.Distance(new Vector3(-2, -0.96f, -1), dust[1]) < 1e-3f);
    }
}
