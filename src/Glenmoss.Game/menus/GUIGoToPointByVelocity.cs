using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Glides a GUI group toward <see cref="Target"/> by setting its rigid body's velocity, so it
/// closes about 1 − e^(−4t) of the distance in t seconds; stops dead while <see cref="Go"/> is off.
/// <see cref="Active"/> marks the world page on screen for the page buttons and the swiper.
/// </summary>
public class GUIGoToPointByVelocity : Behaviour
{
    public const float Gain = 4f;

    public Vector3 Target;
    public bool Active;
    public bool Go = true;

    protected override void Update()
    {
        var body = GetComponent<Rigidbody>()
            ?? throw new InvalidOperationException($"GUIGoToPointByVelocity on '{Name}' needs a rigid body");
        body.Velocity = Go ? (Target - Transform.Position) * Gain : Vector3.Zero;
    }
}
