using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// The live objects of a runtime: registration, lookups in their documented order, copies and
/// destruction. Lookup order: objects that survive scene loads first (in the order they were
/// marked, each tree depth first), then every other object in creation order (a scene's objects
/// are created in file order, depth first, before anything its behaviours create).
/// </summary>
public sealed class SceneObjects
{
    private readonly Runtime _runtime;
    private readonly List<GameObject?> _objects = new();
    private readonly List<GameObject> _persistentRoots = new();
    private readonly List<GameObject> _pendingDestroy = new();
    private readonly List<(GameObject Obj, double Due)> _delayedDestroy = new();
    private readonly List<Component> _pendingComponentDestroy = new();
    private readonly Dictionary<string, List<GameObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private int _nextIndex;
    private bool _needsCompaction;
    private Camera? _mainCamera;
    private int _mainCameraVersion;
    private bool _mainCameraKnown;
    private List<GameObject> _persistentNodes = new();
    private int _structureVersion;
    private int _persistentNodesVersion = -1;

    internal SceneObjects(Runtime runtime) => _runtime = runtime;

    /// <summary>Live objects (destroyed ones excluded), in lookup order, active or not.</summary>
    public IEnumerable<GameObject> All()
    {
        foreach (var o in PersistentNodes())
            if (!o.IsDestroyed) yield return o;
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o.IsDestroyed || IsInPersistentTree(o)) continue;
            yield return o;
        }
    }

    /// <summary>Active live objects in lookup order.</summary>
    public IEnumerable<GameObject> Active()
    {
        foreach (var o in All()) if (o.ActiveInHierarchy) yield return o;
    }

    public int Count => All().Count();

    /// <summary>The first active live object in lookup order that matches, walked without an iterator (asked every frame).</summary>
    internal GameObject? FirstActive<TState>(TState state, Func<GameObject, TState, bool> matches)
    {
        foreach (var o in PersistentNodes())
            if (!o.IsDestroyed && o.ActiveInHierarchy && matches(o, state)) return o;
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o.IsDestroyed || !o.ActiveInHierarchy || IsInPersistentTree(o)) continue;
            if (matches(o, state)) return o;
        }
        return null;
    }

    /// <summary>Fills the list with the active live objects in lookup order (the renderer's walk, without allocating).</summary>
    internal void CollectActive(List<GameObject> into)
    {
        into.Clear();
        foreach (var o in PersistentNodes())
            if (!o.IsDestroyed && o.ActiveInHierarchy) into.Add(o);
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o == null || o.IsDestroyed || !o.ActiveInHierarchy || IsInPersistentTree(o)) continue;
            into.Add(o);
        }
    }

    /// <summary>
    /// Every object of the persistent trees, roots in marking order, each tree depth first; made
    /// again only after objects were added, destroyed, re-parented or marked (a new list each time,
    /// so a walk under way keeps its own).
    /// </summary>
    private List<GameObject> PersistentNodes()
    {
        if (_persistentNodesVersion == _structureVersion) return _persistentNodes;
        var nodes = new List<GameObject>();
        foreach (var root in _persistentRoots) AddTree(root.Transform, nodes);
        _persistentNodes = nodes;
        _persistentNodesVersion = _structureVersion;
        return nodes;
    }

    private static void AddTree(Transform t, List<GameObject> nodes)
    {
        nodes.Add(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++) AddTree(t.GetChild(i), nodes);
    }

    /// <summary>Objects were added, destroyed, re-parented or marked persistent.</summary>
    internal void StructureChanged()
    {
        _structureVersion++;
        Changed();
    }

    /// <summary>Bumped by every change that can change what a lookup answers (membership, tags, names, activation, components).</summary>
    internal int Version { get; private set; }

    internal void Changed() => Version++;

    private static bool IsInPersistentTree(GameObject o) => o.Transform.Root.GameObject.MarkedPersistent;

    public GameObject? Find(string name) => name == null ? null : FirstOf(_byName, name, static (o, n) => o.Name == n);

    public GameObject? FindWithTag(string tag) => tag == null ? null : FirstOf(_byTag, tag, static (o, t) => o.Tag == t);

    public GameObject[] FindAllWithTag(string tag)
    {
        if (tag == null || !_byTag.ContainsKey(tag)) return [];
        var found = new List<GameObject>();
        FindAllWithTag(tag, found);
        return found.ToArray();
    }

    /// <summary>The same objects in the same order, into a list the caller keeps (cleared first): nothing made per call.</summary>
    public void FindAllWithTag(string tag, List<GameObject> found)
    {
        found.Clear();
        if (tag == null || !_byTag.TryGetValue(tag, out var candidates)) return;
        if (AnyActivePersistent(candidates))
            foreach (var o in PersistentNodes())
                if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) found.Add(o);
        foreach (var o in candidates)
            if (!o.IsDestroyed && o.ActiveInHierarchy && !IsInPersistentTree(o)) found.Add(o);
    }

    /// <summary>The main camera (see <see cref="Camera.Main"/>), remembered until something that could change it happens.</summary>
    internal Camera? MainCamera()
    {
        if (_mainCameraVersion == Version && _mainCameraKnown) return _mainCamera;
        _mainCamera = null;
        foreach (var go in FindAllWithTag(Camera.MainCameraTag))
            if (go.GetComponent<Camera>() is { Enabled: true } cam) { _mainCamera = cam; break; }
        _mainCameraVersion = Version;
        _mainCameraKnown = true;
        return _mainCamera;
    }

    /// <summary>
    /// The first active object of a key in lookup order: persistent trees first (walked in order, only
    /// when one of the candidates is in one), else the candidate created first.
    /// </summary>
    private GameObject? FirstOf(Dictionary<string, List<GameObject>> index, string key, Func<GameObject, string, bool> matches)
    {
        if (!index.TryGetValue(key, out var candidates)) return null;
        if (AnyActivePersistent(candidates))
            foreach (var o in ActivePersistent()) if (matches(o, key)) return o;
        foreach (var o in candidates) // in creation order
            if (!o.IsDestroyed && o.ActiveInHierarchy && !IsInPersistentTree(o)) return o;
        return null;
    }

    private static bool AnyActivePersistent(List<GameObject> candidates)
    {
        foreach (var o in candidates)
            if (!o.IsDestroyed && o.ActiveInHierarchy && IsInPersistentTree(o)) return true;
        return false;
    }

    private IEnumerable<GameObject> ActivePersistent()
    {
        foreach (var o in PersistentNodes())
            if (!o.IsDestroyed && o.ActiveInHierarchy) yield return o;
    }

    // ---- The name and tag index: each list in creation order.

    internal void Renamed(GameObject obj, string? oldName)
    {
        Reindex(_byName, obj, oldName, obj.Name);
        Changed();
    }

    internal void Retagged(GameObject obj, string? oldTag)
    {
        Reindex(_byTag, obj, oldTag, obj.Tag);
        Changed();
    }

    private static void Reindex(Dictionary<string, List<GameObject>> index, GameObject obj, string? oldKey, string? newKey)
    {
        if (oldKey != null && index.TryGetValue(oldKey, out var old)) old.Remove(obj);
        if (newKey == null) return;
        if (!index.TryGetValue(newKey, out var list)) index[newKey] = list = new List<GameObject>();
        int at = list.Count;
        while (at > 0 && list[at - 1].CreationIndex > obj.CreationIndex) at--;
        list.Insert(at, obj);
    }

    private static void AddToIndex(Dictionary<string, List<GameObject>> index, string? key, GameObject obj)
    {
        if (key == null) return;
        if (!index.TryGetValue(key, out var list)) index[key] = list = new List<GameObject>();
        list.Add(obj);
    }

    private static void DropDestroyed(Dictionary<string, List<GameObject>> index)
    {
        List<string>? empty = null;
        foreach (var (key, list) in index)
        {
            list.RemoveAll(static o => o.IsDestroyed);
            if (list.Count == 0) (empty ??= new List<string>()).Add(key);
        }
        if (empty != null) foreach (var key in empty) index.Remove(key);
    }

    public T? FindOfType<T>() where T : class
    {
        foreach (var o in Active())
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (c is not Behaviour b || b.Enabled)) return t;
        return null;
    }

    public T[] FindAllOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in Active())
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed && (c is not Behaviour b || b.Enabled)) list.Add(t);
        return list.ToArray();
    }

    internal void Register(GameObject obj)
    {
        obj.Runtime = _runtime;
        obj.CreationIndex = _nextIndex++;
        _objects.Add(obj);
        AddToIndex(_byName, obj.Name, obj);
        AddToIndex(_byTag, obj.Tag, obj);
        StructureChanged();
    }

    /// <summary>Makes a detached tree live: registers every object, then starts their components' lifecycle.</summary>
    internal void RegisterTree(GameObject root) => RegisterTrees([root]);

    /// <summary>
    /// Makes detached trees live together (a scene's objects): all are registered before any wakes,
    /// so an Awake finds every object of the file, and what it creates comes after them in lookups.
    /// </summary>
    internal void RegisterTrees(IReadOnlyList<GameObject> roots)
    {
        var nodes = roots.SelectMany(r => r.Transform.DepthFirst()).Select(t => t.GameObject).ToList();
        foreach (var n in nodes) Register(n);
        foreach (var n in nodes)
            foreach (var c in n.Components.ToArray())
                if (!n.IsDestroyed) _runtime.Lifecycle.ComponentAdded(c);
    }

    public GameObject Instantiate(GameObject original, Vector3? position, Quaternion? rotation)
        => Instantiate(original, position, rotation, parent: null);

    /// <summary>A copy under a parent: it is in place before it wakes, and stays asleep under an inactive parent.</summary>
    internal GameObject Instantiate(GameObject original, Transform parent) => Instantiate(original, null, null, parent);

    private GameObject Instantiate(GameObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new InvalidOperationException($"Cannot copy '{original.Name}': it was destroyed.");
        var copy = ObjectCopier.CopyTree(original);
        copy.Name = original.Name + "(Clone)";
        if (position is { } p) copy.Transform.Position = p;
        else copy.Transform.Position = original.Transform.Position;
        if (rotation is { } r) copy.Transform.Rotation = r;
        else copy.Transform.Rotation = original.Transform.Rotation;
        if (parent != null) copy.Transform.SetParent(parent, keepWorld: false);
        RegisterTree(copy);
        return copy;
    }

    internal void RequestDestroy(GameObject obj, float seconds)
    {
        if (obj.IsDestroyed) return;
        if (seconds <= 0f)
        {
            if (obj.DestroyRequested) return;
            obj.DestroyRequested = true;
            _pendingDestroy.Add(obj);
        }
        else _delayedDestroy.Add((obj, _runtime.Time.NowExact + seconds));
    }

    internal void RequestDestroy(Component component)
    {
        if (!component.IsDestroyed) _pendingComponentDestroy.Add(component);
    }

    internal void MarkPersistent(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.MarkedPersistent || root.IsDestroyed) return;
        root.MarkedPersistent = true;
        _persistentRoots.Add(root);
        StructureChanged();
    }

    /// <summary>Moves every delayed destruction by the same game time, so each keeps the wait it had left.</summary>
    internal void ShiftDelays(double by)
    {
        for (int i = 0; i < _delayedDestroy.Count; i++)
            _delayedDestroy[i] = (_delayedDestroy[i].Obj, _delayedDestroy[i].Due + by);
    }

    /// <summary>End of frame: removes everything whose destruction is due.</summary>
    internal void FlushDestroys()
    {
        double now = _runtime.Time.NowExact;
        for (int i = 0; i < _delayedDestroy.Count; i++)
        {
            if (_delayedDestroy[i].Due <= now + 1e-9)
            {
                var o = _delayedDestroy[i].Obj;
                _delayedDestroy.RemoveAt(i--);
                if (!o.DestroyRequested && !o.IsDestroyed) { o.DestroyRequested = true; _pendingDestroy.Add(o); }
            }
        }
        // Destroying may request more destruction (OnDestroy handlers): keep going until quiet.
        while (_pendingComponentDestroy.Count > 0 || _pendingDestroy.Count > 0)
        {
            var comps = _pendingComponentDestroy.ToArray();
            _pendingComponentDestroy.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
        if (_needsCompaction)
        {
            _objects.RemoveAll(o => o == null || o.IsDestroyed);
            if (_persistentRoots.RemoveAll(o => o.IsDestroyed) > 0) StructureChanged();
            DropDestroyed(_byName);
            DropDestroyed(_byTag);
            _needsCompaction = false;
        }
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var nodes = obj.Transform.DepthFirst().Select(t => t.GameObject).Where(g => !g.IsDestroyed).ToList();
        foreach (var n in nodes) n.IsDestroyed = true;
        StructureChanged();
        foreach (var n in nodes)
            foreach (var c in n.Components.ToArray())
                _runtime.Lifecycle.ComponentRemoved(c, wasActive: n.ActiveInHierarchy);
        obj.Transform.DetachForDestroy();
        _needsCompaction = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        var owner = c.GameObject;
        _runtime.Lifecycle.ComponentRemoved(c, wasActive: owner.ActiveInHierarchy);
        owner.RemoveComponent(c);
    }

    /// <summary>Scene change: every object that does not survive scene loads goes, at once.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var o in _objects.ToArray())
            if (o is { IsDestroyed: false } && o.Transform.Parent == null && !o.MarkedPersistent)
                DestroyNow(o);
        _delayedDestroy.RemoveAll(d => d.Obj.IsDestroyed);
        _pendingDestroy.RemoveAll(o => o.IsDestroyed);
        FlushDestroys();
    }
}
