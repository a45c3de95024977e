namespace Glenmoss.Engine;

/// <summary>
/// Something attached to a game object. Engine components (colliders, renderers, audio) hook
/// the internal attach/detach/activation calls; game behaviours derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component
{
    [RuntimeState] private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    /// <summary>The runtime this component lives in (lookups, time, input, physics, store, resources).</summary>
    public Runtime Game => GameObject.Runtime ?? Runtime.Current;

    public bool IsDestroyed { get; internal set; }

    internal void Bind(GameObject owner) => _gameObject = owner;
    internal GameObject? OwnerOrNull => _gameObject;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>Called when the component enters a live runtime (scene object, not a template).</summary>
    internal virtual void EngineAttach() { }
    /// <summary>Called when the component leaves the runtime (its object or itself destroyed).</summary>
    internal virtual void EngineDetach() { }
    /// <summary>Called when the object's active-in-hierarchy state or the component's enabled state changes.</summary>
    internal virtual void EngineActivationChanged() { }

    /// <summary>True when the component should act: attached to a live, active object (and enabled for behaviours).</summary>
    public virtual bool IsActiveAndEnabled => _gameObject is { IsLive: true, ActiveInHierarchy: true } && !IsDestroyed;

    public override string ToString() => $"{GetType().Name}({_gameObject?.Name})";
}

/// <summary>Marks engine-internal fields that a copy made by Instantiate must not take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RuntimeStateAttribute : Attribute { }
