using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The acorn cannon, on a child of the cannon prop: shoots <see cref="Nb"/> acorns one after
/// another, each with a puff, a sound and a kick of the prop's model animation, then bursts into
/// debris (or vanishes with <see cref="NotExplose"/>). Victory or defeat stops it without a burst.
/// </summary>
public class SpawnZone : Behaviour
{
    public int Nb;
    /// <summary>Seconds between two shots.</summary>
    public float SpawnSpeed;
    public bool NotExplose;
    /// <summary>Extra delay before the first shot.</summary>
    public float SpawnSpeedOffset;
    /// <summary>Launch speed.</summary>
    public float Force;
    public float volume = 0.25f;
    /// <summary>The acorn template.</summary>
    public GameObject? Acorn;
    public float SizeRatio = 1f;
    /// <summary>0: the puff at each shot; 1: the explosion.</summary>
    public List<GameObject> Particles = new();
    /// <summary>0: the shot sound, also used for the explosion.</summary>
    public List<AudioClip> Sounds = new();

    internal float CurrentNb;
    internal float Timer;
    private bool _burst;

    public const int BurstPieces = 6;

    private GameObject? Prop => Transform.Parent?.GameObject;

    protected override void Start()
    {
        var level = SceneParam.Find();
        if (level != null)
        {
            level.AcornPotentiallyCheckable += Nb;
            level.NbAcorn += Nb;
        }
        Timer = Game.Time.Now + SpawnSpeedOffset;
    }

    protected override void FixedUpdate()
    {
        // The prop is only removed at the end of the frame; later steps of that frame must not burst again.
        if (_burst) return;
        var prop = Prop;
        if (prop == null) { SceneParts.Missing(this, "a parent prop"); return; }

        float now = Game.Time.Now;
        var level = SceneParam.Find();
        bool mayShoot = level == null || (!level.Defeat && !level.Victory && CurrentNb < Nb);
        if (now - Timer > SpawnSpeed && mayShoot && !Shoot(prop, now)) return;

        if (CurrentNb >= Nb) Burst(prop);
    }

    private bool Shoot(GameObject prop, float now)
    {
        CurrentNb += 1;
        Timer = now;
        var pt = prop.Transform;
        var at = pt.Position + pt.Forward * 1f;

        if (Acorn == null) { SceneParts.Missing(this, "an Acorn template"); return false; }
        var acorn = Instantiate(Acorn, at, Quaternion.Identity);
        if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var puff)) return false;
        Instantiate(puff, at, ActionOnClick.EffectRotation);

        float pitch = Game.Random.Range(0.8f, 1.2f);
        if (!SceneParts.TryClip(this, Sounds, 0, out var shot)) return false;
        PropSound.AtCamera(shot, volume, pitch);

        var acornT = acorn.Transform;
        acornT.LocalScale *= SizeRatio;
        acornT.LookAt(acornT.Position + pt.Right * Force);
        var body = SceneParts.Component<Rigidbody>(this, acorn);
        if (body == null) return false;
        body.Velocity = pt.Forward * Force;

        var kick = SceneParts.FirstModel(this, prop)?.GetComponent<Animation>();
        if (kick == null) return false;
        kick.Stop();
        kick.Play();
        return true;
    }

    private void Burst(GameObject prop)
    {
        _burst = true;
        Destroy(prop);
        if (NotExplose) return;

        if (!SceneParts.TryClip(this, Sounds, 0, out var blast)) return;
        PropSound.AtCamera(blast, 0.5f, 0.5f);
        var t = Transform;
        if (!SceneParts.TryEntry(this, Particles, 1, nameof(Particles), out var explosion)) return;
        Instantiate(explosion, t.Position, ActionOnClick.EffectRotation);

        var box = SceneParts.Component<BoxCollider>(this, GameObject);
        if (box == null) return;
        var rng = Game.Random;
        for (int piece = 0; piece < BurstPieces; piece++)
        {
            var size = box.Size;
            float h = MathF.Min(size.X, PropBreakup.MaxPieceSpread), m = size.Y, o = size.Z;
            float vx = rng.Range(-h, h);
            float vy = rng.Range(-o, o);
            float vz = rng.Range(-m, m);
            var v = new Vector3(vx, vy, vz);
            int k = rng.Range(1, 4);
            float width = 2f * h;
            var made = DebrisPieces.Spawn(Game, DebrisPieces.Numbered(k), t.Position + t.Up * t.LocalScale.Y + v,
                Rotations.Euler(v), angularVelocity: v * 20f, velocity: v * 10f,
                localScale: new Vector3(width, 2f * m, 2f * o), mass: width * width * width);
            if (made == null) return;
        }
    }
}
