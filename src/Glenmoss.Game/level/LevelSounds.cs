using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Sounds of the level rules, all played at the object tagged "MainCamera". A missing manager or
/// camera makes the request fail quietly: no sound is a valid outcome.
/// </summary>
internal static class LevelSounds
{
    public const string CameraTag = "MainCamera";

    /// <summary>The point form, at the camera's current position.</summary>
    public static AudioSource? AtCameraPoint(AudioClip? clip, float volume, float pitch, string tag = AudioManager.DefaultTag)
    {
        var audio = ManagerObject.Get<AudioManager>();
        var camera = GameObject.FindWithTag(CameraTag);
        if (audio == null || camera == null) return null;
        return audio.Play(clip, camera.Transform.Position, volume, pitch, tag);
    }

    /// <summary>The emitter form, with the camera as emitter.</summary>
    public static AudioSource? AtCamera(AudioClip? clip, float volume, float pitch)
    {
        var audio = ManagerObject.Get<AudioManager>();
        var camera = GameObject.FindWithTag(CameraTag);
        if (audio == null || camera == null) return null;
        return audio.Play(clip, camera, volume, pitch);
    }

    /// <summary>A clip of the manager's shared list (0 click, 1 ding, 2 end of count-up), or null.</summary>
    public static AudioClip? Shared(int index) => ManagerObject.Get<AudioManager>()?.SharedSound(index);
}
