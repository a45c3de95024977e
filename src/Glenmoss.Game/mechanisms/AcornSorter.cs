using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The sorter's work: acorns queued by its intake trigger leave one at a time, every
/// <see cref="SortTime"/> seconds, by the outlet of their kind (told by name: the template's name
/// followed by "(Clone)"), while the rotor turns toward the outlet of the queue's head.
/// </summary>
public partial class AcornSorter
{
    /// <summary>Fraction of the way the rotor turns toward <see cref="Angle"/> each frame.</summary>
    public float speed = 0.15f;
    /// <summary>0: the effect spawned at an outlet on each ejection.</summary>
    public List<GameObject> Particles = new();
    /// <summary>0: rotor-turn sound; 1: ejection sound.</summary>
    public List<AudioClip> Sounds = new();
    public float SortTime;
    /// <summary>When set, the outlet positions are read again on the next frame.</summary>
    public bool refresh;
    public float Timer;
    public float Force;
    public Vector3 FirstOut;
    public Vector3 SecondOut;
    public Vector3 ThirdOut;
    /// <summary>The queue, head first.</summary>
    public List<GameObject> Balls = new();
    /// <summary>Target rotor angle in degrees about the rotor's local z axis: 0, 270 or 90.</summary>
    public float Angle;
    public float RndXOffSet = 0.1f;

    private readonly record struct Route(GameObject? Template, float Angle, float Pitch, Vector3 Outlet, Vector3 Direction);

    protected override void Start() => ReadOutlets();

    protected override void Update()
    {
        RotateTo();
        if (refresh) Refresh();
        float now = Game.Time.Now;
        if (now - Timer > SortTime)
        {
            // Runs with an empty queue too: the timer moves on, and the intake resets it for a first acorn.
            Sort();
            Timer = now;
        }
    }

    public void Refresh()
    {
        refresh = false;
        ReadOutlets();
    }

    private void ReadOutlets()
    {
        var first = SceneParts.Child(this, GameObject, "FirstOut");
        var second = SceneParts.Child(this, GameObject, "SecondOut");
        var third = SceneParts.Child(this, GameObject, "ThirdOut");
        if (first == null || second == null || third == null) return;
        FirstOut = first.Transform.Position;
        SecondOut = second.Transform.Position;
        ThirdOut = third.Transform.Position;
    }

    private Route[] Routes()
    {
        var t = Transform;
        return
        [
            new(FirstGameObject, 0f, 0.8f, FirstOut, -t.Up),
            new(SecondGameObject, 270f, 1.0f, SecondOut, -t.Right),
            new(ThirdGameObject, 90f, 1.2f, ThirdOut, t.Right),
        ];
    }

    private static bool IsOfKind(GameObject acorn, GameObject? template)
        => template != null && acorn.Name == template.Name + "(Clone)";

    /// <summary>Aims the rotor at the outlet of the queue head's kind and turns it one step.</summary>
    public void RotateTo()
    {
        DropVanished();
        if (Balls.Count == 0) Angle = 0f;
        else
        {
            var head = Balls[0];
            foreach (var route in Routes())
            {
                // A matching route whose angle is already the target lets the later routes be tested.
                if (!IsOfKind(head, route.Template) || route.Angle == Angle) continue;
                if (Sounds.Count > 0) PropSound.AtCamera(Sounds[0], 0.8f, route.Pitch);
                else SceneParts.Missing(this, "Sounds[0]");
                Angle = route.Angle;
                break;
            }
        }

        var rotor = SceneParts.FirstModel(this, GameObject);
        if (rotor == null) return;
        var rt = rotor.Transform;
        // No wrapping: a z just under 360 with a target of 0 keeps interpolating, without visible effect.
        if (MathF.Abs(rt.LocalEulerAngles.Z - Angle) > 0.1f)
            rt.LocalRotation = Rotations.Slerp(rt.LocalRotation, Rotations.Euler(0f, 0f, Angle), speed);
    }

    /// <summary>Ejects the queue head by the outlet of its kind; a head of no known kind is dropped where it is.</summary>
    public void Sort()
    {
        DropVanished();
        if (Balls.Count == 0) return;
        var rng = Game.Random;
        var offset = new Vector3(rng.Range(-RndXOffSet, RndXOffSet), 0f, 0f);
        float pitch = rng.Range(0.8f, 1.2f);
        if (!SceneParts.TryClip(this, Sounds, 1, out var ejectSound)) return;
        PropSound.AtCamera(ejectSound, 0.25f, pitch);

        var head = Balls[0];
        foreach (var route in Routes())
        {
            if (!IsOfKind(head, route.Template)) continue;
            head.Transform.Position = route.Outlet + offset;
            if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var effect)) return;
            Instantiate(effect, route.Outlet, ActionOnClick.EffectRotation);
            var body = SceneParts.Component<Rigidbody>(this, head);
            if (body == null) return;
            body.Velocity = route.Direction * Force;
            break;
        }

        var rotor = SceneParts.FirstModel(this, GameObject);
        var ejector = rotor == null ? null : SceneParts.Child(this, rotor, "Trieur_Sortie");
        var shoot = ejector == null ? null : SceneParts.Component<Animation>(this, ejector);
        if (shoot == null) return;
        shoot.Stop();
        shoot.Play("Shoot");
        Balls.RemoveAt(0);
    }

    /// <summary>
    /// Acorns destroyed while queued can never be routed; they leave the queue so that they do
    /// not hold up the ones behind them.
    /// </summary>
    private void DropVanished() => Balls.RemoveAll(b => b == null || b.IsDestroyed);
}
