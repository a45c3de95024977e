using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// A collectable pickup (tagged "Bonus"): any acorn that touches it collects it, with a burst and
/// a sound; it then disappears. The level controller counts the ones left at victory.
/// </summary>
public class Bonus : Behaviour
{
    /// <summary>Pickup sounds; one is drawn at random.</summary>
    public List<AudioClip> Sounds = new();
    /// <summary>0: the idle effect while the bonus waits; 1: the burst when it is collected.</summary>
    public List<GameObject> Particles = new();

    internal GameObject? Effect;

    protected override void Start()
    {
        if (!SceneParts.TryEntry(this, Particles, 0, nameof(Particles), out var idle)) return;
        Effect = Instantiate(idle, Transform.Position, Quaternion.Identity);
    }

    protected override void OnTriggerEnter(Collider other) => Collect(other.GameObject);

    internal void Collect(GameObject body)
    {
        if (body.Tag != "Ball") return;
        if (!SceneParts.TryEntry(this, Particles, 1, nameof(Particles), out var burst)) return;
        Instantiate(burst, Transform.Position, Quaternion.Identity);

        if (!SceneParts.TryClip(this, Sounds, 0, out _)) return;
        var rng = Game.Random;
        int index = rng.Range(0, Sounds.Count - 1);
        float pitch = rng.Range(1.1f, 1.3f);
        var manager = GameObject.Find(ManagerObject.Name)?.GetComponent<AudioManager>();
        PropSound.Play(manager, Sounds[index], 0.2f, pitch, AudioManager.DefaultTag);

        if (Effect != null && !Effect.IsDestroyed) Destroy(Effect);
        Destroy(GameObject);
    }
}
