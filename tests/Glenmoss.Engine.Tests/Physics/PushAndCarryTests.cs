/*
 * Moves colliders without rigid bodies through Mover and checks after every step that a ball stays
 * on the correct side. Each test lets the ball settle for 30 steps before the movement starts, so
 * the measured motion comes from the wall, platform or door. Checking each step matters because a
 * ball that slipped through could otherwise go unnoticed.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>Scenery moved by code pushes and carries balls like a solid body, at any reasonable speed.</summary>
public sealed class PushAndCarryTests
{
    private const float R = 0.25f;

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    [InlineData(20f)] // 0.4 per step: more than the ball and wall together, a teleporting wall would pass through
    public void A_wall_moved_by_code_pushes_the_ball_ahead_of_it_without_passing_through(float speed)
    {
        using var scene = new PhysicsScene();
        scene.Floor(size: 100f);
        var ball = scene.Ball("Ball", new Vector3(0, R, 0));
        scene.Run(30);
        var wall = scene.Box("Wall", new Vector3(-1f, 0.5f, 0), new Vector3(0.2f, 1f, 2f));
        // Mover sets positions directly, so the push depends on the engine deriving contact motion
        // from the change.
        wall.AddComponent<Mover>().Velocity = new Vector3(speed, 0, 0);

        for (int i = 0; i < 40; i++)
        {
            scene.Run(1);
            float gap = ball.Transform.Position.X - wall.Transform.Position.X;
            // Centres are 0.1 + 0.25 = 0.35 apart when touching; 0.05 of overlap is allowed.
            Assert.True(gap > 0.1f + R - 0.05f, $"step {i}: ball at {ball.Transform.Position.X}, wall at {wall.Transform.Position.X}");
        }
        // The right side is the wall's final centre: at speed 20 it travels 16 in 40 steps and
        // ends at x = 15.
        Assert.True(ball.Transform.Position.X > -1f + speed * 40 * PhysicsScene.Step, "the ball was not pushed along");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_platform_moved_up_by_code_carries_the_ball_resting_on_it(float speed)
    {
        using var scene = new PhysicsScene();
        var platform = scene.Box("Platform", new Vector3(0, -0.1f, 0), new Vector3(3f, 0.2f, 3f));
        var ball = scene.Ball("Ball", new Vector3(0, R, 0));
        scene.Run(30);
        platform.AddComponent<Mover>().Velocity = new Vector3(0, speed, 0);

        for (int i = 0; i < 50; i++)
        {
            scene.Run(1);
            // Adding half the thickness, 0.1, gives the platform's top, so a resting ball reads
            // about R.
            float above = ball.Transform.Position.Y - (platform.Transform.Position.Y + 0.1f);
            Assert.True(above > R - 0.05f, $"step {i}: the ball sank into the platform ({above})");
        }
        float rest = ball.Transform.Position.Y - (platform.Transform.Position.Y + 0.1f);
        // The upper bound also rejects a ball thrown clear of the platform instead of carried.
        Assert.InRange(rest, R - 0.05f, R + 0.05f);
        Assert.InRange(MathF.Abs(ball.Transform.Position.X), 0f, 0.05f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(360f)]
    [InlineData(720f)]
    public void A_trap_door_turned_up_by_code_lifts_the_ball_and_never_lets_it_through(float degreesPerSecond)
    {
        using var scene = new PhysicsScene();
        // Hinge at the origin; the door (a child) reaches from x = 0 to x = 2.
        var hinge = new GameObject("Hinge");
        var door = scene.Box("Door", Vector3.Zero, new Vector3(2f, 0.1f, 1f));
        // The parent is attached without keeping the world pose; the local offset then puts the
        // door's edge on the hinge, so turning the hinge swings the door.
        door.Transform.SetParent(hinge.Transform, false);
        door.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var ball = scene.Ball("Ball", new Vector3(1.5f, 0.05f + R, 0));
        scene.Run(30);
        var turn = hinge.AddComponent<Mover>();
        turn.TurnSpeed = degreesPerSecond;
        // At 90 degrees per second the door turns 1.8 per step and needs 34 steps to reach 60; at
        // 720 it turns 14.4 and needs 5.
        turn.MaxAngle = 60f;

        bool lifted = false;
        for (int i = 0; i < 60; i++)
        {
            scene.Run(1);
            // In the door's own space its surface stays level at y = 0.05, whatever its angle.
            var local = door.Transform.InverseTransformPoint(ball.Transform.Position);
            bool overDoor = MathF.Abs(local.X) < 1f;
            // A fast door may sink a little into the ball; a ball let through would be below it.
            if (overDoor) Assert.True(local.Y > 0.05f + R / 2f, $"step {i}: ball {local.Y} from the door's middle plane");
            // Latched, because the ball may roll off and drop after it was lifted.
            lifted |= ball.Transform.Position.Y > 0.05f + R + 0.2f;
        }
        Assert.True(lifted, "the door did not lift the ball");
    }
}
