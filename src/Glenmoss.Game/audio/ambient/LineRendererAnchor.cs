using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Keeps its object's two-point line stretched from itself to an anchor object, with an offset at each end.</summary>
public sealed class LineRendererAnchor : Behaviour
{
    public System.Numerics.Vector3 AnchorOffSet;
    public System.Numerics.Vector3 BaseOffSet;
    public Transform? Anchor;

    protected override void Update()
    {
        var line = GetComponent<LineRenderer>();
        if (line == null || Anchor == null || Anchor.GameObject.IsDestroyed) return;
        line.SetPosition(1, InLineSpace(line, Anchor.Position + AnchorOffSet));
        line.SetPosition(0, InLineSpace(line, Transform.Position + BaseOffSet));
    }

    // The ends are world points; a line drawn in its object's space gets them converted.
    private System.Numerics.Vector3 InLineSpace(LineRenderer line, System.Numerics.Vector3 world)
        => line.UseWorldSpace ? world : Transform.InverseTransformPoint(world);
}
