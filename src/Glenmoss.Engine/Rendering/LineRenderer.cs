using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>A polyline drawn as a flat strip (ropes, pulley strings).</summary>
public sealed class LineRenderer : Behaviour
{
    public List<Vector3> Positions { get; set; } = new();
    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.05f;
    public Color Color { get; set; } = Color.White;

    public int PositionCount => Positions.Count;

    public void SetPosition(int index, Vector3 position)
    {
        while (Positions.Count <= index) Positions.Add(Vector3.Zero);
        Positions[index] = position;
    }

    /// <summary>Points in world space, whatever the mode.</summary>
    public IEnumerable<Vector3> WorldPositions()
        => UseWorldSpace ? Positions : Positions.Select(p => Transform.TransformPoint(p));
}
