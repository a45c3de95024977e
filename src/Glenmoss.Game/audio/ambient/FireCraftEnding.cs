using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Once <see cref="time"/> seconds have passed since the scene started, fires its effect with its
/// sound at its own place and removes itself, so it fires once.
/// </summary>
public sealed class FireCraftEnding : Behaviour
{
    public float time;
    public List<GameObject> Particles = new();
    public List<AudioClip> Sounds = new();
    /// <summary>Game time when the scene started.</summary>
    public float Timer;

    protected override void Start() => Timer = Game.Time.Now;

    protected override void Update()
    {
        if (Game.Time.Now - Timer < time) return;
        // A missing effect or sound is left out; the object still goes, or it would fire every frame.
        if (Particles.Count > 0 && Particles[0] is { IsDestroyed: false } effect)
            Instantiate(effect, Transform.Position, ActionOnClick.EffectRotation);
        if (Sounds.Count > 0 && Sounds[0] is { } sound) PlayAtCamera(sound);
        Destroy(GameObject);
    }

    private void PlayAtCamera(AudioClip sound)
    {
        var manager = ManagerObject.Get<AudioManager>();
        var camera = GameObject.FindWithTag(PropSound.CameraTag);
        if (manager == null || camera == null) return;
        manager.Play(sound, camera, 1f, Game.Random.Range(0.8f, 1.2f));
    }
}
