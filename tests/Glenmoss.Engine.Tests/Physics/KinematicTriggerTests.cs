using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>A trigger moved by code sweeps over a ball at rest on the floor.</summary>
public sealed class KinematicTriggerTests
{
    [Theory]
    [InlineData(true)]  // a kinematic rigid body carrying the trigger
    [InlineData(false)] // a static trigger that code moves
    public void A_sweeping_trigger_reports_enter_stays_and_one_exit_and_leaves_the_resting_ball_where_it_lies(bool kinematicBody)
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        var ball = scene.Ball("Ball", new Vector3(0, BallRest, 0));
        scene.Run(50); // let it settle
        var rest = ball.Transform.Position;

        // Box 1 x 1 x 1 resting just above the floor, moving +x at 2 m/s (0.04 per step).
        var sweeper = scene.Box("Sweeper", new Vector3(-3.02f, 0.55f, 0), Vector3.One, trigger: true);
        if (kinematicBody) sweeper.AddComponent<Rigidbody>().IsKinematic = true;
        sweeper.AddComponent<Mover>().Velocity = new Vector3(2, 0, 0);
        var log = sweeper.AddComponent<EventLog>();
        int start = scene.Steps;

        var overlapSteps = new List<int>();
        for (int i = 0; i < 120; i++)
        {
            scene.Run(1);
            float dx = MathF.Abs(sweeper.Transform.Position.X - ball.Transform.Position.X);
            if (dx < 0.5f + 0.25f) overlapSteps.Add(scene.Steps);
        }

        Assert.NotEmpty(overlapSteps);
        var kinds = log.Events.Select(e => e.Kind).ToList();
        Assert.Equal("enter", kinds[0]);
        Assert.Equal("exit", kinds[^1]);
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal("stay", k));
        Assert.Equal(overlapSteps[0], log.Events[0].Step);
        Assert.Equal(overlapSteps[^1] + 1, log.Events[^1].Step);
        Assert.True(log.Events[0].Step > start);

        Assert.True(Vector3.Distance(rest, ball.Transform.Position) < 1e-3f, $"the ball moved to {ball.Transform.Position}");
    }

    private const float BallRest = 0.25f;
}
