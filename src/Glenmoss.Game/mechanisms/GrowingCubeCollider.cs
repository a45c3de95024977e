using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Makes a body's box collider grow from almost nothing to its designed size: in about
/// <see cref="SpeedDiminutionFactor"/> seconds of physics time, or at once when that is 0.
/// </summary>
public class GrowingCubeCollider : Behaviour
{
    /// <summary>The designed size, taken when the scene starts.</summary>
    public Vector3 size;
    public float SpeedDiminutionFactor;

    public const float Seed = 0.0001f;

    protected override void Start()
    {
        var box = SceneParts.Component<BoxCollider>(this, GameObject);
        if (box == null) return;
        size = box.Size;
        box.Size = new Vector3(Seed);
    }

    protected override void FixedUpdate()
    {
        var box = GetComponent<BoxCollider>();
        // A designed height of the seed size or less never grows.
        if (box == null || !(size.Y > box.Size.Y)) return;
        // Not clamped: the last step may overshoot a little, and growth then stops.
        box.Size = SpeedDiminutionFactor == 0f
            ? size
            : box.Size + size * Game.Time.DeltaTime / SpeedDiminutionFactor;
    }
}
