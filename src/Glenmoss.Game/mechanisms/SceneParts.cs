using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Finding a prop's parts. A missing part is a scene error: the caller stops the step that needs
/// it, keeping what earlier steps did, and one line goes to the debug log.
/// </summary>
internal static class SceneParts
{
    /// <summary>The entry at an index of a prop's list (effects, clips), or a logged miss.</summary>
    public static bool TryEntry<T>(Behaviour owner, List<T>? list, int index, string listName, out T entry) where T : class
    {
        if (list != null && index >= 0 && index < list.Count && list[index] is { } found)
        {
            entry = found;
            return true;
        }
        entry = null!;
        Missing(owner, $"{listName}[{index}]");
        return false;
    }

    /// <summary>
    /// The clip at an index of a prop's clip list. A list too short is a scene error (false); an
    /// entry left empty is a missing clip, which only means no sound (true, with a null clip).
    /// </summary>
    public static bool TryClip(Behaviour owner, List<AudioClip>? list, int index, out AudioClip? clip)
    {
        clip = null;
        if (list != null && index >= 0 && index < list.Count)
        {
            clip = list[index];
            return true;
        }
        Missing(owner, $"Sounds[{index}]");
        return false;
    }

    /// <summary>The first direct child tagged "Model" (a prop's visible model), or a logged miss.</summary>
    public static GameObject? FirstModel(Behaviour owner, GameObject prop)
    {
        if (GameplayTools.FindChildWithTag(prop, "Model") is { } model) return model;
        Missing(owner, $"a child of '{prop.Name}' tagged Model");
        return null;
    }

    /// <summary>The first direct child with the name, or a logged miss.</summary>
    public static GameObject? Child(Behaviour owner, GameObject parent, string name)
    {
        var child = GameplayTools.FindChildByName(parent, name);
        if (child == null) Missing(owner, $"a child of '{parent.Name}' named {name}");
        return child;
    }

    public static T? Component<T>(Behaviour owner, GameObject obj) where T : class
    {
        var c = obj.GetComponent<T>();
        if (c == null) Missing(owner, $"{typeof(T).Name} on '{obj.Name}'");
        return c;
    }

    /// <summary>Logs a scene error once per behaviour and part, so per-step checks do not flood the log.</summary>
    public static void Missing(Behaviour owner, string what)
    {
        var reported = owner.Game.Service(() => new Reported());
        if (!reported.Seen.Add((owner, what))) return;
        owner.Game.Log.Warning($"{owner.GetType().Name} on '{owner.GameObject.Name}': scene lacks {what}.");
    }

    private sealed class Reported
    {
        public readonly HashSet<(Behaviour, string)> Seen = new();
    }
}
