/*
 * Turns the parsed JSON of one scene or template file into detached GameObject trees. ReadScene
 * and ReadTemplate walk the file from the top through ReadObject and ReadComponent, and
 * ValueReader and MemberBinder fill in values through this same reader. A reference may name an
 * object further down the file, so it is queued with Defer and looked up in Finish, when the ids
 * of the whole file are known. Ids and queues are not cleared afterwards, so each file needs a
 * reader of its own. The first problem throws a ContentException and no tree is returned.
 */
using System.Text.Json;

namespace Glenmoss.Engine;

/// <summary>
/// Builds detached object trees from one scene or template file, strictly: unknown keys, types
/// or members, wrong value types and missing references are errors naming the file and JSON path.
/// </summary>
internal sealed class SceneReader
{
    private static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
        { "id", "name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "template" };

    /// <summary>
    /// Holds only objects written as entries in this file. Objects copied in from a template get no
    /// id here, except the copy's root when the entry using it has an "id" key.
    /// </summary>
    private readonly Dictionary<string, GameObject> _ids = new(StringComparer.Ordinal);
    private readonly List<Action> _deferred = new();
    /// <summary>
    /// Work that needs resolved references, such as ValueReader's second copy of a list into its
    /// array, so it runs after the whole of _deferred.
    /// </summary>
    private readonly List<Action> _afterReferences = new();

    public SceneReader(Runtime runtime, string fileName)
    {
        Runtime = runtime;
        FileName = fileName;
        Values = new ValueReader(this);
        Members = new MemberBinder(this);
    }

    public Runtime Runtime { get; }
    public string FileName { get; }
    public ValueReader Values { get; }
    public MemberBinder Members { get; }

    public void Defer(Action resolve) => _deferred.Add(resolve);
    public void AfterReferences(Action action) => _afterReferences.Add(action);
    public GameObject? ObjectById(string id) => _ids.GetValueOrDefault(id);

    public static JsonDocument Parse(string fileName, string text)
    {
        try
        {
            return JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ContentException(fileName, $"line {(e.LineNumber ?? 0) + 1}", $"not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>A scene file: {"objects": [...], "renderSettings": {...}}.</summary>
    public List<GameObject> ReadScene(JsonElement root, RenderSettings? renderSettings)
    {
        Expect(root, JsonValueKind.Object, "$", "an object with \"objects\"");
        // "description" is accepted but not read, which leaves it free for notes in the file.
        foreach (var p in root.EnumerateObject())
            if (p.Name is not ("objects" or "renderSettings" or "description"))
                throw new ContentException(FileName, $"$.{p.Name}", "unknown key (expected objects, renderSettings, description)");
        var list = new List<GameObject>();
        if (!root.TryGetProperty("objects", out var objects)) throw new ContentException(FileName, "$", "missing \"objects\"");
        Expect(objects, JsonValueKind.Array, "$.objects", "a list of objects");
        int i = 0;
        foreach (var o in objects.EnumerateArray()) list.Add(ReadObject(o, $"$.objects[{i++}]", null));
        if (renderSettings != null && root.TryGetProperty("renderSettings", out var rs))
        {
            Expect(rs, JsonValueKind.Object, "$.renderSettings", "an object");
            Members.Apply(renderSettings, rs, "$.renderSettings", null);
        }
        // Comes last because a reference in the first object may point into the last one, and the
        // render settings may have queued work too.
        Finish();
        return list;
    }

    /// <summary>A template file: one object at the top level.</summary>
    public GameObject ReadTemplate(JsonElement root)
    {
        var obj = ReadObject(root, "$", null);
        Finish();
        return obj;
    }

    private void Finish()
    {
        // The order matters: references are written into their members and lists first, then the
        // actions that copy those results run. An action must not add to the list that is being
        // run, since changing a List during foreach throws.
        foreach (var d in _deferred) d();
        foreach (var a in _afterReferences) a();
    }

    /// <summary>
    /// Reads one entry and, by recursion, its children. A template copy or a new object comes first
    /// and the entry's keys are laid over it, so a key that is left out keeps the template's or the
    /// default value.
    /// </summary>
    private GameObject ReadObject(JsonElement json, string path, GameObject? parent)
    {
        Expect(json, JsonValueKind.Object, path, "an object");
        foreach (var p in json.EnumerateObject())
            if (!ObjectKeys.Contains(p.Name))
                throw new ContentException(FileName, $"{path}.{p.Name}", $"unknown key (expected {string.Join(", ", ObjectKeys)})");

        GameObject obj;
        // The template components that no entry has overridden yet, compared by identity so that
        // two components never count as one. It stays empty without a template.
        var fromTemplate = new HashSet<Component>(ReferenceEqualityComparer.Instance);
        if (json.TryGetProperty("template", out var tpl))
        {
            Expect(tpl, JsonValueKind.String, $"{path}.template", "a resource path");
            var template = Runtime.Resources.LoadTemplate(tpl.GetString()!, out var problem)
                ?? throw new ContentException(FileName, $"{path}.template", problem ?? "template not found");
            // The overrides below change the object, so they must work on a copy; otherwise they
            // would show up in each later use of the loaded template.
            obj = ObjectCopier.CopyTree(template);
            fromTemplate.UnionWith(obj.Components);
        }
        else obj = GameObject.CreateDetached("GameObject");

        if (json.TryGetProperty("name", out var name)) obj.Name = Text(name, $"{path}.name");
        if (json.TryGetProperty("tag", out var tag)) obj.Tag = Text(tag, $"{path}.tag");
        if (json.TryGetProperty("layer", out var layer))
        {
            // The assign callback does nothing because plain values are returned at once; only
            // object references use it later.
            int l = (int)Values.Read(layer, typeof(int), $"{path}.layer", _ => { })!;
            if (l is < 0 or > 31) throw new ContentException(FileName, $"{path}.layer", "layers run from 0 to 31");
            obj.Layer = l;
        }
        // Only false acts here. With true or no key, the object keeps the state it was created or
        // copied with.
        if (json.TryGetProperty("active", out var active) && !(bool)Values.Read(active, typeof(bool), $"{path}.active", _ => { })!)
            obj.SetActive(false);
        if (json.TryGetProperty("position", out var pos))
            obj.Transform.LocalPosition = (System.Numerics.Vector3)Values.Read(pos, typeof(System.Numerics.Vector3), $"{path}.position", _ => { })!;
        if (json.TryGetProperty("rotation", out var rot))
            obj.Transform.LocalRotation = (System.Numerics.Quaternion)Values.Read(rot, typeof(System.Numerics.Quaternion), $"{path}.rotation", _ => { })!;
        if (json.TryGetProperty("scale", out var scale))
            obj.Transform.LocalScale = (System.Numerics.Vector3)Values.Read(scale, typeof(System.Numerics.Vector3), $"{path}.scale", _ => { })!;
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);

        if (json.TryGetProperty("id", out var id))
        {
            string key = Text(id, $"{path}.id");
            // Ids are shared by the whole file, so a child may not repeat an id used in another
            // tree.
            if (!_ids.TryAdd(key, obj)) throw new ContentException(FileName, $"{path}.id", $"the id '{key}' is used twice");
        }

        if (json.TryGetProperty("components", out var comps))
        {
            Expect(comps, JsonValueKind.Array, $"{path}.components", "a list of components");
            int i = 0;
            foreach (var c in comps.EnumerateArray()) ReadComponent(obj, c, $"{path}.components[{i++}]", fromTemplate);
        }
        if (json.TryGetProperty("children", out var children))
        {
            Expect(children, JsonValueKind.Array, $"{path}.children", "a list of objects");
            int i = 0;
            // The returned child is not needed, as it was already attached to obj through the
            // parent argument.
            foreach (var c in children.EnumerateArray()) ReadObject(c, $"{path}.children[{i++}]", obj);
        }
        return obj;
    }

    /// <summary>
    /// "type" picks the component class and is not a member to set, so the binder has to pass over
    /// it instead of treating it as one.
    /// </summary>
    private static readonly HashSet<string> ComponentSkip = new(StringComparer.Ordinal) { "type" };

    private void ReadComponent(GameObject obj, JsonElement json, string path, HashSet<Component> fromTemplate)
    {
        Expect(json, JsonValueKind.Object, path, "an object with \"type\"");
        if (!json.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
            throw new ContentException(FileName, $"{path}.type", "missing component type name");
        var type = Runtime.Components.Resolve(typeName.GetString()!, out var problem)
            ?? throw new ContentException(FileName, $"{path}.type", problem!);
        // A template's component of the same type is overridden rather than added twice.
        var component = fromTemplate.FirstOrDefault(c => c.GetType() == type) ?? CreateComponent(obj, type);
        // Each template component is overridden once at most. If the template has one component of
        // a type and the entry lists two, the first entry changes the copied one and the second
        // creates another.
        fromTemplate.Remove(component);
        Members.Apply(component, json, path, ComponentSkip);
    }

    private static Component CreateComponent(GameObject obj, Type type)
    {
        // Needs a public parameterless constructor on the component type; CreateInstance throws
        // without one.
        var c = (Component)Activator.CreateInstance(type)!;
        obj.AttachComponentDetached(c);
        return c;
    }

    private string Text(JsonElement e, string path)
    {
        Expect(e, JsonValueKind.String, path, "a text");
        return e.GetString()!;
    }

    private void Expect(JsonElement e, JsonValueKind kind, string path, string what)
    {
        if (e.ValueKind != kind) throw new ContentException(FileName, path, $"expected {what}, found {ValueReader.Describe(e)}");
    }
}
