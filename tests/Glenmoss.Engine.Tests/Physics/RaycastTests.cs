/*
 * Casts rays along a line of colliders, each on its own layer, and checks which one is reported
 * and where. The first test casts before any step, varying origin, mask, length and trigger
 * handling against one fixed row. The second casts through the static Physics entry point after a
 * body has moved, then again once its collider is disabled.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>Ray casts along +z through a row of colliders on different layers.</summary>
public sealed class RaycastTests
{
    /// <summary>
    /// Has all 32 bits set, so no layer is filtered out, including the one that default casts pass
    /// over.
    /// </summary>
    private const int All = ~0;
    private const int Default = Engine.Physics.DefaultRaycastLayers;

    //            origin z, layer mask,                            max distance, hits triggers, expected,   distance
    [Theory]
    [InlineData(0f, Default, float.PositiveInfinity, true, "Near", 2.5f)]   // layer 2 is passed by default
    [InlineData(0f, All, float.PositiveInfinity, true, "IgnoreMe", 0.75f)]
    [InlineData(0f, Default, 2.4f, true, null, 0f)]                         // too short
    [InlineData(0f, Default, 2.6f, true, "Near", 2.5f)]
    [InlineData(0f, 1 << 8, float.PositiveInfinity, true, "Prop", 4.5f)]
    [InlineData(0f, 1 << 11, float.PositiveInfinity, true, "Zone", 6.5f)] // triggers are hit
    [InlineData(0f, 1 << 11, float.PositiveInfinity, false, null, 0f)]    // unless queries skip them
    [InlineData(0f, (1 << 8) | (1 << 11), float.PositiveInfinity, true, "Prop", 4.5f)] // nearest wins
    [InlineData(0f, 1 << 9, float.PositiveInfinity, true, "Acorn", 8.5f)]  // rigid bodies too
    [InlineData(0f, 1 << 5, float.PositiveInfinity, true, null, 0f)]
    [InlineData(3f, Default, float.PositiveInfinity, true, "Prop", 1.5f)]  // starting inside Near does not hit Near
    public void A_ray_hits_the_nearest_collider_the_mask_lets_through_within_its_length(
        float originZ, int mask, float maxDistance, bool hitTriggers, string? expected, float distance)
    {
        using var scene = new PhysicsScene();
        // Centres lie at z = 1, 3, 5, 7 and 9, so the front faces are at 0.75, 2.5, 4.5, 6.5 and
        // 8.5, the distances expected from the origin.
        scene.Box("IgnoreMe", new Vector3(0, 0, 1), new Vector3(0.5f, 0.5f, 0.5f), layer: Engine.Physics.IgnoreRaycastLayer);
        scene.Box("Near", new Vector3(0, 0, 3), Vector3.One);
        scene.Box("Prop", new Vector3(0, 0, 5), Vector3.One, layer: PhysicsScene.Tappable);
        scene.Box("Zone", new Vector3(0, 0, 7), Vector3.One, layer: PhysicsScene.TapBlocker, trigger: true);
        scene.Ball("Acorn", new Vector3(0, 0, 9), radius: 0.5f).GetComponent<Rigidbody>()!.UseGravity = false;
        scene.Physics.QueriesHitTriggers = hitTriggers;

        // Cast before any step: bodies are built on demand.
        bool hit = scene.Physics.Raycast(new Vector3(0, 0, originZ), new Vector3(0, 0, 2), maxDistance, mask, out var result);

        Assert.Equal(expected != null, hit);
        // On a miss the result is not inspected, as there is no collider to compare.
        if (expected == null) return;
        Assert.Equal(expected, result.Collider.Name);
        // The direction passed has length 2, yet distance counts world units: Near is 2.5 away,
        // not 1.25.
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(originZ + distance, result.Point.Z, 3);
        // The normal points back toward the ray's origin, out of the face that was hit.
        Assert.Equal(-1f, result.Normal.Z, 3);
        Assert.Same(result.Collider.GameObject, result.GameObject);
    }

    [Fact]
    public void A_ray_finds_a_collider_where_the_last_step_left_it_and_misses_a_disabled_one()
    {
        using var scene = new PhysicsScene();
        var acorn = scene.Ball("Acorn", new Vector3(0, 0, 5), radius: 0.5f);
        var rb = acorn.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, 0, -5); // 0.1 per step toward the origin
        scene.Run(10);

        // The static call reaches this scene because the PhysicsScene constructor made its runtime
        // current.
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // Ten steps of 0.1 bring the centre from z = 5 to 4, and the radius takes off another 0.5.
        Assert.Equal(3.5f, hit.Distance, 2);
        Assert.Same(rb, hit.Rigidbody);

        // No step runs between this and the next cast, so disabling must affect queries
        // immediately.
        acorn.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }
}
