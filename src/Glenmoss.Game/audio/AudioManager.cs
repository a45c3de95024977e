using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Plays every sound of the game and its music. Sits on the manager object and carries out its
/// persistence rule: the first manager to start survives every scene load; a copy brought by a
/// later scene removes itself at once when it starts.
/// </summary>
public class AudioManager : Behaviour
{
    public const string SoundPrefix = "Audio: ";
    public const string DefaultTag = "AudioSource";

    /// <summary>Sound effects off: every Play request is ignored.</summary>
    public bool mute;
    public AudioClip? ClipMusic;
    public AudioSource? Music;
    public bool Musicmute;
    /// <summary>The player's volumes (0 to 1): the music's, and a factor on every sound effect.</summary>
    public float MusicVolume = 1f;
    public float EffectsVolume = 1f;

    /// <summary>Shared clips by index: 0 button click, 1 counting ding, 2 end of the count-up.</summary>
    public List<AudioClip> Sounds = new();

    private sealed class Holder { public AudioManager? Value; }

    /// <summary>The persistent manager once it has started (one per runtime).</summary>
    public static AudioManager? Instance
    {
        get => Runtime.Current.Service(() => new Holder()).Value;
        private set => Runtime.Current.Service(() => new Holder()).Value = value;
    }

    protected override void Start()
    {
        if (Instance != null && Instance != this && !Instance.GameObject.IsDestroyed)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(GameObject);
        Instance = this;
        Music = PlayMusic(ClipMusic, 1f, 1f);
    }

    protected override void Update()
    {
        if (Music == null || Music.IsDestroyed) return;
        if (Musicmute != Music.Mute) Music.Mute = Musicmute;
        if (MusicVolume != Music.Volume) Music.Volume = MusicVolume;
    }

    public AudioSource? Play(AudioClip? clip, GameObject? emitter) => Play(clip, emitter, 1f, 1f, DefaultTag);
    public AudioSource? Play(AudioClip? clip, Vector3 point) => Play(clip, point, 1f, 1f, DefaultTag);
    public AudioSource? Play(AudioClip? clip, GameObject? emitter, float volume) => Play(clip, emitter, volume, 1f, DefaultTag);
    public AudioSource? Play(AudioClip? clip, Vector3 point, float volume) => Play(clip, point, volume, 1f, DefaultTag);
    public AudioSource? Play(AudioClip? clip, GameObject? emitter, float volume, float pitch) => Play(clip, emitter, volume, pitch, DefaultTag);
    public AudioSource? Play(AudioClip? clip, Vector3 point, float volume, float pitch) => Play(clip, point, volume, pitch, DefaultTag);

    public AudioSource? Play(AudioClip? clip, GameObject? emitter, float volume, float pitch, string Tag)
    {
        if (mute || emitter == null || emitter.IsDestroyed) return null;
        return Play(clip, emitter.Transform.Position, volume, pitch, Tag);
    }

    public AudioSource? Play(AudioClip? clip, Vector3 point, float volume, float pitch, string Tag)
    {
        if (mute) return null;
        // A missing clip or camera makes the request fail quietly: no sound is a valid outcome.
        if (clip == null) return null;
        var camera = GameObject.FindWithTag("MainCamera");
        if (camera == null) return null;

        var sound = new GameObject(SoundPrefix + clip.Name);
        sound.Transform.Position = point;
        sound.Transform.SetParent(camera.Transform, true);
        var source = sound.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = EffectsVolume == 1f ? volume : Math.Min(volume, 1f) * EffectsVolume;
        source.Pitch = pitch;
        source.Loop = false;
        source.Play();
        sound.Tag = Tag;
        // The object lives for the clip's length whatever the pitch, so tag counts see it that long.
        if (!source.Loop) GameObject.Destroy(sound, clip.Length);
        return source;
    }

    /// <summary>A clip of the shared list, or null when the list is shorter.</summary>
    public AudioClip? SharedSound(int index) => index >= 0 && index < Sounds.Count ? Sounds[index] : null;

    /// <summary>Creates and starts the looping music source under the manager object.</summary>
    public AudioSource? PlayMusic(AudioClip? clip, float volume, float pitch)
    {
        if (clip == null) return null;
        var camera = GameObject.FindWithTag("MainCamera");
        var music = new GameObject(SoundPrefix + clip.Name);
        music.Transform.Position = camera?.Transform.Position ?? Vector3.Zero;
        music.Transform.SetParent(Transform, true);
        var source = music.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
        music.Tag = DefaultTag;
        return source;
    }
}
