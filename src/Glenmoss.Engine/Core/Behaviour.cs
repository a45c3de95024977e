/*
 * Gives game behaviours their enabled flag, empty lifecycle and event callbacks, and short forms
 * for routines, copying and destroying. The callbacks do nothing here; CallbackScanner works out
 * which ones a subclass overrides. The internal fields record how far one instance has come in its
 * lifecycle, and a change of Enabled on a live object is passed to the runtime's Lifecycle.
 */
using System.Collections;
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Base of the game's behaviours. Override only the callbacks you use: the runtime dispatches a
/// callback only to the types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    /// <summary>
    /// RuntimeState keeps these fields out of copies, so an instantiated behaviour does not inherit
    /// the progress of its source. The unmarked _enabled is a setting, not progress.
    /// </summary>
    [RuntimeState] internal bool Awoken;
    [RuntimeState] internal bool Started;
    [RuntimeState] internal bool StartQueued;
    [RuntimeState] internal bool EnabledCalled;
    [RuntimeState] internal CallbackSet Callbacks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Setting the same value again must not announce a change.
            if (_enabled == value) return;
            _enabled = value;
            if (OwnerOrNull is not { } go) return; // set before attaching: nothing to tell yet
            // Objects that are not live, such as templates, only store the flag and get the engine
            // hook below.
            if (go.IsLive) go.Runtime!.Lifecycle.RefreshEnabled(this);
            EngineActivationChanged();
        }
    }

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;

    /// <summary>
    /// CallbackScanner finds these methods by name and parameter types, so a rename or a new
    /// callback needs the matching change in CallbackSet.
    /// </summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnPointerOver() { }
    protected internal virtual void OnPointerRelease() { }
    protected internal virtual void OnDestroy() { }

    // Timed routines.
    public Coroutine StartCoroutine(IEnumerator routine) => Game.Coroutines.Start(this, routine);
    /// <summary>
    /// Stopping only marks the routine as done; the next routine pass drops it from the running
    /// list.
    /// </summary>
    public void StopCoroutine(Coroutine routine) => Game.Coroutines.Stop(routine);
    public void StopAllCoroutines() => Game.Coroutines.StopAll(this);

    // Shorthands so behaviours read like the game's rules.
    protected static void Destroy(GameObject obj) => GameObject.Destroy(obj);
    protected static void Destroy(GameObject obj, float seconds) => GameObject.Destroy(obj, seconds);
    protected static void Destroy(Component component) => GameObject.Destroy(component);
    protected static GameObject Instantiate(GameObject original) => GameObject.Instantiate(original);
    protected static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation)
        => GameObject.Instantiate(original, position, rotation);
}
