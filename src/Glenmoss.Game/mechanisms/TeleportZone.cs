using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// One end of a teleport pair, on a barrel's "TeleportZone" child. A ball or rock entering the
/// trigger is moved to the mouth ("Out") of the paired exit barrel and shot out along its facing
/// with a spin and a chime. An entry with a limited <see cref="Life"/> bursts after its last use;
/// a zone without a partner is its own exit.
/// </summary>
public class TeleportZone : Behaviour
{
    /// <summary>Pairing key: an entry pairs with an exit zone of the same Id.</summary>
    public int Id;
    /// <summary>Launch speed when used as an exit; also scales the exit spin.</summary>
    public float Force;
    /// <summary>This zone is an exit that entries of the same Id may pair with.</summary>
    public bool Out;
    /// <summary>Remaining uses as an entry; negative means unlimited.</summary>
    public int Life = -1;
    public GameObject? TonneauOut;
    /// <summary>0: the exit effect; 1: the burst effect.</summary>
    public List<GameObject> Particles = new();
    /// <summary>0: the chime, also played lower at the burst.</summary>
    public List<AudioClip> Sounds = new();

    public const string DingTag = "Ding";
    /// <summary>Chimes play only while fewer "Ding" objects than this exist.</summary>
    public const int MaxDings = 30;
    public const int BurstPieces = 6;

    private bool _burst;

    private GameObject? Barrel => Transform.Parent?.GameObject;

    protected override void Start()
    {
        var own = Barrel;
        foreach (var barrel in GameObject.FindGameObjectsWithTag("Tonneau"))
        {
            if (barrel == own) continue;
            var zone = GameplayTools.FindChildByName(barrel, "TeleportZone")?.GetComponent<TeleportZone>();
            if (zone == null) continue;
            if (zone.Id == Id && zone.Out)
            {
                TonneauOut = barrel;
                return;
            }
        }
        // No partner: keep what the scene preset, else relaunch from this barrel.
        TonneauOut ??= own;
    }

    protected override void OnTriggerEnter(Collider other) => Teleport(other.GameObject);

    internal void Teleport(GameObject body)
    {
        if (body.Tag is not ("Ball" or "Rock")) return;
        // A burst barrel is removed at the end of the frame; until then it takes nothing more in.
        if (_burst) return;
        var own = Barrel;
        var exitBarrel = TonneauOut;
        if (own == null || exitBarrel == null || exitBarrel.IsDestroyed) return;
        var exitZoneObject = SceneParts.Child(this, exitBarrel, "TeleportZone");
        var exitZone = exitZoneObject == null ? null : SceneParts.Component<TeleportZone>(this, exitZoneObject);
        if (exitZone == null) return;

        if (Life >= 1) Life -= 1;
        var rng = Game.Random;
        float pitch = rng.Range(0.8f, 1.2f);

        var et = exitBarrel.Transform;
        if (GameObject.FindGameObjectsWithTag(DingTag).Length < MaxDings)
        {
            if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var sparkle)) return;
            Instantiate(sparkle, et.Position + et.Forward * 1f, ActionOnClick.EffectRotation).Tag = DingTag;
            if (!SceneParts.TryClip(this, Sounds, 0, out var chime)) return;
            PropSound.AtCamera(chime, 0.25f, pitch, DingTag);
        }

        var rb = SceneParts.Component<Rigidbody>(this, body);
        if (rb == null) return;
        var exitForward = exitZone.Transform.Parent?.Forward ?? et.Forward;
        rb.Velocity = exitForward * exitZone.Force;
        float a = rng.Range(-10f, 10f);
        float b = rng.Range(-10f, 10f);
        float c = rng.Range(-10f, 10f);
        rb.AngularVelocity = new Vector3(a, b, c) * exitZone.Force;
        var mouth = SceneParts.Child(this, exitBarrel, "Out");
        if (mouth == null) return;
        body.Transform.Position = mouth.Transform.Position;

        if (!Animate(exitBarrel, null)) return;
        if (!Animate(own, exitBarrel != own ? "Eat" : null)) return;

        if (Life == 0) Burst(own);
    }

    /// <summary>Restarts a barrel model's animation: the named clip, or the default one.</summary>
    private bool Animate(GameObject barrel, string? clip)
    {
        var model = SceneParts.FirstModel(this, barrel);
        var animation = model == null ? null : SceneParts.Component<Animation>(this, model);
        if (animation == null) return false;
        animation.Stop();
        if (clip == null) animation.Play();
        else animation.Play(clip);
        return true;
    }

    private void Burst(GameObject own)
    {
        _burst = true;
        Destroy(own);
        if (!SceneParts.TryClip(this, Sounds, 0, out var chime)) return;
        PropSound.AtCamera(chime, 0.5f, 0.5f);
        var t = Transform;
        if (!SceneParts.TryEntry(this, Particles, 1, nameof(Particles), out var blast)) return;
        Instantiate(blast, t.Position, ActionOnClick.EffectRotation);

        var box = SceneParts.Component<BoxCollider>(this, GameObject);
        if (box == null) return;
        var rng = Game.Random;
        for (int piece = 0; piece < BurstPieces; piece++)
        {
            var size = box.Size;
            float sx = MathF.Min(size.X, PropBreakup.MaxPieceSpread), sy = size.Y, sz = size.Z;
            float a = rng.Range(-sx, sx);
            float b = rng.Range(-sy, sy);
            float c = rng.Range(-sz, sz);
            var o = new Vector3(a, c, b);
            int k = rng.Range(5, 7);
            float width = 2f * sx;
            var made = DebrisPieces.Spawn(Game, DebrisPieces.Numbered(k), t.Position + t.Up * t.LocalScale.Y + o,
                Rotations.Euler(o), angularVelocity: o * 20f, velocity: o * 10f,
                localScale: new Vector3(width, 2f * sy, 2f * sz), mass: width * width * width);
            if (made == null) return;
        }
    }
}
