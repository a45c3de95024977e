/*
 * Steps a physics scene with a ball resting at the centre of a trigger box, and checks which
 * trigger events the two sides log once the pair is broken or restored. Each test builds a Pair in
 * a fresh scene and runs three steps, so the overlap is established before anything changes. It
 * also notes the step count, so that events logged up to that step can be filtered out and the
 * final assertion sees only the effect of the last change.
 */
using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>
/// A ball at rest inside a trigger, then one side is switched off: the pair ends without an exit,
/// whichever side it was and whether the collider or its whole object went. Moving out still exits.
/// </summary>
public sealed class TriggerLeaveTests
{
    private sealed class Pair
    {
        public Pair(PhysicsScene scene)
        {
            Zone = scene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            Ball = scene.Ball("Ball", Vector3.Zero);
            // With gravity on, the ball could drop out of the zone by itself and log an exit that
            // no change caused.
            Ball.GetComponent<Rigidbody>()!.UseGravity = false;
            ZoneLog = Zone.AddComponent<EventLog>();
            BallLog = Ball.AddComponent<EventLog>();
        }

        public GameObject Zone { get; }
        public GameObject Ball { get; }
        public EventLog ZoneLog { get; }
        public EventLog BallLog { get; }

        /// <summary>
        /// Both logs are merged so that an exit heard by one side alone still shows. Distinct folds
        /// the two sides' copies together, which is why moving out expects a single "exit".
        /// </summary>
        public IEnumerable<string> KindsAfter(int step)
            => ZoneLog.Events.Concat(BallLog.Events).Where(e => e.Step > step).Select(e => e.Kind).Distinct();
    }

    public static TheoryData<string, string[]> Changes => new()
    {
        { "ball collider disabled", [] },
        { "zone collider disabled", [] },
        { "ball object deactivated", [] },
        { "zone object deactivated", [] },
        { "ball moved out", ["exit"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_pair_switched_off_from_either_side_ends_without_an_exit(string change, string[] kinds)
    {
        using var scene = new PhysicsScene();
        var pair = new Pair(scene);
        scene.Run(3);
        Assert.Equal(new[] { "enter", "stay", "stay" }, pair.ZoneLog.Events.Select(e => e.Kind));
        Assert.Equal(new[] { "enter", "stay", "stay" }, pair.BallLog.Events.Select(e => e.Kind));
        int before = scene.Steps;

        switch (change)
        {
            case "ball collider disabled": pair.Ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "zone collider disabled": pair.Zone.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "ball object deactivated": pair.Ball.SetActive(false); break;
            case "zone object deactivated": pair.Zone.SetActive(false); break;
            // Serves "ball moved out", so a new row in Changes needs its own case or it will move
            // the ball.
            default: pair.Ball.Transform.Position = new Vector3(10, 0, 0); break;
        }
        scene.Run(5);

        Assert.Equal(kinds, pair.KindsAfter(before));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collider_switched_back_on_inside_enters_again(bool ballSide)
    {
        using var scene = new PhysicsScene();
        var pair = new Pair(scene);
        Collider collider = ballSide ? pair.Ball.GetComponent<SphereCollider>()! : pair.Zone.GetComponent<BoxCollider>()!;
        scene.Run(3);
        collider.Enabled = false;
        scene.Run(2);
        // Taken after the disabled steps, so the enter from the first overlap is left out and the
        // expected one must come from switching the collider back on.
        int before = scene.Steps;

        collider.Enabled = true;
        scene.Run(2);

        Assert.Equal(new[] { "enter", "stay" }, pair.ZoneLog.Events.Where(e => e.Step > before).Select(e => e.Kind));
    }
}
