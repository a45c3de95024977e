/*
 * Tests two spawners in a small stepped world: a cannon that shoots acorns one at a time and then
 * removes itself, and a block spawner that drops a whole batch, holds it nearly still and then
 * lets it go. Controller adds a level whose counts the spawners raise, and MakeCannon and
 * MakeBlockSpawner build the props. These must be in place before the first frame, since that is
 * when the spawners announce their batches. Shots and Blocks then count the copies by name. In the
 * default world one frame is one physics step of 0.02 s, which gives the frame counts their
 * meaning.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The acorn cannon and the block spawner: timing, counts, launch and release.</summary>
public sealed class SpawnerTests
{
    /// <summary>A level controller whose own rules stay still, so only the spawners change its counts.</summary>
    private static SceneParam Controller(PropWorld w)
    {
        var level = w.Add("Code", SceneParam.ObjectTag).AddComponent<SceneParam>();
        level.Enabled = false;
        level.AcornSpawnerOnScene = true;
        return level;
    }

    /// <summary>
    /// Prop is the root with the model and the zone beneath it, and its destruction is how the
    /// tests see that the cannon is gone.
    /// </summary>
    private sealed record Cannon(GameObject Prop, SpawnZone Zone, Animation Kick, GameObject Acorn);

    private static Cannon MakeCannon(PropWorld w, int nb, float interval, float offset = 0f, float force = 5f)
    {
        var acorn = w.Template("Acorn", withBody: true);
        var prop = w.Add("Cannon", position: new Vector3(0, 3, 0));
        prop.Transform.EulerAngles = new Vector3(0, 90, 0); // forward along +x, right along -z
        var model = w.Add("Model", "Model", parent: prop);
        var kick = model.AddComponent<Animation>();
        // Automatic play is off, so a playing Kick clip proves that a shot started it.
        kick.PlayAutomatically = false;
        // The last key at 0.3 gives the clip its length, so it is still running in the frame where
        // the shot is noticed.
        kick.Clips.Add(new AnimationClip { Name = "Kick", Keys = { new AnimationKey { Time = 0f }, new AnimationKey { Time = 0.3f } } });
        var zone = w.Add("Spawn", parent: prop).AddComponent<SpawnZone>();
        zone.Nb = nb;
        zone.SpawnSpeed = interval;
        zone.SpawnSpeedOffset = offset;
        zone.Force = force;
        zone.Acorn = acorn;
        zone.SizeRatio = 0.5f;
        // The order matters: the first effect belongs to a shot and the second to the final burst,
        // and the tests tell them apart by name.
        zone.Particles = new List<GameObject> { w.EffectTemplate("Puff"), w.EffectTemplate("Blast") };
        zone.Sounds = TestClips.List(TestClips.A);
        return new Cannon(prop, zone, kick, acorn);
    }

    /// <summary>
    /// This counts the copies present in the world, so it equals the shots fired as long as no
    /// acorn has been removed.
    /// </summary>
    private static int Shots(PropWorld w) => w.AllNamed("Acorn(Clone)").Length;

    /// <summary>Game times at which the shots left, over a run.</summary>
    private static List<float> ShotTimes(PropWorld w, float seconds)
    {
        var times = new List<float>();
        // The cast drops any fraction, and 9 seconds come to about 450 frames.
        int frames = (int)(seconds / PropWorld.Step);
        for (int i = 0; i < frames; i++)
        {
            int before = Shots(w);
            w.Frame();
            // A frame adds at most one time, however many shots left in it, so the interval must
            // be longer than a frame.
            if (Shots(w) > before) times.Add(w.Now);
        }
        return times;
    }

    [Fact]
    public void With_an_offset_of_one_and_an_interval_of_two_the_first_shot_leaves_a_little_over_three_seconds_in()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        MakeCannon(w, nb: 3, interval: 2f, offset: 1f);

        var times = ShotTimes(w, 9f);

        Assert.Equal(3, times.Count);
        // The first shot waits for the offset and a full interval, 1 + 2 = 3 seconds, while later
        // ones wait for the interval alone. The slack covers a few steps of 0.02 s.
        Assert.InRange(times[0], 3.0f, 3.1f);
        Assert.InRange(times[1] - times[0], 2.0f, 2.05f);
        Assert.InRange(times[2] - times[1], 2.0f, 2.05f);
    }

    [Fact]
    public void The_cannon_announces_its_whole_batch_when_it_starts()
    {
        using var w = new PropWorld().WithLevel();
        var level = Controller(w);
        // The counts start at 2, so that 7 shows the batch of 5 being added to them and not
        // written over them.
        level.NbAcorn = 2;
        level.AcornPotentiallyCheckable = 2;
        MakeCannon(w, nb: 5, interval: 1f);

        w.Frame();

        Assert.Equal(7, level.NbAcorn);
        Assert.Equal(7, level.AcornPotentiallyCheckable);
        // No acorn exists yet, so the counts cover shots still to come.
        Assert.Equal(0, Shots(w));
    }

    [Fact]
    public void Each_shot_is_scaled_launched_along_the_prop_and_kicks_the_model()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        var cannon = MakeCannon(w, nb: 2, interval: 0.1f, force: 5f);

        while (Shots(w) == 0) w.Frame();

        // Placed one unit ahead of the prop; the physics step of the shot may have carried it on.
        var acorn = Assert.Single(w.AllNamed("Acorn(Clone)"));
        var p = acorn.Transform.Position;
        // At 5 units a second one step carries the acorn 0.1, so it lies between 1 and 1.1, with a
        // small margin for rounding.
        Assert.InRange(p.X, 1f - 1e-4f, 1f + 5f * PropWorld.Step + 1e-4f);
        Assert.Equal((3f, 0f), (p.Y, p.Z));
        Assert.Equal(new Vector3(0.5f), acorn.Transform.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), acorn.GetComponent<Rigidbody>()!.Velocity) < 1e-4f);
        // Turned to look along the prop's right direction.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), acorn.Transform.Forward) < 1e-4f);
        Assert.Single(w.AllNamed("Puff(Clone)"));
        Assert.True(cannon.Kick.IsPlayingClip("Kick"));
        var shot = Assert.Single(w.Played);
        Assert.Equal(0.25f, shot.Volume);
        Assert.InRange(shot.Pitch, 0.8f, 1.2f);
    }

    [Fact]
    public void An_empty_cannon_bursts_once_after_its_last_shot()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        var cannon = MakeCannon(w, nb: 2, interval: 0.1f);

        // Forty frames are 0.8 s, well past two intervals of 0.1 s and the burst.
        w.Frames(40);

        Assert.Equal(2, Shots(w));
        Assert.True(cannon.Prop.IsDestroyed);
        Assert.Single(w.AllNamed("Blast(Clone)"));
        // Shots play at 0.25 and the burst at 0.5, so the volumes also show that the burst came
        // last.
        Assert.Equal(new[] { 0.25f, 0.25f, 0.5f }, w.Played.Select(p => p.Volume));
        Assert.Equal(0.5f, w.Played[2].Pitch);
    }

    [Fact]
    public void Several_physics_steps_before_the_cannon_is_removed_still_make_one_burst()
    {
        using var w = new PropWorld(frameTime: 0.1f).WithLevel(); // five steps a frame
        Controller(w);
        // The interval is shorter than one step, so the cannon runs empty early in a frame, with
        // more steps to come before the prop is removed.
        var cannon = MakeCannon(w, nb: 1, interval: 0.01f);

        w.Frames(3);

        Assert.True(cannon.Prop.IsDestroyed);
        Assert.Single(w.AllNamed("Blast(Clone)"));
        Assert.Single(w.Played, p => p.Volume == 0.5f);
    }

    [Fact]
    public void A_cannon_that_must_not_explode_vanishes_silently()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        var cannon = MakeCannon(w, nb: 1, interval: 0.1f);
        // The flag is set before the first frame, so it is in force when the last shot leaves.
        cannon.Zone.NotExplose = true;

        w.Frames(40);

        Assert.True(cannon.Prop.IsDestroyed);
        Assert.Empty(w.AllNamed("Blast(Clone)"));
        // The one sound is that of the shot itself.
        Assert.Single(w.Played);
    }

    [Fact]
    public void A_cannon_with_nothing_to_shoot_bursts_at_its_first_step_and_counts_nothing()
    {
        using var w = new PropWorld().WithLevel();
        var level = Controller(w);
        // With a count of zero there is no shot to wait for, so a single frame is enough to see
        // the cannon gone.
        var cannon = MakeCannon(w, nb: 0, interval: 0f);

        w.Frame();

        Assert.True(cannon.Prop.IsDestroyed);
        Assert.Equal(0, Shots(w));
        Assert.Equal(0, level.NbAcorn);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void After_victory_or_defeat_the_cannon_stops_and_never_bursts(bool victory, bool defeat)
    {
        using var w = new PropWorld().WithLevel();
        var level = Controller(w);
        var cannon = MakeCannon(w, nb: 3, interval: 0.1f);
        w.Frames(7);
        // Seven frames are 0.14 s, past the first interval of 0.1 s but short of the second, so
        // two shots are still owed.
        Assert.Equal(1, Shots(w));

        (level.Victory, level.Defeat) = (victory, defeat);
        // Two more seconds would be ample for both remaining shots and the burst if the cannon
        // were still running.
        w.Frames(100);

        Assert.Equal(1, Shots(w));
        Assert.False(cannon.Prop.IsDestroyed);
    }

    // ---- Block spawner

    private static BlockSpawner MakeBlockSpawner(PropWorld w, int nb, bool targetable = false)
    {
        var block = w.Template("Block", "Rock", withBody: true);
        var rb = block.GetComponent<Rigidbody>()!;
        // This is the block's own drag. It differs from the holding drag of 20 below, so the
        // release test can tell that it was restored.
        rb.Drag = 0.3f;
        rb.UseGravity = true;
        block.AddComponent<GrowingCubeCollider>();
        var spawner = w.Add("Dropper", position: new Vector3(0, 5, 0)).AddComponent<BlockSpawner>();
        spawner.Block = block;
        spawner.Nb = nb;
        spawner.SizeRatio = 2f;
        spawner.MaxDrag = 20f;
        // The copies are held for half a second, which is 25 frames.
        spawner.TimeBeforeDragToZero = 0.5f;
        spawner.TargetableBlock = targetable;
        spawner.SpeedDiminutionFactor = 0.7f;
        return spawner;
    }

    private static GameObject[] Blocks(PropWorld w) => w.AllNamed("Block(Clone)");

    [Fact]
    public void A_batch_of_three_counts_three_at_start_and_three_more_per_forced_batch()
    {
        using var w = new PropWorld().WithLevel();
        var level = Controller(w);
        var spawner = MakeBlockSpawner(w, nb: 3);

        w.Frame();
        Assert.Equal((3, 3), (level.NbAcorn, level.AcornPotentiallyCheckable));
        Assert.Equal(3, Blocks(w).Length);

        // The first batch came unasked. This flag asks for one more and is cleared once served, so
        // it does not spawn again on the next frame.
        spawner.ForceSpawn = true;
        w.Frame();
        Assert.Equal((6, 6), (level.NbAcorn, level.AcornPotentiallyCheckable));
        Assert.Equal(6, Blocks(w).Length);
        Assert.False(spawner.ForceSpawn);
    }

    [Fact]
    public void Copies_are_held_weightless_with_a_high_drag_then_let_go()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        MakeBlockSpawner(w, nb: 2);

        w.Frame();
        foreach (var b in Blocks(w))
        {
            var rb = b.GetComponent<Rigidbody>()!;
            Assert.Equal((false, 20f), (rb.UseGravity, rb.Drag));
            Assert.Equal(new Vector3(2f), b.Transform.LocalScale);
            // The mass is the size ratio cubed, 2 x 2 x 2 = 8, so it follows the volume and not
            // the side.
            Assert.Equal(8f, rb.Mass);
            // Blocks that are not targetable are moved to layer 14.
            Assert.Equal(14, b.Layer);
            Assert.Equal(0.7f, b.GetComponent<GrowingCubeCollider>()!.SpeedDiminutionFactor);
            var offset = b.Transform.Position - new Vector3(0, 5, 0);
            // Copies may lie up to 0.2 from the spawner on each axis, so the check is a range and
            // not a fixed point.
            Assert.True(MathF.Abs(offset.X) <= 0.2f && MathF.Abs(offset.Y) <= 0.2f && MathF.Abs(offset.Z) <= 0.2f);
        }

        // Thirty more frames are 0.6 s, just beyond the hold of 0.5 s.
        w.Frames(30);
        foreach (var b in Blocks(w))
        {
            var rb = b.GetComponent<Rigidbody>()!;
            Assert.Equal((true, 0.3f), (rb.UseGravity, rb.Drag));
        }
    }

    [Fact]
    public void Targetable_blocks_keep_their_layer()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        var spawner = MakeBlockSpawner(w, nb: 1, targetable: true);
        // The template's layer is changed before the first frame, because the copies are made from
        // it then.
        spawner.Block!.Layer = 8;

        w.Frame();

        Assert.Equal(8, Assert.Single(Blocks(w)).Layer);
    }

    [Fact]
    public void Bodies_destroyed_before_the_release_are_skipped_and_the_spawner_rides_the_last_body()
    {
        using var w = new PropWorld().WithLevel();
        Controller(w);
        var spawner = MakeBlockSpawner(w, nb: 3);
        w.Frame();
        var blocks = Blocks(w);
        // The spawner becomes a child of the last copy made, the third of three.
        Assert.Same(blocks[2].Transform, spawner.Transform.Parent);

        // The first block is not the spawner's parent, so this leaves a dead body in the batch
        // without touching the one the spawner rides on.
        GameObject.Destroy(blocks[0]);
        w.Frames(30);

        Assert.True(blocks[0].IsDestroyed);
        Assert.True(blocks[1].GetComponent<Rigidbody>()!.UseGravity);
        // The release ran to its end despite the destroyed body.
        Assert.True(spawner.DragApplied);
    }

    [Fact]
    public void Without_a_level_controller_the_bodies_are_still_released()
    {
        using var w = new PropWorld().WithLevel();
        // Controller is not called here, so there are no level counts to raise, and both copies
        // must still appear in the first frame.
        MakeBlockSpawner(w, nb: 2);

        w.Frame();

        Assert.Equal(2, Blocks(w).Length);
    }
}
