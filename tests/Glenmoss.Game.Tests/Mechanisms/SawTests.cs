/*
 * Checks how the saw sets its blade spinning and what a cut does to an acorn and to other bodies.
 * MakeSaw builds the prop with a blade body beneath it, one frame lets the saw set itself up, and
 * the tests then call Cut directly instead of waiting for a contact. The cut's random results are
 * checked by replaying the same seed in a second GameRandom.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>The saw takes every acorn that touches it out of play.</summary>
public sealed class SawTests
{
    private static (Saw Saw, Rigidbody Blade) MakeSaw(PropWorld w)
    {
        var prop = w.Add("Saw");
        prop.Transform.EulerAngles = new Vector3(0, 90, 0); // forward along +x
        var saw = prop.AddComponent<Saw>();
        saw.Sounds = TestClips.List(TestClips.A, TestClips.B);
        saw.Particles = new List<GameObject> { w.EffectTemplate("Chips") };
        var blade = w.Add("Blade", "Model", parent: prop).AddComponent<Rigidbody>();
        // The blade is a body of its own, so with gravity on it would start to fall as soon as a
        // frame runs.
        blade.UseGravity = false;
        return (saw, blade);
    }

    [Fact]
    public void The_blade_spins_freely_about_the_saw_forward_axis()
    {
        using var w = new PropWorld().WithLevel();
        var (_, blade) = MakeSaw(w);
        w.Frame();

        // The prop looks along +x, so a spin of 10 about its forward axis is (10, 0, 0). Zero drag
        // keeps it from slowing, and the limit of 20 leaves room above it.
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), blade.AngularVelocity) < 1e-4f);
        Assert.Equal(0f, blade.AngularDrag);
        Assert.Equal(20f, blade.MaxAngularVelocity);
    }

    [Fact]
    public void A_cut_plays_two_sounds_spawns_one_effect_and_two_pieces_and_takes_the_acorn_out()
    {
        using var w = new PropWorld().WithLevel();
        var (saw, _) = MakeSaw(w);
        var acorn = w.Acorn(position: new Vector3(1, 2, 3));
        w.Frame();

        // Reseeding comes after the setup frame, so draws made there cannot shift the sequence
        // that is replayed below.
        w.Runtime.Random.Reseed(3);
        saw.Cut(acorn);

        // The acorn is moved away, not destroyed, so its transform can still be read.
        Assert.Equal(Game.Acorn.OutOfPlay, acorn.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(w.AllNamed("Chips(Clone)")).Transform.Position);
        Assert.Equal(new[] { ("clipA", 1f), ("clipB", 0.5f) }, w.Played.Select(p => (p.Clip, p.Volume)));

        // Draws: two pitches, then a, b, c and the piece number for each piece.
        var expect = new GameRandom(3);
        // The replay must draw in the same order as Cut: one draw more, or two swapped, changes
        // every value after it.
        Assert.Equal(expect.Range(0.8f, 1.2f), w.Played[0].Pitch, 5);
        Assert.Equal(expect.Range(0.8f, 1.2f), w.Played[1].Pitch, 5);
        var pieces = w.Runtime.Objects.All().Where(o => o.Name.StartsWith("Debris", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces)
        {
            float a = expect.Range(-0.5f, 0.5f), b = expect.Range(-0.5f, 0.5f), c = expect.Range(-0.5f, 0.5f);
            int k = expect.Range(1, 4);
            // The second draw goes to z and the third to y. The same offset then sets place,
            // velocity and spin: 0.5 along x starts the piece half a unit aside, moving at 5 and
            // spinning at 10.
            var o = new Vector3(a, c, b);
            Assert.Equal($"Debris{k}(Clone)", piece.Name);
            Assert.True(Vector3.Distance(new Vector3(1, 2, 3) + o, piece.Transform.Position) < 1e-5f);
            Assert.Equal(new Vector3(0.7f), piece.Transform.LocalScale);
            Assert.Equal(12, piece.Layer);
            var body = piece.GetComponent<Rigidbody>()!;
            Assert.True(Vector3.Distance(o * 10, body.Velocity) < 1e-5f);
            Assert.True(Vector3.Distance(o * 20, body.AngularVelocity) < 1e-5f);
            Assert.Equal(1f, body.Mass); // the resource's own mass
        }
    }

    [Theory]
    [InlineData("Rock")]
    [InlineData("Untagged")]
    public void Bodies_that_are_not_acorns_pass_unharmed(string tag)
    {
        using var w = new PropWorld().WithLevel();
        var (saw, _) = MakeSaw(w);
        // The body is built just like an acorn and differs by its tag, so the tag is what spares
        // it.
        var rock = w.Acorn("Body", new Vector3(1, 2, 3), tag);
        w.Frame();

        saw.Cut(rock);

        Assert.Equal(new Vector3(1, 2, 3), rock.Transform.Position);
        Assert.Empty(w.Played);
    }
}
