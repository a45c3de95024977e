using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Keeps the balls and rocks inside a trigger volume and weighs them for the pulley.</summary>
public class WeightCounter : Behaviour
{
    public const float RockWeight = 10f;
    public const float BallWeight = 1f;

    public float TotalWeight;
    public List<GameObject> Balls = new();

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);

    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    internal void Enter(GameObject body)
    {
        if (IsWeighed(body) && !Balls.Contains(body)) Balls.Add(body);
    }

    internal void Leave(GameObject body)
    {
        if (IsWeighed(body)) Balls.Remove(body);
    }

    protected override void Update()
    {
        float total = 0f;
        foreach (var body in Balls)
            if (!body.IsDestroyed) total += body.Tag == "Rock" ? RockWeight : BallWeight;
        TotalWeight = total;
        // At most one destroyed member leaves the list per frame.
        int gone = Balls.FindIndex(b => b.IsDestroyed);
        if (gone >= 0) Balls.RemoveAt(gone);
    }

    private static bool IsWeighed(GameObject body) => body.Tag is "Ball" or "Rock";
}
