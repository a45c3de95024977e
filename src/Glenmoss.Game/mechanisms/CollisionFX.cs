using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// An impact sound and a puff when the body hits something hard enough. The volume follows the
/// impact speed up to <see cref="MinVolume"/> (an upper limit despite its name); no sound or puff
/// while <see cref="MaxFX"/> or more default-tagged sounds are playing anywhere.
/// </summary>
public class CollisionFX : Behaviour
{
    public GameObject? particle;
    public AudioClip? sound;
    /// <summary>Impacts at or below this relative speed are silent.</summary>
    public float MinMagnitude;
    /// <summary>Upper limit of the impact volume.</summary>
    public float MinVolume;
    public float MaxFX;
    /// <summary>Added to a random pitch in [0.8, 1.2].</summary>
    public float BasePitch;
    /// <summary>Divisor turning impact speed into volume.</summary>
    public float VolumeDiminutionRatio;

    protected override void OnCollisionEnter(Collision collision)
        => Impact(collision.RelativeVelocity, collision.Contacts);

    internal void Impact(System.Numerics.Vector3 relativeVelocity, IReadOnlyList<ContactPoint> contacts)
    {
        float s = relativeVelocity.Length();
        if (s <= MinMagnitude) return;
        float r = Game.Random.Range(0.8f, 1.2f);
        float volume = MathF.Min(s / VolumeDiminutionRatio, MinVolume);
        if (GameObject.FindGameObjectsWithTag(AudioManager.DefaultTag).Length >= MaxFX) return;

        PropSound.AtCamera(sound, volume, BasePitch + r);
        if (particle == null || contacts.Count == 0) return;
        Instantiate(particle, contacts[0].Point, ActionOnClick.EffectRotation);
    }
}
