using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The fan's work, on its "FanTrigger" child: while <see cref="AcornFan.On"/>, every uncounted acorn
/// caught in the trigger volume gets a push along the trigger's up axis on every physics step; the
/// blades spin and the air stream (the fan's click action's <c>ParticleAir</c>) follows the fan.
/// </summary>
public partial class AcornFan
{
    public float Force = 1f;
    /// <summary>When false, a caught acorn's velocity is first replaced by a horizontal redirect.</summary>
    public bool NaturalForce;
    /// <summary>The acorns caught, in the order caught.</summary>
    public List<GameObject> Balls = new();

    /// <summary>Speed of the horizontal redirect given to an acorn as it is caught.</summary>
    public const float RedirectSpeed = 4f;

    private GameObject? FanObject => Transform.Parent?.GameObject;

    protected override void Start()
    {
        if (!On) return;
        var fan = FanObject;
        if (fan == null) return;
        var click = SceneParts.Component<ActionOnClick>(this, fan);
        if (click == null) return;

        var ft = fan.Transform;
        var stream = click.SpawnEffect(0, ft.Position + ft.Up * FanSwitch.StreamOffset, ft.Rotation);
        if (stream == null) return;
        click.ParticleAir = stream;
        stream.Transform.LookAt(ft.Position - ft.Up);

        var blades = FanSwitch.Blades(this, fan);
        if (blades == null) return;
        blades.AngularDrag = 0f;
        blades.MaxAngularVelocity = FanSwitch.BladeSpin;
        blades.AngularVelocity = Transform.Up * FanSwitch.BladeSpin;
    }

    protected override void FixedUpdate()
    {
        var fan = FanObject;
        if (fan == null) return;
        var axis = Transform.Up;
        var blades = FanSwitch.Blades(this, fan);
        if (blades == null) return;

        if (On)
        {
            var ft = fan.Transform;
            var stream = fan.GetComponent<ActionOnClick>()?.ParticleAir;
            if (stream is { IsDestroyed: false })
            {
                stream.Transform.Position = ft.Position + ft.Up * FanSwitch.StreamOffset;
                stream.Transform.LookAt(ft.Position - ft.Up);
            }
            blades.AngularVelocity = axis * FanSwitch.BladeSpin;
        }

        // Switched off, the blades keep their speed about the fan's axis while the drag slows them.
        var spin = blades.AngularVelocity;
        if (!On && spin.LengthSquared() > 1e-10f) blades.AngularVelocity = axis * spin.Length();

        if (Balls.Count == 0) return;

        foreach (var ball in Balls)
        {
            if (ball.IsDestroyed || IsCounted(ball)) continue;
            ball.GetComponent<Rigidbody>()?.AddVelocityChange(axis * Force);
        }

        // At most one destroyed entry leaves the list per step.
        int gone = Balls.FindIndex(b => b.IsDestroyed);
        if (gone >= 0) Balls.RemoveAt(gone);

        // So the first step after switching off still pushes once, then lets the acorns go.
        if (!On) Balls.Clear();
    }

    protected override void OnTriggerEnter(Collider other) => Enter(other.GameObject);
    protected override void OnTriggerStay(Collider other) => Stay(other.GameObject);
    protected override void OnTriggerExit(Collider other) => Leave(other.GameObject);

    internal void Enter(GameObject body)
    {
        if (!On || body.Tag != "Ball") return;
        Catch(body);
    }

    /// <summary>Catches acorns that were already inside when the fan was switched on.</summary>
    internal void Stay(GameObject body)
    {
        if (!On || body.Tag != "Ball" || Balls.Contains(body)) return;
        Catch(body);
    }

    internal void Leave(GameObject body)
    {
        if (!On || body.Tag != "Ball") return;
        Balls.Remove(body);
    }

    private void Catch(GameObject ball)
    {
        if (!NaturalForce && ball.GetComponent<Rigidbody>() is { } body)
        {
            // Normalised before the vertical part is dropped: a straight fall keeps almost no speed.
            var v = body.Velocity;
            if (v != Vector3.Zero) v = Vector3.Normalize(v);
            v.Y = 0f;
            body.Velocity = v * RedirectSpeed;
        }
        Balls.Add(ball);
    }

    /// <summary>Counted acorns are left alone; a ball without acorn bookkeeping counts as uncounted.</summary>
    private static bool IsCounted(GameObject ball) => ball.GetComponent<Acorn>() is { Checked: true };
}
