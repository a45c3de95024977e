/*
 * Checks the state that ActionOnClick leaves behind, by calling Action directly on a hand-built
 * prop instead of tapping it in a loaded scene. A test creates a PropWorld, makes the prop with
 * the Prop helper and adds the parts its ActionType works on. Those parts must be there before
 * Action is called, because a missing one ends the action early. Results are read from the parts
 * themselves, from the world's ordered record of played clips, and from effect copies found by
 * their "(Clone)" names.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>What each kind of click action does to its prop, its sounds and its effects.</summary>
public sealed class ActionOnClickTests
{
    /// <summary>
    /// The order of the clips matters: the tests tell the first entry, clipA, from the second,
    /// clipB, to see which one an action picked. With no effects passed, the particle list is empty
    /// rather than null.
    /// </summary>
    private static ActionOnClick Prop(PropWorld w, ActionType type, string name = "Prop", params GameObject[] effects)
    {
        var prop = w.Add(name, layer: 8);
        var click = prop.AddComponent<ActionOnClick>();
        click.Type = type;
        click.Sounds = TestClips.List(TestClips.A, TestClips.B);
        click.Particles = effects.ToList();
        return click;
    }

    /// <summary>
    /// Counts spawned copies by name, so the template itself is not included. Two templates with
    /// the same name would be counted together.
    /// </summary>
    private static int Copies(PropWorld w, GameObject template) => w.AllNamed(template.Name + "(Clone)").Length;

    [Fact]
    public void A_fan_switched_on_off_and_on_leaves_two_streams_the_first_stopped()
    {
        using var w = new PropWorld().WithLevel();
        var stream = w.EffectTemplate("Air", loop: true);
        var click = Prop(w, ActionType.ActivateFan, "Fan", stream);
        var blades = w.Add("Blades", "Model", parent: click.GameObject).AddComponent<Rigidbody>();
        var fan = w.Add("FanTrigger", parent: click.GameObject).AddComponent<AcornFan>();
        w.Frame();

        click.Action();
        // Kept now because switching the fan on again puts a new stream in ParticleAir, and the
        // first one could no longer be reached through the prop.
        var first = click.ParticleAir!;
        Assert.True(fan.On);
        // Running blades have no drag and spin at 20 about y, exactly the allowed maximum, so the
        // limit does not cut the speed. Switching off is seen below as a drag of 5.
        Assert.Equal(0f, blades.AngularDrag);
        Assert.Equal(20f, blades.MaxAngularVelocity);
        Assert.Equal(new Vector3(0, 20, 0), blades.AngularVelocity);

        click.Action();
        Assert.False(fan.On);
        Assert.Equal(5f, blades.AngularDrag);
        Assert.False(first.GetComponent<ParticleSystem>()!.IsPlaying);

        click.Action();
        w.Frames(3);

        // The stopped stream is still in the world three frames after the restart, so two copies
        // are expected. The newer one comes second and is the one ParticleAir refers to.
        var streams = w.AllNamed("Air(Clone)");
        Assert.Equal(2, streams.Length);
        Assert.Same(first, streams[0]);
        Assert.False(streams[0].GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.True(streams[1].GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Same(streams[1], click.ParticleAir);
        // On plays the second clip, off the first, both at half volume.
        Assert.Equal(new[] { "clipB", "clipA", "clipB" }, w.PlayedClips);
        Assert.All(w.Played, p => Assert.Equal(0.5f, p.Volume));
    }

    [Fact]
    public void A_new_stream_starts_above_the_fan_and_blows_along_its_down_direction()
    {
        using var w = new PropWorld().WithLevel();
        var click = Prop(w, ActionType.ActivateFan, "Fan", w.EffectTemplate("Air", loop: true));
        click.Transform.Position = new Vector3(2, 1, 0);
        // With up along -x, the stream's start 0.8 above the fan is x = 2 - 0.8 = 1.2 with y still
        // 1, and the fan's down direction is +x. A turned fan shows that the offset and the
        // direction follow its rotation and not the world's axes.
        click.Transform.EulerAngles = new Vector3(0, 0, 90); // up points to -x
        w.Add("Blades", "Model", parent: click.GameObject).AddComponent<Rigidbody>();
        w.Add("FanTrigger", parent: click.GameObject).AddComponent<AcornFan>();

        click.Action();

        var air = click.ParticleAir!.Transform;
        Assert.True(Vector3.Distance(new Vector3(2 - 0.8f, 1, 0), air.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), air.Forward) < 1e-4f);
    }

    /// <summary>
    /// The clip depends on the way before the tap: exactly 1 gives clipA, anything else clipB, and
    /// then the sign flips. Starting from 1, the first tap plays clipA and leaves -1, and the
    /// second plays clipB and leaves 1. Starting from 2, the way goes -2, 2, -2, 2 and is never 1,
    /// so clipB plays each time.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { "clipA", "clipB", "clipA", "clipB" }, new[] { -1f, 1f, -1f, 1f })]
    [InlineData(-1f, new[] { "clipB", "clipA", "clipB", "clipA" }, new[] { 1f, -1f, 1f, -1f })]
    [InlineData(2f, new[] { "clipB", "clipB", "clipB", "clipB" }, new[] { -2f, 2f, -2f, 2f })]
    public void A_wood_cross_picks_its_clip_by_a_way_of_exactly_one(float way, string[] clips, float[] ways)
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var click = Prop(w, ActionType.WoodCross, "Cross", puff);
        var cross = click.GameObject.AddComponent<WoodCross>();
        cross.Way = way;

        var seen = new List<float>();
        for (int i = 0; i < 4; i++) { click.Action(); seen.Add(cross.Way); }

        Assert.Equal(clips, w.PlayedClips);
        Assert.Equal(ways, seen);
        Assert.Equal(4, Copies(w, puff));
        Assert.All(w.Played, p => Assert.Equal((1f, 1f), (p.Volume, p.Pitch)));
    }

    /// <summary>
    /// A closed trap plays the second clip and puffs once as it opens. An open one plays the first
    /// clip and shuts without an effect.
    /// </summary>
    [Theory]
    [InlineData(false, "clipB", 1)]
    [InlineData(true, "clipA", 0)]
    public void A_trap_sounds_by_its_state_before_the_tap_and_puffs_only_when_opening(bool open, string clip, int effects)
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var click = Prop(w, ActionType.Trap, "Trap", puff);
        var trap = click.GameObject.AddComponent<Trap>();
        trap.Open = open;

        click.Action();

        Assert.Equal(!open, trap.Open);
        Assert.Equal(clip, Assert.Single(w.PlayedClips));
        Assert.Equal(effects, Copies(w, puff));
    }

    /// <summary>
    /// The first door's new state picks the clip: open gives clipA, closed gives clipB. This is the
    /// reverse of a single trap, which plays clipB when it opens, so the two cases cannot share one
    /// clip rule. In the first row the doors go from closed, open, open to open, closed, closed.
    /// That gives clipA, and one puff for the single door that was closed.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, true }, new[] { true, false, false }, "clipA", 1)]
    [InlineData(new[] { true, false }, new[] { false, true }, "clipB", 1)]
    [InlineData(new[] { false, false }, new[] { true, true }, "clipA", 2)]
    public void A_trap_row_toggles_each_door_from_its_own_state_and_sounds_by_the_first_after_the_tap(
        bool[] before, bool[] after, string clip, int effects)
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var click = Prop(w, ActionType.TrapInChildren, "Row", puff);
        // ToList creates the doors once, before the click. Left lazy, the query would add new
        // doors each time it was read, and none would exist yet when Action runs. Each door has
        // its own x, so a puff can be matched to its door.
        var doors = before.Select((open, i) =>
        {
            var door = w.Add("TrapOneSlap", position: new Vector3(i, 0, 0), parent: click.GameObject).AddComponent<Trap>();
            door.OneSlap = true;
            door.Open = open;
            return door;
        }).ToList();
        // This trap has neither the doors' name nor OneSlap set. The expected single clip and the
        // puff count must hold with it present.
        w.Add("Other", parent: click.GameObject).AddComponent<Trap>();

        click.Action();

        Assert.Equal(after, doors.Select(d => d.Open));
        Assert.Equal(clip, Assert.Single(w.PlayedClips));
        var puffs = w.AllNamed("Puff(Clone)");
        Assert.Equal(effects, puffs.Length);
        // Effects appear at the doors that were closed.
        var closedAt = doors.Where((_, i) => !before[i]).Select(d => d.Transform.Position);
        // The comparison covers order as well as place, so the puffs must appear in the same order
        // as the doors.
        Assert.Equal(closedAt, puffs.Select(p => p.Transform.Position));
    }

    [Fact]
    public void The_sorter_switch_turns_the_assignment_and_the_arrow_plates_one_place()
    {
        using var w = new PropWorld().WithLevel();
        var fx = new[] { w.EffectTemplate("Fx0"), w.EffectTemplate("Fx1"), w.EffectTemplate("Fx2") };
        var click = Prop(w, ActionType.SorterSwitch, "Sorter", fx);
        var sorter = click.GameObject.AddComponent<AcornSorter>();
        var (a, b, c) = (w.Template("Red"), w.Template("Green"), w.Template("Blue"));
        (sorter.FirstGameObject, sorter.SecondGameObject, sorter.ThirdGameObject) = (a, b, c);
        // Each plate gets its own place and its own angle, so the checks can tell whose position
        // and whose rotation it took over.
        var yellow = w.Add("VignetteFleche_Jaune", position: new Vector3(1, 0, 0), parent: click.GameObject).Transform;
        var blue = w.Add("VignetteFleche_Bleu", position: new Vector3(0, 1, 0), parent: click.GameObject).Transform;
        var red = w.Add("VignetteFleche_Rouge", position: new Vector3(0, 0, 1), parent: click.GameObject).Transform;
        yellow.EulerAngles = new Vector3(0, 0, 10);
        blue.EulerAngles = new Vector3(0, 0, 20);
        red.EulerAngles = new Vector3(0, 0, 30);

        click.Action();

        // The kinds move up one slot and the first goes to the end, while yellow takes blue's
        // place, blue takes red's and red takes yellow's old one. Red shows that the old place is
        // remembered: read after yellow had moved, it would be (0, 1, 0) instead of (1, 0, 0).
        Assert.Equal((b, c, a), (sorter.FirstGameObject, sorter.SecondGameObject, sorter.ThirdGameObject));
        Assert.Equal(new Vector3(0, 1, 0), yellow.Position);
        Assert.Equal(new Vector3(0, 0, 1), blue.Position);
        Assert.Equal(new Vector3(1, 0, 0), red.Position);
        Assert.Equal(20f, yellow.EulerAngles.Z, 3);
        Assert.Equal(30f, blue.EulerAngles.Z, 3);
        Assert.Equal(10f, red.EulerAngles.Z, 3);
        // Effects belong to places, not to plates: Fx0 appears where yellow stood, Fx1 where blue
        // stood and Fx2 where red stood. They are compared with the plates' positions after the
        // turn, which is why Fx1 is matched with yellow.
        Assert.Equal(yellow.Position, w.Named("Fx1(Clone)")!.Transform.Position);
        Assert.Equal(blue.Position, w.Named("Fx2(Clone)")!.Transform.Position);
        Assert.Equal(red.Position, w.Named("Fx0(Clone)")!.Transform.Position);
        // The plate now at this place is turned by 10 degrees, so an unrotated effect shows that
        // only the position is taken from it.
        Assert.Equal(Quaternion.Identity, w.Named("Fx0(Clone)")!.Transform.Rotation);
        Assert.Equal("clipA", Assert.Single(w.PlayedClips));
    }

    [Fact]
    public void Nothing_raises_the_first_click_flag_and_does_nothing_else()
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var click = Prop(w, ActionType.Nothing, "Sign", puff);
        // Counted after the puff template and the prop exist, so an equal count later means the
        // action spawned nothing. TapCoverageTests relies on this: it switches props to this type
        // and reads FirstClick to see whether a tap arrived.
        int before = w.Runtime.Objects.Count;

        click.Action();
        w.Frame();

        Assert.True(click.FirstClick);
        Assert.Empty(w.Played);
        Assert.Equal(before, w.Runtime.Objects.Count);
    }

    [Fact]
    public void A_prop_lacking_a_required_part_stops_there_but_keeps_the_first_click()
    {
        using var w = new PropWorld().WithLevel();
        // No Trap component is added, so the action cannot find its part. It must write a log line
        // naming the part and the prop instead of throwing, and the flag must be raised even so.
        var click = Prop(w, ActionType.Trap, "Broken trap");

        click.Action();

        Assert.True(click.FirstClick);
        Assert.Empty(w.Played);
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("Trap on 'Broken trap'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_clip_entry_only_means_no_sound()
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var click = Prop(w, ActionType.Trap, "Quiet trap", puff);
        // Both entries are null, so whichever one the trap picks is empty. The door must still
        // open and puff, which means a missing clip is not handled like a missing part.
        click.Sounds = new List<AudioClip> { null!, null! };
        var trap = click.GameObject.AddComponent<Trap>();

        click.Action();

        Assert.True(trap.Open);
        Assert.Empty(w.Played);
        Assert.Equal(1, Copies(w, puff));
    }
}
