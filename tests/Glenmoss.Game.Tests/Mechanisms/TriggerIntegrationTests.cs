/*
 * Runs the props through the physics engine instead of calling their methods. FallingAcorn gives a
 * body gravity and a sphere, and Volume turns an object into a trigger box; each test places the
 * body above the prop and runs frames until it has had time to arrive. A fall of 3 units takes
 * about 0.8 seconds, or 39 steps, so loops of 60 frames leave a margin. Outcomes that last only a
 * moment are looked for after each frame.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The props with real bodies falling through real trigger volumes and landing on real floors.</summary>
public sealed class TriggerIntegrationTests
{
    /// <summary>
    /// PropWorld.Acorn switches gravity off and adds no collider, so both are supplied here;
    /// without them the body would hang still and touch nothing.
    /// </summary>
    private static GameObject FallingAcorn(PropWorld w, Vector3 at, string name = "Acorn(Clone)", string tag = "Ball")
    {
        var acorn = w.Acorn(name, at, tag);
        acorn.GetComponent<Rigidbody>()!.UseGravity = true;
        acorn.AddComponent<SphereCollider>().Radius = 0.25f;
        return acorn;
    }

    /// <summary>
    /// Returns the box so that a caller can shift its centre, as the fan test does.
    /// </summary>
    private static BoxCollider Volume(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    [Fact]
    public void A_running_fan_lifts_an_acorn_that_falls_into_it()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new FanRig(w, on: true, force: 1f);
        rig.Prop.Transform.Position = new Vector3(0, -2, 0);
        // With the prop at y = -2, the box is centred at y = 1 and reaches from -2 to 4, so the
        // acorn starts above it at 5 and has to fall in.
        Volume(rig.Fan.GameObject, new Vector3(2, 6, 2)).Center = new Vector3(0, 3, 0);
        var acorn = FallingAcorn(w, new Vector3(0, 5, 0));

        float lowest = float.MaxValue;
        bool caught = false;
        for (int i = 0; i < 150; i++)
        {
            w.Frame();
            lowest = MathF.Min(lowest, acorn.Transform.Position.Y);
            // Kept once true, because the acorn may have left the fan's list again by the last
            // frame.
            caught |= rig.Fan.Balls.Contains(acorn);
        }

        // Caught on the way down and blown back up before it reached the fan.
        Assert.True(caught);
        Assert.True(lowest > -2f, $"fell to {lowest}");
    }

    [Fact]
    public void An_acorn_falling_onto_the_saw_is_cut_and_taken_out_of_play()
    {
        using var w = new PropWorld().WithLevel();
        var saw = w.Add("Saw", position: Vector3.Zero).AddComponent<Saw>();
        saw.Sounds = TestClips.List(TestClips.A, TestClips.B);
        saw.Particles = new List<GameObject> { w.EffectTemplate("Chips") };
        Volume(saw.GameObject, new Vector3(2, 0.5f, 2));
        var acorn = FallingAcorn(w, new Vector3(0, 3, 0));

        w.Frames(60);

        // Nothing in the scene is near this height, so the saw must have moved the acorn there; it
        // is not destroyed, and its position can still be read.
        Assert.True(acorn.Transform.Position.Y > 900f);
        Assert.Equal(2, w.Runtime.Objects.All().Count(o => o.Name.StartsWith("Debris", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_acorn_falling_into_an_entry_barrel_leaves_the_exit()
    {
        using var w = new PropWorld().WithLevel();
        var entry = new BarrelRig(w, "Entry", new Vector3(-4, 0, 0), 0f, id: 5, isOut: false);
        // Turned by -90 degrees, the barrel has its mouth at x = 2.5, clear of its own trigger
        // box, which starts at 3.25.
        var exit = new BarrelRig(w, "Exit", new Vector3(4, 0, 0), -90f, id: 5, isOut: true, force: 6f);
        Volume(entry.Zone.GameObject, new Vector3(1.5f, 1, 1.5f));
        Volume(exit.Zone.GameObject, new Vector3(1.5f, 1, 1.5f));
        var acorn = FallingAcorn(w, new Vector3(-4, 3, 0));

        bool teleported = false;
        for (int i = 0; i < 60 && !teleported; i++)
        {
            w.Frame();
            // The acorn falls at x = -4, so a positive x can only mean that it came out at the
            // exit. The loop stops there, while the launch speed is still fresh.
            teleported = acorn.Transform.Position.X > 0f;
        }

        Assert.True(teleported);
        // Shot out along the exit barrel's facing (toward -x).
        Assert.True(acorn.GetComponent<Rigidbody>()!.Velocity.X < -5f);
        Assert.True(entry.Animation.IsPlayingClip("Eat"));
    }

    [Fact]
    public void An_acorn_falling_through_a_bonus_collects_it_and_a_rock_does_not()
    {
        using var w = new PropWorld().WithLevel();
        var bonusA = w.Add("Bonus A", "Bonus", new Vector3(-2, 0, 0)).AddComponent<Bonus>();
        var bonusB = w.Add("Bonus B", "Bonus", new Vector3(2, 0, 0)).AddComponent<Bonus>();
        foreach (var b in new[] { bonusA, bonusB })
        {
            b.Sounds = TestClips.List(TestClips.A);
            b.Particles = new List<GameObject> { w.EffectTemplate(b.Name + " glow"), w.EffectTemplate(b.Name + " burst") };
            Volume(b.GameObject, new Vector3(1, 1, 1));
        }
        FallingAcorn(w, new Vector3(-2, 3, 0));
        // Built just like the acorn, so only the name and tag can make the bonus refuse it.
        FallingAcorn(w, new Vector3(2, 3, 0), "Rock", "Rock");

        w.Frames(60);

        Assert.True(bonusA.GameObject.IsDestroyed);
        Assert.False(bonusB.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_acorn_falling_into_the_sorter_intake_is_queued_and_sent_out()
    {
        using var w = new PropWorld().WithLevel();
        var rig = new SorterRig(w, sortTime: 0.5f, force: 4f);
        Volume(rig.Intake.GameObject, new Vector3(2, 1, 2));
        var bin = w.Add("Bin floor", position: new Vector3(0, -0.8f, 0));
        bin.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2); // top at -0.3: the acorn rests in the intake
        var acorn = FallingAcorn(w, new Vector3(0, 3, 0), "Blue(Clone)");

        bool queued = false, ejected = false;
        for (int i = 0; i < 100 && !ejected; i++)
        {
            w.Frame();
            queued |= rig.Sorter.Balls.Contains(acorn);
            // Blue is the third kind, whose outlet lies along +x. Falling gives no speed along x,
            // so more than 3, against a force of 4, shows the ejection.
            ejected = queued && acorn.GetComponent<Rigidbody>()!.Velocity.X > 3f;
        }

        Assert.True(queued);
        Assert.True(ejected);
    }

    [Fact]
    public void An_acorn_hitting_the_floor_hard_enough_makes_one_impact()
    {
        using var w = new PropWorld().WithLevel();
        var floor = w.Add("Floor", position: new Vector3(0, -0.5f, 0));
        floor.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        var acorn = FallingAcorn(w, new Vector3(0, 3, 0));
        var fx = acorn.AddComponent<CollisionFX>();
        fx.sound = TestClips.C;
        fx.particle = w.EffectTemplate("Dust");
        fx.MinMagnitude = 2f;
        fx.MinVolume = 1f;
        fx.MaxFX = 5f;
        // The centre falls 2.75 units before the sphere of radius 0.25 touches, reaching about 7.3
        // units per second; divided by 20 that is about 0.37, inside the range checked below.
        fx.VolumeDiminutionRatio = 20f;

        w.Frames(100);

        // The acorn has time to come to rest within the 100 frames, so a single sound also shows
        // that lying on the floor adds no more.
        var impact = Assert.Single(w.Played, p => p.Clip == "clipC");
        // About 7.7 units per second after a 3-unit fall at 9.81.
        Assert.InRange(impact.Volume, 0.3f, 0.45f);
        // The floor's top is at y = 0, so the dust belongs at the point of contact, not at the
        // acorn's centre, 0.25 higher.
        Assert.InRange(w.Named("Dust(Clone)")!.Transform.Position.Y, -0.1f, 0.1f);
    }
}
