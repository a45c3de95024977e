/*
 * Checks that box and sphere colliders start tiny and grow to the size they were designed with, at
 * a pace set by SpeedDiminutionFactor. Cube and Ball set the designed size before adding the
 * growing component, and the tests then step frames and read the collider's size back.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Mechanisms;

/// <summary>Colliders that grow from almost nothing to their designed size.</summary>
public sealed class GrowingColliderTests
{
    private static (BoxCollider Box, GrowingCubeCollider Grow) Cube(PropWorld w, Vector3 size, float factor)
    {
        var go = w.Add("Block", position: new Vector3(0, 50, 0));
        // Without gravity the body stays where it is, and the ball is placed 5 units to the side,
        // so no contact disturbs the growth.
        go.AddComponent<Rigidbody>().UseGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        var grow = go.AddComponent<GrowingCubeCollider>();
        grow.SpeedDiminutionFactor = factor;
        return (box, grow);
    }

    private static (SphereCollider Sphere, GrowingSphereCollider Grow) Ball(PropWorld w, float radius, float factor)
    {
        var go = w.Add("Ball", position: new Vector3(5, 50, 0));
        go.AddComponent<Rigidbody>().UseGravity = false;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        var grow = go.AddComponent<GrowingSphereCollider>();
        grow.SpeedDiminutionFactor = factor;
        return (sphere, grow);
    }

    [Fact]
    public void With_factor_zero_both_take_their_full_size_at_the_first_step()
    {
        using var w = new PropWorld().WithLevel();
        var (box, cube) = Cube(w, new Vector3(1, 2, 3), 0f);
        var (sphere, ball) = Ball(w, 0.4f, 0f);

        w.Frame();

        Assert.Equal(new Vector3(1, 2, 3), cube.size);
        Assert.Equal(new Vector3(1, 2, 3), box.Size);
        Assert.Equal(0.4f, ball.radius);
        Assert.Equal(0.4f, sphere.Radius);
    }

    [Fact]
    public void With_factor_f_they_grow_in_about_f_seconds_then_stop()
    {
        using var w = new PropWorld().WithLevel();
        var (box, _) = Cube(w, new Vector3(1, 2, 3), 0.5f);
        var (sphere, _) = Ball(w, 0.4f, 0.5f);
        w.Frame();
        // One step of 0.02 s at factor 0.5 gives 4 % of full size: 0.08 of the height 2 and 0.016
        // of the radius 0.4.
        Assert.True(box.Size.Y < 0.1f && sphere.Radius < 0.02f);

        w.Frames(10); // 0.22 s of steps: a little under half way
        // Eleven steps give 44 %: 0.88 for the height and 0.176 for the radius.
        Assert.InRange(box.Size.Y, 0.8f, 1.0f);
        Assert.InRange(sphere.Radius, 0.16f, 0.2f);

        w.Frames(20);
        // Growth stops only after full size is reached, so the result may overshoot by up to one
        // step, 0.08 in height.
        Assert.InRange(box.Size.Y, 2f, 2f + 2f * PropWorld.Step / 0.5f);
        Assert.InRange(sphere.Radius, 0.4f, 0.4f + 0.4f * PropWorld.Step / 0.5f);
        var grown = box.Size;
        w.Frames(10);
        Assert.Equal(grown, box.Size);
    }

    [Fact]
    public void A_box_designed_no_taller_than_the_seed_never_grows()
    {
        using var w = new PropWorld().WithLevel();
        // The height equals the seed size, and that alone stops the growth: width and depth stay
        // at 0.0001 too, though designed as 2. Factor 0 would otherwise give full size at the
        // first step.
        var (box, _) = Cube(w, new Vector3(2, 0.0001f, 2), 0f);

        w.Frames(20);

        Assert.Equal(new Vector3(0.0001f), box.Size);
    }
}
