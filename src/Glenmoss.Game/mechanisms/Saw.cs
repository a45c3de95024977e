using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A spinning blade: every acorn that touches its trigger volume is cut, with two sounds, an
/// effect and two flying pieces, and taken out of play. Other bodies pass unharmed.
/// </summary>
public class Saw : Behaviour
{
    /// <summary>0 and 1: the two sounds of a cut, played together (the second at half volume).</summary>
    public List<AudioClip> Sounds = new();
    /// <summary>0: the effect at the cut.</summary>
    public List<GameObject> Particles = new();

    public const float BladeSpin = 10f;
    public const float PieceScale = 0.7f;

    protected override void Start()
    {
        var blade = SceneParts.FirstModel(this, GameObject)?.GetComponent<Rigidbody>();
        if (blade == null) return;
        blade.AngularDrag = 0f;
        blade.MaxAngularVelocity = 20f;
        blade.AngularVelocity = Transform.Forward * BladeSpin;
    }

    protected override void OnTriggerEnter(Collider other) => Cut(other.GameObject);

    internal void Cut(GameObject acorn)
    {
        if (acorn.Tag != "Ball") return;
        var rng = Game.Random;

        float pitch = rng.Range(0.8f, 1.2f);
        if (!SceneParts.TryClip(this, Sounds, 0, out var cut)) return;
        PropSound.AtCamera(cut, 1f, pitch);
        float secondPitch = rng.Range(0.8f, 1.2f);
        if (!SceneParts.TryClip(this, Sounds, 1, out var crack)) return;
        PropSound.AtCamera(crack, 0.5f, secondPitch);

        var at = acorn.Transform.Position;
        if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var effect)) return;
        Instantiate(effect, at, ActionOnClick.EffectRotation);

        for (int piece = 0; piece < 2; piece++)
        {
            float a = rng.Range(-0.5f, 0.5f);
            float b = rng.Range(-0.5f, 0.5f);
            float c = rng.Range(-0.5f, 0.5f);
            var o = new Vector3(a, c, b);
            int k = rng.Range(1, 4);
            // The pieces keep the mass of their resource.
            var made = DebrisPieces.Spawn(Game, DebrisPieces.Numbered(k), at + o, Rotations.Euler(o),
                angularVelocity: o * 20f, velocity: o * 10f, localScale: new Vector3(PieceScale), mass: null);
            if (made == null) return;
        }

        SceneParts.Component<Acorn>(this, acorn)?.DestroyAcorn();
    }
}
