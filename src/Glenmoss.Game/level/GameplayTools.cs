using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Small searches over the scene hierarchy. Child searches look at direct children only, by exact
/// name or tag; the "(Clone)" suffix of copies is not treated specially.
/// </summary>
public static class GameplayTools
{
    public static List<GameObject> FindChildren(GameObject parent) => Collect(parent, _ => true);

    public static List<GameObject> FindChildrenWithTag(GameObject parent, string tag) => Collect(parent, c => c.Tag == tag);

    public static List<GameObject> FindChildrenByName(GameObject parent, string name) => Collect(parent, c => c.Name == name);

    /// <summary>The first direct child with the tag, without building a list (the fans ask every step).</summary>
    public static GameObject? FindChildWithTag(GameObject parent, string tag)
    {
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Tag == tag) return child;
        }
        return null;
    }

    public static GameObject? FindChildByName(GameObject parent, string name)
    {
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.Name == name) return child;
        }
        return null;
    }

    /// <summary>The nearest ancestor with the tag; the starting object itself is not tested.</summary>
    public static GameObject? findParentWithTag(string tagToFind, GameObject startingObject)
    {
        for (var t = startingObject.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.Tag == tagToFind) return t.GameObject;
        return null;
    }

    public static Transform RootTransform(Transform thistransform)
    {
        var t = thistransform;
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    public static Vector2 ToVector2(Vector3 vector) => new(vector.X, vector.Z);

    public static Vector3 ToVector3(Vector2 vector) => new(vector.X, 0f, vector.Y);

    // The child count is read again on every step, as callers may change children meanwhile.
    private static List<GameObject> Collect(GameObject parent, Func<GameObject, bool> match)
    {
        var found = new List<GameObject>();
        var t = parent.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (match(child)) found.Add(child);
        }
        return found;
    }
}
