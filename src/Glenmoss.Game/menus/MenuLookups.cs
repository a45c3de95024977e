using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The well-known objects the menu buttons reach.</summary>
internal static class MenuLookups
{
    public const string CodeTag = "Code";

    /// <summary>The audio manager on the object named "AudioManager" (the persistent one comes first in lookups).</summary>
    public static AudioManager? Audio() => GameObject.Find(ManagerObject.Name)?.GetComponent<AudioManager>();

    /// <summary>A behaviour of the manager object found by its tag.</summary>
    public static T? Manager<T>() where T : class => ManagerObject.Get<T>();

    /// <summary>The level controller; only level scenes hold one.</summary>
    public static SceneParam? Level() => GameObject.FindWithTag(CodeTag)?.GetComponent<SceneParam>();

    public static bool InLevel() => GameObject.FindWithTag(CodeTag) != null;
}
