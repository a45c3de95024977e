using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A gentle rocking roll: a constant push about the camera's z axis that turns back whenever the
/// roll passes one of its two limits (degrees in [0, 360), so limits either side of 0 work).
/// </summary>
public class CameraRandomMove : Behaviour
{
    public float XMax;
    public float XMin;
    public float speed;
    public float inverter = 1f;

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null) return;
        body.AngularVelocity += new Vector3(0f, 0f, inverter * speed * Game.Time.DeltaTime);
        float a = Transform.EulerAngles.Z;
        if (a > XMax && inverter == -1f) inverter = 1f;
        else if (a < XMin && inverter == 1f) inverter = -1f;
    }
}
