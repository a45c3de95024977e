/*
 * Drops a ball through a volume and compares the events of every step with an overlap computed
 * from geometry. BuildVolume returns the zone together with an Overlap function for its shape, and
 * the loop turns the previous and current overlap into the one event expected. Both objects carry
 * an EventLog, since each side must hear about the other. Comparing the speed with free fall shows
 * that the contact exerts no force.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>A ball falls freely through a trigger volume: events on the steps it overlaps, and no push.</summary>
public sealed class TriggerFallTests
{
    private const float BallRadius = 0.25f;

    public static TheoryData<string> Volumes => new() { "box", "sphere", "scaled box off its object's origin", "ball is the trigger" };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void Enter_stay_and_exit_come_on_the_steps_the_ball_overlaps_and_it_falls_as_if_nothing_were_there(string volume)
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 3, 0), BallRadius);
        // The volume is built before the first step, so when the ball itself is the trigger it is
        // one from the start.
        var (zone, overlaps) = BuildVolume(scene, volume, ball);
        var zoneLog = zone.AddComponent<EventLog>();
        var ballLog = ball.AddComponent<EventLog>();
        var rb = ball.GetComponent<Rigidbody>()!;

        bool wasInside = false;
        float expectedSpeed = 0f;
        for (int step = 1; step <= 60; step++)
        {
            scene.Run(1);
            // Gravity adds 0.1962 per step, with no drag, so the speed after step n is n times
            // that.
            expectedSpeed += 9.81f * PhysicsScene.Step;
            float y = ball.Transform.Position.Y;
            bool inside = overlaps(y, out float margin);
            // Near an edge, rounding could decide the overlap either way; failing here separates a
            // poor set-up from a wrong event.
            Assert.True(margin > 1e-3f, $"step {step} is too close to the volume's edge to judge (margin {margin})");

            string? expected = (wasInside, inside) switch
            {
                (false, true) => "enter",
                (true, true) => "stay",
                (true, false) => "exit",
                _ => null,
            };
            // The whole sequence for the step is compared, so a missing, duplicate or unexpected
            // event fails, even when none is due.
            Assert.Equal(Expected(step, expected, "Ball"), zoneLog.Events.Where(e => e.Step == step));
            Assert.Equal(Expected(step, expected, "Zone"), ballLog.Events.Where(e => e.Step == step));
            Assert.Equal(-expectedSpeed, rb.Velocity.Y, 3);
            Assert.Equal(0f, rb.Velocity.X, 5);
            wasInside = inside;
        }
        // Without this a ball that never got through the volume could pass; after 60 steps it is
        // near y = -4.2, well below each zone.
        Assert.Contains(zoneLog.Events, e => e.Kind == "exit");
    }

    private static IEnumerable<(int, string, string)> Expected(int step, string? kind, string other)
        => kind == null ? [] : [(step, kind, other)];

    /// <summary>
    /// A named delegate is needed because Func cannot declare an out parameter.
    /// </summary>
    private delegate bool Overlap(float ballY, out float margin);

    private static (GameObject Zone, Overlap Overlaps) BuildVolume(PhysicsScene scene, string volume, GameObject ball)
    {
        switch (volume)
        {
            case "box":
            {
                var zone = scene.Box("Zone", Vector3.Zero, new Vector3(2, 0.5f, 2), trigger: true);
                return (zone, SlabOverlap(-0.25f, 0.25f));
            }
            case "sphere":
            {
                var zone = new GameObject("Zone");
                var sphere = zone.AddComponent<SphereCollider>();
                sphere.Radius = 0.6f;
                sphere.IsTrigger = true;
                return (zone, (float y, out float margin) =>
                {
                    // The ball falls along the y axis through the sphere's centre, so |y| is the
                    // centre distance; they touch at 0.6 + 0.25 = 0.85.
                    float d = MathF.Abs(y) - (0.6f + BallRadius);
                    margin = MathF.Abs(d);
                    return d < 0f;
                }
                );
            }
            case "scaled box off its object's origin":
            {
                // Unit box scaled to 2 x 0.5 x 2, centred 4 local units (2 world units) above its object.
                var zone = scene.Box("Zone", new Vector3(0, -2, 0), Vector3.One, trigger: true);
                zone.Transform.LocalScale = new Vector3(2, 0.5f, 2);
                // The centre is in local units: 4 × 0.5 = 2 above the object at y = -2 puts the
                // box around the origin, hence the same slab as the plain box.
                zone.GetComponent<BoxCollider>()!.Center = new Vector3(0, 4, 0);
                return (zone, SlabOverlap(-0.25f, 0.25f));
            }
            default:
            {
                // Here the zone stays solid, so this covers a pair in which only the moving body
                // is a trigger.
                ball.GetComponent<SphereCollider>()!.IsTrigger = true;
                var zone = scene.Box("Zone", Vector3.Zero, new Vector3(2, 0.5f, 2));
                return (zone, SlabOverlap(-0.25f, 0.25f));
            }
        }
    }

    /// <summary>
    /// Height alone decides the overlap, which holds while the ball falls at x = z = 0, inside the
    /// 2 × 2 footprint.
    /// </summary>
    private static Overlap SlabOverlap(float bottom, float top) => (float y, out float margin) =>
    {
        float below = (y - BallRadius) - top; // < 0 once the ball's bottom is under the top face
        float above = bottom - (y + BallRadius); // < 0 while the ball's top is over the bottom face
        // The nearer edge sets the margin: at y = 0.3 the values are -0.2 and -0.8, so the ball is
        // inside with margin 0.2.
        margin = MathF.Min(MathF.Abs(below), MathF.Abs(above));
        return below < 0f && above < 0f;
    };
}
