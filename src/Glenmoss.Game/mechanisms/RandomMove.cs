using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Lets a rigid body wander inside a world-space box with random velocity kicks, stopping it dead
/// every <see cref="TimeVelocityReset"/> seconds. A kick on an axis where the body lies outside the
/// box always points back in. The effect in <see cref="particle"/> follows the body.
/// </summary>
public sealed class RandomMove : Behaviour
{
    public GameObject? particle;
    public float XMax, XMin, YMax, YMin, ZMax, ZMin;
    public float TimeVelocityReset = 5f;
    public float TimeVelocityUpdate = 0.3f;
    public float speed;

    internal float Timer;
    internal float TimerUpdate;

    protected override void Start()
    {
        TimerUpdate = Timer = Game.Time.Now;
        if (particle == null) return;
        var glow = Instantiate(particle, Transform.Position, Quaternion.Identity);
        glow.Transform.SetParent(Transform);
        particle = glow;
    }

    protected override void FixedUpdate()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null) return;
        float now = Game.Time.Now;

        if (now - Timer > TimeVelocityReset)
        {
            Timer = now;
            body.Velocity = Vector3.Zero;
        }

        if (now - TimerUpdate > TimeVelocityUpdate)
        {
            TimerUpdate = now;
            var rng = Game.Random;
            float x = rng.Range(-1f, 1f);
            float y = rng.Range(-1f, 1f);
            float z = rng.Range(-1f, 1f);
            var p = Transform.Position;
            x = Inward(x, p.X, XMin, XMax);
            y = Inward(y, p.Y, YMin, YMax);
            z = Inward(z, p.Z, ZMin, ZMax);
            body.Velocity += new Vector3(x, y, z) * TimeVelocityUpdate * speed;
        }
    }

    /// <summary>Turns a kick around when it would push a body already outside the box further out.</summary>
    internal static float Inward(float kick, float position, float min, float max)
    {
        if (kick > 0f && position > max) return -kick;
        if (kick < 0f && position < min) return -kick;
        return kick;
    }
}
