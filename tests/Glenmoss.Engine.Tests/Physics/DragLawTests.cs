/*
 * Compares simulated velocities with drag formulas worked out by hand. The first test checks a
 * closed form after 25 steps, the second follows a recurrence step by step under gravity, and the
 * third checks the cap on angular speed. Gravity is off except in the falling test, so that drag
 * or the cap alone changes the velocity.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>Drag, angular drag and the angular speed limit follow their formulas, with or without a collider.</summary>
public sealed class DragLawTests
{
    private const float Dt = PhysicsScene.Step;

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0.05f, true)]
    [InlineData(2f, 1f, false)] // a body without collider (a camera) integrates too
    [InlineData(10f, 5f, false)]
    public void Each_step_multiplies_the_velocities_by_one_over_one_plus_drag_times_step(float drag, float angularDrag, bool withCollider)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("Body");
        if (withCollider) go.AddComponent<SphereCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Drag = drag;
        rb.AngularDrag = angularDrag;
        rb.Velocity = new Vector3(3, 0, -1);
        rb.AngularVelocity = new Vector3(0, 2, 0);

        const int n = 25;
        scene.Run(n);

        // The same factor applies each step, so n steps give its nth power: drag 2 gives 1 / 1.04
        // per step and about 0.375 after 25.
        float linear = MathF.Pow(1f / (1f + drag * Dt), n);
        float angular = MathF.Pow(1f / (1f + angularDrag * Dt), n);
        AssertClose(new Vector3(3, 0, -1) * linear, rb.Velocity);
        AssertClose(new Vector3(0, 2, 0) * angular, rb.AngularVelocity);
        // The body moved by the dragged velocities: x = 3 dt (f + f² + ... + fⁿ) with f the step factor.
        float f = 1f / (1f + drag * Dt);
        // Without drag f is 1 and the series formula would divide zero by zero, so the sum is
        // simply n.
        float sum = drag == 0f ? n : f * (1f - MathF.Pow(f, n)) / (1f - f);
        Assert.Equal(3f * Dt * sum, go.Transform.Position.X, 3);
    }

    [Fact]
    public void A_falling_body_with_drag_follows_the_same_law_each_step_after_gravity()
    {
        using var scene = new PhysicsScene();
        var rb = scene.Ball("Ball", new Vector3(0, 100, 0)).GetComponent<Rigidbody>()!;
        rb.Drag = 1.5f;

        float v = 0f;
        for (int i = 0; i < 50; i++)
        {
            scene.Run(1);
            // Gravity is added before the division, so the first step gives -0.1962 / 1.03, about
            // -0.1905.
            v = (v - 9.81f * Dt) / (1f + 1.5f * Dt);
            Assert.True(MathF.Abs(v - rb.Velocity.Y) < 1e-5f * MathF.Abs(v), $"step {i}: expected {v}, got {rb.Velocity.Y}");
        }
    }

    //          start speed, limit, expected after one step
    [Theory]
    [InlineData(20f, 7f, 7f)]
    [InlineData(5f, 7f, 5f)]
    [InlineData(20f, 20f, 20f)]
    [InlineData(3f, 0f, 0f)]
    public void The_angular_speed_is_clamped_to_its_limit_after_each_step(float start, float limit, float expected)
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("Blades");
        go.AddComponent<CylinderCollider>().Height = 0.2f;
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        rb.MaxAngularVelocity = limit;
        // A tilted axis shows that clamping shortens the vector without turning it.
        var axis = Vector3.Normalize(new Vector3(0, 1, 1));
        rb.AngularVelocity = axis * start;

        scene.Run(1);
        Assert.Equal(expected, rb.AngularVelocity.Length(), 3);
        // With a limit of 0 the velocity has no direction, and normalizing it would give NaN.
        if (expected > 0f) AssertClose(axis, Vector3.Normalize(rb.AngularVelocity));
        scene.Run(5);
        Assert.True(rb.AngularVelocity.Length() <= limit + 1e-4f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // The tolerance is absolute up to length 1 and grows with the expected length beyond that.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f * MathF.Max(1f, expected.Length()), $"expected {expected}, got {actual}");
    }
}
