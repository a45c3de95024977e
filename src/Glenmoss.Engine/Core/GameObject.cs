using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, transform and components. An object is "live"
/// once it belongs to a runtime's scene; templates loaded from resources are not live until copied.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;
    private string _name;
    private string _tag = "Untagged";

    /// <summary>Creates a live object in the current runtime's scene.</summary>
    public GameObject(string name = "GameObject") : this(name, Runtime.Current) { }

    internal GameObject(string name, Runtime? runtime)
    {
        _name = name;
        Transform = new Transform(this);
        if (runtime != null) runtime.Objects.Register(this);
    }

    /// <summary>Creates an object that belongs to no scene (a template under construction).</summary>
    internal static GameObject CreateDetached(string name) => new(name, null);

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            Runtime?.Objects.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Runtime?.Objects.Retagged(this, old);
        }
    }
    public Transform Transform { get; }

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, so physics can re-filter at once.</summary>
    internal event Action<GameObject>? LayerChanged;

    internal Runtime? Runtime { get; set; }
    internal bool IsLive => Runtime != null && !IsDestroyed;
    internal int CreationIndex { get; set; }
    internal bool MarkedPersistent { get; set; }
    internal bool DestroyRequested { get; set; }

    public bool IsDestroyed { get; internal set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        Runtime?.Objects.Changed();
        if (IsLive) Runtime!.Lifecycle.HierarchyActivationChanged(this, wasActive);
    }

    internal void OnParentChanged(bool wasActive)
    {
        Runtime?.Objects.StructureChanged();
        if (IsLive) Runtime!.Lifecycle.HierarchyActivationChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    internal void AttachComponent(Component c)
    {
        c.Bind(this);
        _components.Add(c);
        if (c is Behaviour b) b.Callbacks = CallbackScanner.For(b.GetType());
        if (IsLive) Runtime!.Lifecycle.ComponentAdded(c);
    }

    /// <summary>Adds a component to an object that is not live yet (templates, copies).</summary>
    internal void AttachComponentDetached(Component c)
    {
        c.Bind(this);
        _components.Add(c);
        if (c is Behaviour b) b.Callbacks = CallbackScanner.For(b.GetType());
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>This object first, then its descendants depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in Transform.DepthFirst())
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var t in Transform.DepthFirst())
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            list.AddRange(t.GameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- Lookups (active objects only; persistent objects first, then scene file order, then run-time creation order).
    public static GameObject? Find(string name) => Runtime.Current.Objects.Find(name);
    public static GameObject? FindWithTag(string tag) => Runtime.Current.Objects.FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.Objects.FindAllWithTag(tag);
    /// <summary>The same objects into a list the caller keeps, for lookups made every frame.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> results) => Runtime.Current.Objects.FindAllWithTag(tag, results);
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Objects.FindOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => Runtime.Current.Objects.FindAllOfType<T>();

    // ---- Creation and destruction.
    public static GameObject Instantiate(GameObject original) => Runtime.Current.Objects.Instantiate(original, null, null);
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation)
        => Runtime.Current.Objects.Instantiate(original, position, rotation);
    public static GameObject Instantiate(GameObject original, Transform parent) => Runtime.Current.Objects.Instantiate(original, parent);

    /// <summary>Removes the object at the end of the frame; it stays usable and findable until then.</summary>
    public static void Destroy(GameObject obj) => Runtime.Current.Objects.RequestDestroy(obj, 0f);
    /// <summary>Removes the object after a delay in seconds of game time.</summary>
    public static void Destroy(GameObject obj, float seconds) => Runtime.Current.Objects.RequestDestroy(obj, seconds);
    /// <summary>Removes a single component at the end of the frame.</summary>
    public static void Destroy(Component component) => Runtime.Current.Objects.RequestDestroy(component);
    public static void DestroyImmediate(GameObject obj) => Runtime.Current.Objects.DestroyNow(obj);
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.Objects.MarkPersistent(obj);

    public override string ToString() => $"GameObject({Name})";
}
