using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The sorter's intake trigger, on a child of the sorter: queues entering acorns on the parent's
/// <see cref="AcornSorter"/>, and takes bodies that leave back out of the queue.
/// </summary>
public class TriggerSort : Behaviour
{
    private AcornSorter? Sorter => Transform.Parent?.GameObject.GetComponent<AcornSorter>();

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);
    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    internal void Enter(GameObject body)
    {
        if (body.Tag != "Ball") return;
        var sorter = Sorter;
        if (sorter == null) { SceneParts.Missing(this, "an AcornSorter on the parent"); return; }
        // The first acorn into an empty queue waits a full sorting interval.
        if (sorter.Balls.Count == 0) sorter.Timer = Game.Time.Now;
        sorter.Balls.Add(body);
    }

    internal void Leave(GameObject body) => Sorter?.Balls.Remove(body);
}
