/*
 * Deep-copies an object tree through reflection in two passes that share one map from originals to
 * copies. CopyStructure first builds the detached objects and constructed components, recording
 * each pair; only then does CopyFields fill in the components, since a field may refer to
 * something further down the tree. FieldsOf decides which fields count, and Redirect turns each
 * old value into the one the copy gets. The result belongs to no runtime, so no lifecycle callback
 * runs here.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glenmoss.Engine;

/// <summary>Implemented by component field values that every copy must own (materials, clip lists).</summary>
public interface ICopyOnInstantiate
{
    /// <summary>
    /// Called once per reference met, so two fields sharing one value get separate copies. The
    /// result is stored as returned, without redirecting references inside it, and must fit the
    /// field's type.
    /// </summary>
    object CopyForInstance();
}

/// <summary>
/// Copies an object tree for Instantiate. Game behaviours copy their public fields (the values a
/// scene sets); engine components copy all their fields but the runtime state. References that
/// point inside the copied tree are redirected to the copies; lists are copied, not shared.
/// </summary>
internal static class ObjectCopier
{
    private static readonly Assembly EngineAssembly = typeof(ObjectCopier).Assembly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject CopyTree(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyStructure(original, null, map);
        foreach (var (from, to) in map.ToArray())
            if (from is Component src && to is Component dst) CopyFields(src, dst, map);
        return copy;
    }

    private static GameObject CopyStructure(GameObject src, GameObject? parent, Dictionary<object, object> map)
    {
        // While detached, the object has no runtime, so the setters below notify no registry and
        // SetActive(false) triggers no OnDisable.
        var dst = GameObject.CreateDetached(src.Name);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (parent != null) dst.Transform.SetParent(parent.Transform, false);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // A skipped component gets no map entry, so copied fields that refer to it keep
            // pointing at the original.
            if (c.IsDestroyed) continue;
            var cc = (Component)RuntimeHelpers.GetUninitializedObject(c.GetType());
            // Run the constructor so field initialisers of runtime state exist.
            c.GetType().GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.Invoke(cc, null);
            map[c] = cc;
            dst.AttachComponentDetached(cc);
        }
        for (int i = 0; i < src.Transform.ChildCount; i++)
        {
            var child = src.Transform.GetChild(i).GameObject;
            if (!child.IsDestroyed) CopyStructure(child, dst, map);
        }
        return dst;
    }

    private static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
            f.SetValue(dst, Redirect(f.GetValue(src), map));
        // Only this component's own fields are sure to be filled by now; others in the tree may
        // still hold constructor values.
        if (dst is IAfterCopy after) after.AfterCopy();
    }

    private static object? Redirect(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case GameObject or Component or Transform:
                // A reference leaving the tree has no entry and stays shared with the original.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case ICopyOnInstantiate own: return own.CopyForInstance();
            case string: return value;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(Redirect(arr.GetValue(i), map), i);
                return copy;
            }
            // Exactly List<T>: a subclass or another collection falls through to the default and
            // is shared. A list of one inner child and one outside object becomes a new list of
            // the child's copy and that same outside object.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(Redirect(item, map));
                return copy;
            }
            default: return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection omits a base class's private fields, so each level is read separately and
        // judged by its own assembly. A game behaviour's engine bases therefore contribute private
        // fields too, unless marked as runtime state.
        for (var cur = t; cur != null && cur != typeof(object); cur = cur.BaseType)
        {
            bool engine = cur.Assembly == EngineAssembly;
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields of game classes keep what the copy's constructor gave them.
                if (f.IsInitOnly && !engine) continue;
                if (f.IsDefined(typeof(RuntimeStateAttribute))) continue;
                if (engine || f.IsPublic || IsPublicAutoProperty(cur, f) || f.IsDefined(typeof(SceneFieldAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    private static bool IsPublicAutoProperty(Type declaring, FieldInfo f)
    {
        // For "<Speed>k__BackingField" the slice yields "Speed"; a property with a private setter
        // is refused.
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith(">k__BackingField")) return false;
        var prop = declaring.GetProperty(f.Name[1..f.Name.IndexOf('>')], BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return prop is { CanWrite: true } && prop.SetMethod!.IsPublic;
    }
}

/// <summary>Lets an engine component rebuild caches after Instantiate copied its fields.</summary>
internal interface IAfterCopy
{
    void AfterCopy();
}

/// <summary>A non-public behaviour field that scene files may set and that copies keep.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneFieldAttribute : Attribute { }
