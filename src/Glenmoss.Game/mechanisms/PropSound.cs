using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Props play their sounds through the manager's audio manager, at the object tagged
/// "MainCamera". A missing manager or camera means no sound, and the caller carries on.
/// </summary>
internal static class PropSound
{
    public const string CameraTag = "MainCamera";

    public static AudioSource? AtCamera(AudioClip? clip, float volume, float pitch)
        => AtCamera(clip, volume, pitch, AudioManager.DefaultTag);

    public static AudioSource? AtCamera(AudioClip? clip, float volume, float pitch, string tag)
    {
        var manager = ManagerObject.Get<AudioManager>();
        return Play(manager, clip, volume, pitch, tag);
    }

    public static AudioSource? Play(AudioManager? manager, AudioClip? clip, float volume, float pitch, string tag)
    {
        if (manager == null || clip == null) return null;
        var camera = GameObject.FindWithTag(CameraTag);
        if (camera == null) return null;
        return manager.Play(clip, camera, volume, pitch, tag);
    }
}
