/*
 * Turns physics callbacks into lists that a test can read after stepping. Collision entries go
 * into both lists, so the full contact data stays available beside the short record.
 */
namespace Glenmoss.Engine.Tests.Physics;

/// <summary>Records the trigger and collision events its object receives, with the step number.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<(int Step, string Kind, string Other)> Events = new();
    public readonly List<Collision> Collisions = new();

    /// <summary>
    /// PhysicsScene runs one step per frame, so the frame count serves as the step number.
    /// </summary>
    private int Now => Game.Time.FrameCount;

    protected internal override void OnTriggerEnter(Collider other) => Events.Add((Now, "enter", other.Name));
    protected internal override void OnTriggerStay(Collider other) => Events.Add((Now, "stay", other.Name));
    protected internal override void OnTriggerExit(Collider other) => Events.Add((Now, "exit", other.Name));

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add((Now, "collision", collision.OtherCollider.Name));
        Collisions.Add(collision);
    }
}
