using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Makes a body's sphere collider grow from almost nothing to its designed radius: in about
/// <see cref="SpeedDiminutionFactor"/> seconds of physics time, or at once when that is 0.
/// </summary>
public class GrowingSphereCollider : Behaviour
{
    /// <summary>The designed radius, taken when the scene starts.</summary>
    public float radius;
    public float SpeedDiminutionFactor;

    protected override void Start()
    {
        var sphere = SceneParts.Component<SphereCollider>(this, GameObject);
        if (sphere == null) return;
        radius = sphere.Radius;
        sphere.Radius = GrowingCubeCollider.Seed;
    }

    protected override void FixedUpdate()
    {
        var sphere = GetComponent<SphereCollider>();
        if (sphere == null || !(sphere.Radius < radius)) return;
        sphere.Radius = SpeedDiminutionFactor == 0f
            ? radius
            : sphere.Radius + radius * Game.Time.DeltaTime / SpeedDiminutionFactor;
    }
}
