using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>
/// A rigid body whose only collider sits on a child object: the body's own object hears the
/// child's collisions and trigger events, with nobody else listening.
/// </summary>
public sealed class BodyObjectEventTests
{
    /// <summary>A body at the given height with a ball collider on its child "Wheel"; only the body listens.</summary>
    private static (GameObject Body, EventLog Log) Cart(float height, bool triggerWheel = false)
    {
        var cart = new GameObject("Cart") { Layer = PhysicsScene.Acorns };
        cart.Transform.Position = new Vector3(0, height, 0);
        cart.AddComponent<Rigidbody>();
        var wheel = new GameObject("Wheel") { Layer = PhysicsScene.Acorns };
        wheel.Transform.SetParent(cart.Transform, false);
        var sphere = wheel.AddComponent<SphereCollider>();
        sphere.Radius = 0.25f;
        sphere.IsTrigger = triggerWheel;
        return (cart, cart.AddComponent<EventLog>());
    }

    [Fact]
    public void The_body_hears_its_child_collider_land()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var (_, log) = Cart(1f);

        scene.Run(40);

        var landing = Assert.Single(log.Events);
        Assert.Equal(("collision", "Floor"), (landing.Kind, landing.Other));
        Assert.Equal("Wheel", log.Collisions[0].Collider.Name);
    }

    [Theory]
    [InlineData(false)] // a solid wheel falls through a trigger zone
    [InlineData(true)]  // a trigger wheel falls through a solid box with no body (triggers never push)
    public void The_body_hears_its_child_enter_and_leave_a_volume(bool triggerWheel)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(2, 0.5f, 2), trigger: !triggerWheel);
        var (_, log) = Cart(2f, triggerWheel);

        scene.Run(60);

        var kinds = log.Events.Select(e => e.Kind).ToList();
        Assert.True(kinds.Count >= 3, string.Join(", ", kinds));
        Assert.Equal("enter", kinds[0]);
        Assert.Equal("exit", kinds[^1]);
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal("stay", k));
        Assert.All(log.Events, e => Assert.Equal("Zone", e.Other));
    }
}
