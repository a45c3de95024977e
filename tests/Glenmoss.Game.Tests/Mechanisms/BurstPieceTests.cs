/*
 * Checks the debris left when a cannon has nothing more to give and when a teleport barrel has
 * used its last life: number of pieces, names, scale, mass and layer. Both tests size the zone's
 * box collider, trigger the burst and collect the pieces by name. The cannon test also replays the
 * random draws from the same seed, so it fixes the order in which the burst uses the generator.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Debris of an emptied cannon and of a used-up teleport barrel.</summary>
public sealed class BurstPieceTests
{
    /// <summary>
    /// Matches by name prefix across the whole world, so other objects in these tests must not have
    /// names that start with "Debris".
    /// </summary>
    private static List<GameObject> Pieces(PropWorld w)
        => w.Runtime.Objects.All().Where(o => o.Name.StartsWith("Debris", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_cannon_ten_wide_bursts_into_six_pieces_sized_as_if_four_wide()
    {
        using var w = new PropWorld().WithLevel();
        var prop = w.Add("Cannon");
        var zone = w.Add("Spawn", position: new Vector3(0, 2, 0), parent: prop);
        zone.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 0.5f);
        var spawner = zone.AddComponent<SpawnZone>();
        spawner.Particles = new List<GameObject> { w.EffectTemplate("Puff"), w.EffectTemplate("Blast") };
        spawner.Sounds = TestClips.List(TestClips.A);

        // Reseeded directly before the frame that bursts the cannon; a draw in between would shift
        // the sequence replayed below.
        w.Runtime.Random.Reseed(9);
        w.Frame();

        var pieces = Pieces(w);
        Assert.Equal(6, pieces.Count);
        var expect = new GameRandom(9);
        // The pieces are compared in listing order, so that order must be the order of their
        // creation.
        foreach (var piece in pieces)
        {
            // Three offset draws (x in [-4, 4], y in [-0.5, 0.5], z in [-1, 1]), then the piece number.
            _ = (expect.Range(-4f, 4f), expect.Range(-0.5f, 0.5f), expect.Range(-1f, 1f));
            int k = expect.Range(1, 4);
            Assert.Equal($"Debris{k}(Clone)", piece.Name);
            // The x scale is 8, twice the capped width of 4 and not twice the real width of 10.
            // The mass of 512 is 8 cubed.
            Assert.Equal(new Vector3(8, 2, 1), piece.Transform.LocalScale);
            Assert.Equal(512f, piece.GetComponent<Rigidbody>()!.Mass);
            Assert.Equal(12, piece.Layer);
        }
        Assert.True(prop.IsDestroyed);
    }

    [Fact]
    public void A_zone_six_wide_bursts_into_six_barrel_pieces_of_scale_eight_and_mass_512()
    {
        using var w = new PropWorld().WithLevel();
        // With one life, the single teleport below uses up the barrel and sets off the burst.
        var barrel = new BarrelRig(w, "Entry", Vector3.Zero, 0f, id: 1, isOut: true, life: 1);
        barrel.Zone.Transform.LocalPosition = new Vector3(0, 1, 0);
        barrel.Zone.GameObject.AddComponent<BoxCollider>().Size = new Vector3(6, 1, 2);
        barrel.Zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var acorn = w.Acorn(position: new Vector3(0, 20, 0));
        w.Frame();

        barrel.Zone.Teleport(acorn); // read before physics moves the pieces

        var pieces = Pieces(w);
        Assert.Equal(6, pieces.Count);
        Assert.All(pieces, p =>
        {
            Assert.Matches(@"^Debris[567]\(Clone\)$", p.Name);
            Assert.Equal(new Vector3(8, 2, 4), p.Transform.LocalScale);
            Assert.Equal(512f, p.GetComponent<Rigidbody>()!.Mass);
            Assert.Equal(12, p.Layer);
            // Offsets are taken from the burst's centre at (0, 2, 0); the extra 0.0001 in the
            // limits absorbs rounding.
            var o = p.Transform.Position - new Vector3(0, 2, 0);
            Assert.True(MathF.Abs(o.X) <= 4.0001f && MathF.Abs(o.Y) <= 2.0001f && MathF.Abs(o.Z) <= 1.0001f);
        });
    }
}
