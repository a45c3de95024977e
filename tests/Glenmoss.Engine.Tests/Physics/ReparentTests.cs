using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>
/// Which body a collider belongs to is settled before each step only when the object model has
/// changed; moving a collider between owners (nothing else changing) must still land at once.
/// </summary>
public sealed class ReparentTests
{
    [Theory]
    [InlineData(true)]  // a board put under a falling ball's object becomes part of the ball's body
    [InlineData(false)] // a board taken out from under the ball becomes scenery where it is
    public void A_collider_moved_between_owners_changes_body_on_the_next_step(bool intoBall)
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0, 10f, 0));
        var board = scene.Box("Board", new Vector3(5f, 10f, 0), new Vector3(1f, 0.1f, 1f));
        if (!intoBall) board.Transform.SetParent(ball.Transform, keepWorld: true);
        scene.Run(5);

        board.Transform.SetParent(intoBall ? ball.Transform : null, keepWorld: true);
        scene.Run(1);

        var body = board.GetComponent<BoxCollider>()!.Shape!.Body;
        Assert.Equal(intoBall ? ball.GetComponent<Rigidbody>() : null, body.Rigidbody);
        if (!intoBall)
        {
            var top = board.Transform.Position + new Vector3(0, 1f, 0);
            Assert.True(scene.Physics.Raycast(top, -Vector3.UnitY, out var hit, 2f), "the board should be where its object is");
            Assert.Same(board, hit.GameObject);
        }
    }
}
