using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The one object that lives through the whole run, named "AudioManager" and tagged "Manager".
/// A later scene may bring its own copy, which removes itself when it starts; until then both
/// carry the tag, so lookups go through <see cref="Find"/> to reach the persistent one.
/// </summary>
public static class ManagerObject
{
    public const string Name = "AudioManager";
    public const string Tag = "Manager";

    /// <summary>The persistent manager once one has started, else the first object tagged "Manager".</summary>
    public static GameObject? Find()
    {
        var persistent = AudioManager.Instance;
        if (persistent != null && !persistent.IsDestroyed && !persistent.GameObject.IsDestroyed) return persistent.GameObject;
        return GameObject.FindWithTag(Tag);
    }

    /// <summary>A behaviour of the manager object, or null when there is no manager or it lacks one.</summary>
    public static T? Get<T>() where T : class => Find()?.GetComponent<T>();
}
