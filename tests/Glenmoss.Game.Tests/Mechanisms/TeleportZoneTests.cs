/*
 * Checks TeleportZone by building barrels with BarrelRig and calling Teleport directly, with no
 * colliders involved. Each test creates its barrels, runs one frame so that the zones find their
 * exits, and only then teleports a body. Results are read from the body's position and velocity,
 * the zone's Life, and the sounds and effect copies recorded in the PropWorld. A barrel's
 * destruction shows only after a further frame, so the burst tests run one before they look.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Teleport barrels: pairing, launch, uses and the burst.</summary>
public sealed class TeleportZoneTests
{
    /// <summary>
    /// For bodies made by PropWorld.Acorn, which adds the Rigidbody; other objects may give null
    /// here despite the mark.
    /// </summary>
    private static Rigidbody Body(GameObject o) => o.GetComponent<Rigidbody>()!;

    [Fact]
    public void A_body_entering_leaves_the_paired_exit_at_its_mouth_along_its_facing()
    {
        using var w = new PropWorld().WithLevel();
        // The two forces differ, 1 here and 8 at the exit, so the launch speed shows which
        // barrel's force was used.
        var entry = new BarrelRig(w, "Entry", new Vector3(-5, 0, 0), 0f, id: 3, isOut: false, force: 1f);
        var exit = new BarrelRig(w, "Exit", new Vector3(5, 0, 0), 90f, id: 3, isOut: true, force: 8f);
        var acorn = w.Acorn(position: new Vector3(-5, 0, 0));
        // Pairing happens during this frame; teleporting before it would find no exit set.
        w.Frame();
        Assert.Same(exit.Barrel, entry.Zone.TonneauOut);

        // Reseeded after the frame and just before the call, so the zone's draws start at the
        // beginning of the sequence for 11.
        w.Runtime.Random.Reseed(11);
        entry.Zone.Teleport(acorn);

        Assert.True(Vector3.Distance(exit.Mouth.Transform.Position, acorn.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(8, 0, 0), Body(acorn).Velocity) < 1e-4f);
        // A second generator with the same seed replays the zone's draws, so the order matters:
        // the pitch first, then the spin's x, y and z. The spin is scaled by the exit's force,
        // which puts each component between -80 and 80. An extra draw in Teleport ahead of these
        // would break the test.
        var expect = new GameRandom(11);
        float pitch = expect.Range(0.8f, 1.2f);
        var spin = new Vector3(expect.Range(-10f, 10f), expect.Range(-10f, 10f), expect.Range(-10f, 10f)) * 8f;
        Assert.True(Vector3.Distance(spin, Body(acorn).AngularVelocity) < 1e-4f);
        Assert.True(entry.Animation.IsPlayingClip("Eat"));
        Assert.True(exit.Animation.IsPlayingClip("Idle"));
        Assert.Empty(w.Runtime.Log.Lines);
        var chime = Assert.Single(w.Played);
        Assert.Equal(("clipC", 0.25f, pitch), (chime.Clip, chime.Volume, chime.Pitch));
        Assert.Equal(TeleportZone.DingTag, w.Named("Audio: clipC")!.Tag);
        // The copy comes from the entry's template but appears at the exit, one unit along its
        // facing: (5, 0, 0) becomes (6, 0, 0), short of the mouth at 6.5.
        var sparkle = Assert.Single(w.AllNamed("Entry sparkle(Clone)"));
        Assert.Equal(TeleportZone.DingTag, sparkle.Tag);
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0), sparkle.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_zone_without_a_partner_relaunches_from_its_own_barrel_and_does_not_eat()
    {
        using var w = new PropWorld().WithLevel();
        var lone = new BarrelRig(w, "Lone", Vector3.Zero, 0f, id: 1, isOut: false, force: 4f);
        // An exit, but with id 2 against 1, so it must not be chosen; its force of 9 would show in
        // the velocity if it were.
        new BarrelRig(w, "Other", new Vector3(5, 0, 0), 0f, id: 2, isOut: true, force: 9f);
        var rock = w.Acorn("Rock", tag: "Rock");
        w.Frame();

        lone.Zone.Teleport(rock);

        // With no match the zone takes its own barrel as exit, so the mouth and the force of 4
        // below are its own.
        Assert.Same(lone.Barrel, lone.Zone.TonneauOut);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1.5f), rock.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), Body(rock).Velocity) < 1e-4f);
        Assert.True(lone.Animation.IsPlayingClip("Idle"));
    }

    [Fact]
    public void A_preset_exit_is_kept_when_no_partner_matches()
    {
        using var w = new PropWorld().WithLevel();
        var entry = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 1, isOut: false);
        // Neither its id of 7 nor its isOut value makes it a partner, so only the assignment below
        // can make it the exit.
        var preset = new BarrelRig(w, "Preset", new Vector3(5, 0, 0), 0f, id: 7, isOut: false);
        entry.Zone.TonneauOut = preset.Barrel;

        w.Frame();

        Assert.Same(preset.Barrel, entry.Zone.TonneauOut);
    }

    [Fact]
    public void Of_two_exits_with_the_same_id_the_first_listed_is_used()
    {
        using var w = new PropWorld().WithLevel();
        var entry = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 2, isOut: false);
        var first = new BarrelRig(w, "First", new Vector3(5, 0, 0), 0f, id: 2, isOut: true);
        // Matches just as well as the first one; only the order of creation separates them.
        new BarrelRig(w, "Second", new Vector3(9, 0, 0), 0f, id: 2, isOut: true);

        w.Frame();

        Assert.Same(first.Barrel, entry.Zone.TonneauOut);
    }

    [Fact]
    public void A_falling_object_that_is_neither_ball_nor_rock_passes_unchanged()
    {
        using var w = new PropWorld().WithLevel();
        // A single use is given so that a wrongly accepted body would show as a Life of 0.
        var lone = new BarrelRig(w, "Lone", Vector3.Zero, 0f, id: 1, isOut: true, force: 4f, life: 1);
        var leaf = w.Acorn("Leaf", new Vector3(0, 1, 0), tag: "Untagged");
        w.Frame();

        lone.Zone.Teleport(leaf);

        // Exact equality holds because the body has no gravity and no frame runs after the call.
        Assert.Equal(new Vector3(0, 1, 0), leaf.Transform.Position);
        Assert.Equal(1, lone.Zone.Life);
        Assert.Empty(w.Played);
    }

    [Fact]
    public void With_two_uses_the_second_body_teleports_and_the_barrel_bursts()
    {
        using var w = new PropWorld().WithLevel();
        // Two uses: the first body takes Life from 2 to 1, the second from 1 to 0, which sets off
        // the burst.
        var entry = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 1, isOut: false, life: 2);
        var exit = new BarrelRig(w, "Exit", new Vector3(5, 0, 0), 0f, id: 1, isOut: true, force: 3f);
        var bodies = Enumerable.Range(0, 3).Select(i => w.Acorn($"Acorn {i}")).ToList();
        w.Frame();

        entry.Zone.Teleport(bodies[0]);
        Assert.Equal(1, entry.Zone.Life);
        entry.Zone.Teleport(bodies[1]);
        Assert.Equal(0, entry.Zone.Life);
        Assert.Equal(exit.Mouth.Transform.Position, bodies[1].Transform.Position);
        // The barrel goes at the end of the frame; meanwhile it takes nothing more in.
        entry.Zone.Teleport(bodies[2]);
        w.Frame();

        Assert.True(entry.Barrel.IsDestroyed);
        Assert.Equal(Vector3.Zero, bodies[2].Transform.Position);
        Assert.Single(w.AllNamed("Entry blast(Clone)"));
        // Volume tells the burst from the chimes, which play at 0.25.
        var burst = Assert.Single(w.Played, p => p.Volume == 0.5f);
        Assert.Equal(("clipC", 0.5f), (burst.Clip, burst.Pitch));
    }

    [Fact]
    public void With_no_use_left_in_the_scene_the_first_body_teleports_and_the_barrel_bursts()
    {
        using var w = new PropWorld().WithLevel();
        // Zero uses still lets one body through, unlike a zone that has just counted down to 0 and
        // is waiting to go.
        var entry = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 1, isOut: false, life: 0);
        var exit = new BarrelRig(w, "Exit", new Vector3(5, 0, 0), 0f, id: 1, isOut: true);
        var acorn = w.Acorn();
        w.Frame();

        entry.Zone.Teleport(acorn);
        w.Frame();

        // Life stays at 0 and does not fall to -1, the value that means unlimited.
        Assert.Equal(0, entry.Zone.Life);
        Assert.True(entry.Barrel.IsDestroyed);
        Assert.False(exit.Barrel.IsDestroyed);
        Assert.Equal(exit.Mouth.Transform.Position, acorn.Transform.Position);
    }

    [Fact]
    public void Unlimited_zones_never_count_down()
    {
        using var w = new PropWorld().WithLevel();
        var lone = new BarrelRig(w, "Lone", Vector3.Zero, 0f, id: 1, isOut: true);
        w.Frame();

        // A new acorn each time, so no body enters the zone twice.
        for (int i = 0; i < 5; i++) lone.Zone.Teleport(w.Acorn());

        Assert.Equal(-1, lone.Zone.Life);
        Assert.False(lone.Barrel.IsDestroyed);
    }

    [Fact]
    public void A_zone_given_no_life_is_unlimited_and_never_bursts()
    {
        using var w = new PropWorld().WithLevel();
        var entry = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 1, isOut: false, life: null);
        var exit = new BarrelRig(w, "Exit", new Vector3(5, 0, 0), 0f, id: 1, isOut: true, force: 3f);
        w.Frame();
        Assert.Equal(-1, entry.Zone.Life);

        for (int i = 0; i < 5; i++)
        {
            var acorn = w.Acorn($"Acorn {i}");
            entry.Zone.Teleport(acorn);
            Assert.Equal(exit.Mouth.Transform.Position, acorn.Transform.Position);
            w.Frame(); // a burst barrel would go now
        }

        Assert.Equal(-1, entry.Zone.Life);
        Assert.False(entry.Barrel.IsDestroyed);
        Assert.Empty(w.AllNamed("Entry blast(Clone)"));
    }

    [Fact]
    public void With_thirty_chimes_alive_the_chime_is_skipped_but_the_body_still_teleports()
    {
        using var w = new PropWorld().WithLevel();
        var lone = new BarrelRig(w, "Lone", Vector3.Zero, 0f, id: 1, isOut: true, force: 2f);
        // Live chimes are counted by tag, so plain objects with DingTag are enough to reach the
        // limit of thirty.
        for (int i = 0; i < 30; i++) w.Add("Chime", TeleportZone.DingTag);
        var acorn = w.Acorn(position: new Vector3(0, 3, 0));
        w.Frame();

        lone.Zone.Teleport(acorn);

        Assert.Empty(w.Played);
        Assert.Empty(w.AllNamed("Lone sparkle(Clone)"));
        Assert.Equal(new Vector3(0, 0, 1.5f), acorn.Transform.Position);
    }
}
