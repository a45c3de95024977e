/*
 * Checks what the default click action does to a plank, with and without a box collider. The first
 * test replays the random draws: it reseeds the world's generator, runs the action, then draws
 * from a second generator with the same seed in the same order. The expected values therefore
 * depend on both the number and the order of draws inside the action.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>A plank bursting into five generic pieces sized from its box collider.</summary>
public sealed class DebrisBurstTests
{
    /// <summary>
    /// The x scale is half the limited width and the mass is its cube: a width of 10 counts as 4,
    /// giving 2 and 2 * 2 * 2 = 8, while 3 gives 1.5 and 3.375.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f, 8f)]     // wider than 4: spread and sized as if 4 wide
    [InlineData(3f, 1.5f, 3.375f)]
    [InlineData(4f, 2f, 8f)]
    public void Pieces_are_half_the_collider_with_its_width_limited_to_four(float width, float scaleX, float mass)
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var plank = w.Add("Plank", position: new Vector3(1, 2, 0), layer: 8);
        plank.Transform.LocalScale = new Vector3(1, 0.5f, 1);
        plank.AddComponent<BoxCollider>().Size = new Vector3(width, 0.6f, 1.2f);
        var click = plank.AddComponent<ActionOnClick>();
        click.Sounds = TestClips.List(TestClips.A);
        click.Particles = new List<GameObject> { puff };
        w.Frame();

        // Reseeded after the setup frame and right before the action, so no other draw can shift
        // the sequence replayed below.
        w.Runtime.Random.Reseed(5);
        click.Action();

        Assert.Single(w.AllNamed("Puff(Clone)"));
        var pieces = w.Runtime.Objects.All().Where(o => o.Name.StartsWith("Debris", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, pieces.Count);

        // Draws: the pitch, then a, b, c and the piece number for each piece; the offset is (a, c, b).
        var expect = new GameRandom(5);
        Assert.Equal(expect.Range(0.8f, 1.2f), Assert.Single(w.Played).Pitch, 5);
        float sx = MathF.Min(width, 4f);
        foreach (var piece in pieces)
        {
            // The limits are half the collider's height and depth, 0.6 / 2 and 1.2 / 2; the
            // plank's own y scale of 0.5 plays no part in them.
            float a = expect.Range(-sx / 2, sx / 2), b = expect.Range(-0.3f, 0.3f), c = expect.Range(-0.6f, 0.6f);
            int k = expect.Range(1, 4);
            var o = new Vector3(a, c, b);
            Assert.Equal($"Debris{k}(Clone)", piece.Name);
            // Above the prop by its own height scale, then offset.
            Assert.True(Vector3.Distance(new Vector3(1, 2.5f, 0) + o, piece.Transform.Position) < 1e-4f);
            // The same offset vector serves as Euler angles here, and scaled by 5 and 10 as the
            // two velocities below.
            Assert.True(Rotations.Angle(Rotations.Euler(o), piece.Transform.Rotation) < 0.01f);
            Assert.Equal(new Vector3(scaleX, 0.3f, 0.6f), piece.Transform.LocalScale);
            var body = piece.GetComponent<Rigidbody>()!;
            Assert.Equal(mass, body.Mass, 4);
            Assert.True(Vector3.Distance(o * 5, body.Velocity) < 1e-4f);
            Assert.True(Vector3.Distance(o * 10, body.AngularVelocity) < 1e-4f);
            Assert.Equal(12, piece.Layer);
        }
    }

    [Fact]
    public void Without_a_box_collider_the_plank_still_sounds_clears_the_pointer_goes_and_puffs()
    {
        using var w = new PropWorld().WithLevel();
        var puff = w.EffectTemplate("Puff");
        var plank = w.Add("Plank", layer: 8);
        var click = plank.AddComponent<ActionOnClick>();
        click.Sounds = TestClips.List(TestClips.A);
        click.Particles = new List<GameObject> { puff };
        w.Frame();
        // Set by hand, since the plank has no collider for a ray to hit.
        w.Hand!.PointedObject = plank;

        click.Action();
        w.Frame();

        Assert.Single(w.Played);
        Assert.Null(w.Hand.PointedObject);
        Assert.True(plank.IsDestroyed);
        Assert.Single(w.AllNamed("Puff(Clone)"));
        Assert.DoesNotContain(w.Runtime.Objects.All(), o => o.Name.StartsWith("Debris", StringComparison.Ordinal));
    }
}
