/*
 * Widens a collider beside a resting ball and checks that the ball ends up outside it. The switch
 * builds one of three growers and leaves a setHalfExtent delegate, so that the same loop can drive
 * a box size, a sphere radius or a transform scale. Only the first two have a rigid body, whose
 * mass must survive the growth.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>A collider that grows at run time pushes its neighbour away at once, and keeps its mass.</summary>
public sealed class GrowingColliderTests
{
    private const float R = 0.25f;

    [Theory]
    [InlineData("box size")]
    [InlineData("sphere radius")]
    [InlineData("scenery scale")]
    public void A_growing_collider_pushes_the_ball_beside_it_out_of_its_way(string growth)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(0.6f, R, 0));
        var grower = new GameObject("Grower");
        grower.Transform.Position = new Vector3(0, 0.5f, 0);
        Action<float> setHalfExtent;
        switch (growth)
        {
            case "box size":
            {
                var box = grower.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.2f, 1f, 0.2f);
                grower.AddComponent<Rigidbody>().Mass = 2f;
                setHalfExtent = h => box.Size = new Vector3(2 * h, 1f, 2 * h);
                break;
            }
            case "sphere radius":
            {
                // Lowered to its starting radius so that the small sphere rests on the floor
                // instead of dropping.
                grower.Transform.Position = new Vector3(0, 0.1f, 0);
                var sphere = grower.AddComponent<SphereCollider>();
                sphere.Radius = 0.1f;
                grower.AddComponent<Rigidbody>().Mass = 2f;
                setHalfExtent = h => sphere.Radius = h;
                break;
            }
            default:
            {
                grower.AddComponent<BoxCollider>().Size = Vector3.One;
                // The unit box makes the scale equal to the full size, hence the doubled half
                // extent below.
                grower.Transform.LocalScale = new Vector3(0.2f, 1f, 0.2f);
                setHalfExtent = h => grower.Transform.LocalScale = new Vector3(2 * h, 1f, 2 * h);
                break;
            }
        }
        scene.Run(20);
        // The ball must not have moved before the growth, or the final gap would prove nothing.
        Assert.InRange(ball.Transform.Position.X, 0.55f, 0.65f);

        // Grow from 0.1 to 0.6 half width over 25 steps: the gap (0.25) closes and the ball must give way.
        for (int i = 1; i <= 25; i++)
        {
            // Half width rises by 0.02 per step, from 0.12 at i = 1 to 0.6 at i = 25.
            setHalfExtent(0.1f + 0.5f * i / 25f);
            scene.Run(1);
        }
        scene.Run(10);

        var apart = ball.Transform.Position - grower.Transform.Position;
        // Spheres may separate along any direction, so their centre distance counts; a box face is
        // judged along x. Touching exactly gives 0.6 + 0.25 = 0.85 and a gap of 0.
        float gap = (growth == "sphere radius" ? apart.Length() : MathF.Abs(apart.X)) - 0.6f - R;
        Assert.True(gap > -0.03f, $"the ball is still {-gap} inside the grown collider");
        if (grower.GetComponent<Rigidbody>() is { } rb)
        {
            Assert.Equal(2f, rb.Mass);
            // The simulation's own body is checked too, since the component could still say 2
            // while that mass followed the new volume.
            Assert.Equal(2f, rb.Body!.Jitter.Mass, 4);
        }
    }
}
