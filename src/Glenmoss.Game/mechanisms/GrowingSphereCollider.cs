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
        if (PhysicsQueries.SphereRadius(GameObject) is not { } designed) { SceneParts.Missing(this, "a SphereCollider"); return; }
        radius = designed;
        PhysicsQueries.SetSphereRadius(GameObject, GrowingCubeCollider.Seed);
    }

    protected override void FixedUpdate()
    {
        if (PhysicsQueries.SphereRadius(GameObject) is not { } current || !(current < radius)) return;
        PhysicsQueries.SetSphereRadius(GameObject, SpeedDiminutionFactor == 0f
            ? radius
            : current + radius * World.Time.DeltaTime / SpeedDiminutionFactor);
    }
}
