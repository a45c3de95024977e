using System.Numerics;

namespace Glenmoss.Engine.Tests.Physics;

/// <summary>Moves its object by code every physics step, as level mechanisms do.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 Velocity;
    /// <summary>Degrees per second about <see cref="Axis"/>.</summary>
    public float TurnSpeed;
    public Vector3 Axis = Vector3.UnitZ;
    public float MaxAngle = float.PositiveInfinity;
    private float _angle;

    protected internal override void FixedUpdate()
    {
        float dt = Game.Time.FixedDeltaTime;
        Transform.Position += Velocity * dt;
        if (TurnSpeed == 0f || _angle >= MaxAngle) return;
        _angle = MathF.Min(_angle + TurnSpeed * dt, MaxAngle);
        Transform.LocalRotation = Rotations.AngleAxis(_angle, Axis);
    }
}
