namespace Glenmoss.Engine;

/// <summary>
/// Calls the lifecycle callbacks (Awake, OnEnable, Start, OnDisable, OnDestroy) at the right moments
/// and keeps the per-callback dispatch lists, so a frame only calls the behaviours that override
/// a callback.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly DispatchList _update = new();
    private readonly DispatchList _fixedUpdate = new();
    private readonly List<Behaviour> _startQueue = new();

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    public int UpdateCount => _update.Count;
    public int FixedUpdateCount => _fixedUpdate.Count;

    public void ComponentAdded(Component c)
    {
        _runtime.Objects.Changed();
        c.EngineAttach();
        if (c is not Behaviour b) return;
        if (b.Callbacks.Has(CallbackSet.Update)) _update.Add(b);
        if (b.Callbacks.Has(CallbackSet.FixedUpdate)) _fixedUpdate.Add(b);
        if (b.GameObject.ActiveInHierarchy) Activate(b);
    }

    public void ComponentRemoved(Component c, bool wasActive)
    {
        _runtime.Objects.Changed();
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) { b.EnabledCalled = false; Guard(b, CallbackSet.OnDisable, b.OnDisable); }
            if (b.Awoken) Guard(b, CallbackSet.OnDestroy, b.OnDestroy);
            _runtime.Coroutines.StopAll(b);
            _update.Remove(b);
            _fixedUpdate.Remove(b);
        }
        c.IsDestroyed = true;
        c.EngineDetach();
    }

    /// <summary>An object's own active flag or its parent changed; walk the affected subtree.</summary>
    public void HierarchyActivationChanged(GameObject root, bool wasActive)
    {
        bool nowActive = root.ActiveInHierarchy;
        if (wasActive == nowActive) return;
        Walk(root.Transform, nowActive, isRoot: true);
    }

    private void Walk(Transform t, bool nowActive, bool isRoot = false)
    {
        var go = t.GameObject;
        // The object that changed is walked whatever its own flag; below it, a child switched off
        // by itself was inactive before and after.
        if ((!isRoot && !go.ActiveSelf) || go.IsDestroyed) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            c.EngineActivationChanged();
            if (c is not Behaviour b) continue;
            if (nowActive) Activate(b);
            else Deactivate(b);
        }
        foreach (var child in t.Children.ToArray()) Walk(child, nowActive);
    }

    public void RefreshEnabled(Behaviour b)
    {
        _runtime.Objects.Changed();
        if (!b.GameObject.ActiveInHierarchy || b.IsDestroyed) return;
        if (b.Enabled) Activate(b);
        else if (b.EnabledCalled) { b.EnabledCalled = false; Guard(b, CallbackSet.OnDisable, b.OnDisable); }
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            Guard(b, CallbackSet.Awake, b.Awake);
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (!b.Enabled || b.EnabledCalled) return;
        b.EnabledCalled = true;
        Guard(b, CallbackSet.OnEnable, b.OnEnable);
        if (!b.Started && !b.StartQueued) { b.StartQueued = true; _startQueue.Add(b); }
    }

    private void Deactivate(Behaviour b)
    {
        if (b.EnabledCalled) { b.EnabledCalled = false; Guard(b, CallbackSet.OnDisable, b.OnDisable); }
        _runtime.Coroutines.StopAll(b);
    }

    /// <summary>Frame step 2: Start for every behaviour that has not started, including ones created by a Start.</summary>
    public void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            foreach (var b in batch)
            {
                b.StartQueued = false;
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                Guard(b, CallbackSet.Start, b.Start);
            }
        }
    }

    public void RunUpdates() => _update.ForEach(this, CallbackSet.Update, static b => b.Update());
    public void RunFixedUpdates() => _fixedUpdate.ForEach(this, CallbackSet.FixedUpdate, static b => b.FixedUpdate());

    public void Compact()
    {
        _update.Compact();
        _fixedUpdate.Compact();
    }

    /// <summary>
    /// A failing behaviour ends only its own call: the exception is logged and the frame goes on.
    /// </summary>
    internal void Guard(Behaviour b, CallbackSet which, Action call)
    {
        if (!b.Callbacks.Has(which)) return;
        try { call(); }
        catch (Exception e) when (!_runtime.RethrowBehaviourExceptions)
        {
            _runtime.Log.Error($"{which} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {e}");
        }
    }

    /// <summary>The same, for a call that takes the behaviour (a static lambda: no closure each frame).</summary>
    internal void Guard(Behaviour b, CallbackSet which, Action<Behaviour> call)
    {
        if (!b.Callbacks.Has(which)) return;
        try { call(b); }
        catch (Exception e) when (!_runtime.RethrowBehaviourExceptions)
        {
            _runtime.Log.Error($"{which} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {e}");
        }
    }

    private sealed class DispatchList
    {
        private readonly List<Behaviour?> _items = new();
        private bool _holes;

        public int Count => _items.Count(i => i is { IsDestroyed: false });

        public void Add(Behaviour b) => _items.Add(b);

        // The behaviour is marked destroyed right after; passes skip it and Compact drops it
        // (no search per removal, so clearing a level of thousands of acorns stays linear).
        public void Remove(Behaviour b) => _holes = true;

        public void ForEach(Lifecycle owner, CallbackSet which, Action<Behaviour> call)
        {
            int n = _items.Count; // behaviours added during the pass wait for the next one
            for (int i = 0; i < n; i++)
            {
                var b = _items[i];
                if (b == null || !b.Started || !b.IsActiveAndEnabled) continue;
                try { call(b); }
                catch (Exception e) when (!owner._runtime.RethrowBehaviourExceptions)
                {
                    owner._runtime.Log.Error($"{which} of {b.GetType().Name} on '{b.GameObject.Name}' failed: {e}");
                }
            }
        }

        public void Compact()
        {
            if (!_holes) return;
            _items.RemoveAll(i => i == null || i.IsDestroyed);
            _holes = false;
        }
    }
}
