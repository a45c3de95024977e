/*
 * Binds JSON properties to an object's members through reflection. MembersOf builds a map from
 * name to member for a type and caches it for all binders; Apply walks the JSON in order, has the
 * scene's value reader convert each value to the member's type, and assigns it through Set. An
 * unknown name stops the walk with a ContentException, and members set before it keep their new
 * values.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Glenmoss.Engine;

/// <summary>Sets public fields and settable properties by their exact names; unknown names are errors.</summary>
internal sealed class MemberBinder
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, MemberInfo>> Cache = new();
    private readonly SceneReader _scene;

    public MemberBinder(SceneReader scene) => _scene = scene;

    public static IReadOnlyDictionary<string, MemberInfo> MembersOf(Type type) => Cache.GetOrAdd(type, t =>
    {
        var d = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public))
            if (!f.IsInitOnly) d[f.Name] = f;
        // Reflection on a derived type does not return its base classes' private fields, so each
        // level is searched; TryAdd keeps the most derived field of a name.
        for (var cur = t; cur != null && cur != typeof(object); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.IsDefined(typeof(SceneFieldAttribute))) d.TryAdd(f.Name, f);
        foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public))
            if (p.CanWrite && p.SetMethod!.IsPublic && p.GetIndexParameters().Length == 0) d.TryAdd(p.Name, p);
        return d;
    });

    public void Apply(object target, JsonElement json, string path, ISet<string>? skip)
    {
        var members = MembersOf(target.GetType());
        foreach (var prop in json.EnumerateObject())
        {
            if (skip != null && skip.Contains(prop.Name)) continue;
            string p = $"{path}.{prop.Name}";
            if (!members.TryGetValue(prop.Name, out var m))
                throw new ContentException(_scene.FileName, p, $"{target.GetType().Name} has no settable member '{prop.Name}'");
            var type = m is FieldInfo fi ? fi.FieldType : ((PropertyInfo)m).PropertyType;
            // Lets the reader set this member itself, with the same target and path; the value it
            // returns is assigned below either way.
            void Assign(object? v) => Set(target, m, v, p);
            var value = _scene.Values.Read(prop.Value, type, p, Assign);
            Set(target, m, value, p);
        }
    }

    private void Set(object target, MemberInfo m, object? value, string path)
    {
        try
        {
            if (m is FieldInfo f) f.SetValue(target, value);
            else ((PropertyInfo)m).SetValue(target, value);
        }
        catch (TargetInvocationException e) when (e.InnerException is ArgumentException or InvalidOperationException)
        {
            // Reflection wraps what a property setter throws; these two kinds become content
            // errors, others pass on still wrapped.
            throw new ContentException(_scene.FileName, path, e.InnerException.Message, e.InnerException);
        }
    }
}
