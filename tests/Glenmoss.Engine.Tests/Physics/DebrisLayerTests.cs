using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>The content's layer matrix: debris falls through acorns and blocks but lands on scenery and debris.</summary>
public sealed class DebrisLayerTests
{
    private const float Piece = 0.2f;

    //          what lies below,  its layer,                the debris comes to rest at y
    [Theory]
    [InlineData("acorn", PhysicsScene.Acorns, Piece / 2)]          // through the acorn onto the floor
    [InlineData("block", PhysicsScene.Blocks, Piece / 2)]          // through the block onto the floor
    [InlineData("debris", PhysicsScene.Debris, 0.5f + Piece / 2)]  // on top of the other piece
    [InlineData("plank", PhysicsScene.Tappable, 0.5f + Piece / 2)] // on the plank
    public void A_falling_piece_of_debris_passes_acorns_and_blocks_and_lands_on_scenery_and_debris(string below, int layer, float restY)
    {
        using var scene = new PhysicsScene();
        var floor = scene.Floor();
        var under = below switch
        {
            "acorn" => scene.Ball("Under", new Vector3(0, 0.25f, 0), layer: layer),
            "plank" => scene.Box("Under", new Vector3(0, 0.25f, 0), new Vector3(2f, 0.5f, 2f), layer: layer),
            _ => scene.Box("Under", new Vector3(0, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f), layer: layer),
        };
        if (below is "block" or "debris") under.AddComponent<Rigidbody>();
        scene.Run(20);

        var debris = scene.Box("Debris", new Vector3(0, 2f, 0), new Vector3(Piece, Piece, Piece), layer: PhysicsScene.Debris);
        debris.AddComponent<Rigidbody>();
        var log = debris.AddComponent<EventLog>();
        scene.Run(100);

        Assert.Equal(restY, debris.Transform.Position.Y, 1);
        var hits = log.Events.Where(e => e.Kind == "collision").Select(e => e.Other).Distinct().ToList();
        string landedOn = restY < 0.5f ? floor.Name : "Under";
        Assert.Equal(landedOn, hits.First());
        if (restY < 0.5f) Assert.DoesNotContain("Under", hits);

        // The first impact reports the speed of the fall onto what it landed on.
        var impact = log.Collisions[0];
        float fall = 2f - restY;
        float expected = MathF.Sqrt(2f * 9.81f * fall);
        Assert.InRange(impact.ApproachSpeed, expected - 0.5f, expected + 0.5f);
        Assert.InRange(-impact.RelativeVelocity.Y, expected - 0.5f, expected + 0.5f);
        Assert.True(impact.Contacts.Count > 0);
        Assert.All(impact.Contacts, c => Assert.Equal(1f, c.Normal.Y, 3));
    }

    [Fact]
    public void Changing_a_layer_takes_effect_at_once_even_while_the_bodies_touch()
    {
        using var scene = new PhysicsScene();
        var plank = scene.Box("Plank", new Vector3(0, 1f, 0), new Vector3(2f, 0.2f, 2f));
        var debris = scene.Box("Debris", new Vector3(0, 1.2f, 0), new Vector3(Piece, Piece, Piece), layer: PhysicsScene.Debris);
        debris.AddComponent<Rigidbody>();
        scene.Run(30);
        Assert.Equal(1.2f, debris.Transform.Position.Y, 2);

        plank.Layer = PhysicsScene.Acorns;
        scene.Run(5);

        // Free fall for five steps from rest: 9.81 × 0.02² × (1 + 2 + 3 + 4 + 5) ≈ 0.059.
        Assert.True(debris.Transform.Position.Y < 1.2f - 0.05f, $"the debris still rests at {debris.Transform.Position.Y}");
    }
}
