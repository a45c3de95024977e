using System.Collections;

namespace Glenmoss.Engine;

/// <summary>Waits a timed routine can yield. Yielding null waits for the next frame.</summary>
public sealed class WaitForEndOfFrame { }

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed routine; yielding a Task waits for it to complete.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine) { Owner = owner; Stack.Push(routine); }
    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Waiting { get; set; }
    internal double WakeAt { get; set; }
    /// <summary>Frame during whose updates it started: its first wait cannot end in that frame's routine step.</summary>
    internal int HeldInFrame { get; set; } = -1;
    public bool IsDone { get; internal set; }
}

/// <summary>
/// Runs timed routines: started at once up to their first wait, resumed after the frame's updates,
/// or at the end of the frame for end-of-frame waits.
/// </summary>
public sealed class Coroutines
{
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = new();

    internal Coroutines(Runtime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    /// <summary>Set while the frame's Update calls run (frame step 5, before the routines).</summary>
    internal bool UpdatesRunning { get; set; }

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // A destroyed owner would never stop it again.
        if (owner.IsDestroyed || owner.GameObject.IsDestroyed)
        {
            _runtime.Log.Warning($"Timed routine not started: {owner.GetType().Name} on '{owner.GameObject.Name}' was destroyed.");
            co.IsDone = true;
            return co;
        }
        if (!owner.IsActiveAndEnabled && owner.GameObject.IsLive)
        {
            _runtime.Log.Warning($"Timed routine not started: '{owner.GameObject.Name}' is inactive.");
            co.IsDone = true;
            return co;
        }
        // Yielding null from a routine started by an Update waits for the next frame, not this frame's routine step.
        if (UpdatesRunning) co.HeldInFrame = _runtime.Time.FrameCount;
        _running.Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co) { co.IsDone = true; }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in _running) if (co.Owner == owner) co.IsDone = true;
    }

    /// <summary>Frame step 5: resume routines whose wait is over (end-of-frame waits excluded).</summary>
    internal void RunFrame() => Run(endOfFrame: false);

    /// <summary>Frame step 6: resume routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (co.Waiting is WaitForEndOfFrame != endOfFrame) continue;
            if (!endOfFrame && co.HeldInFrame == _runtime.Time.FrameCount) continue;
            if (!Ready(co)) continue;
            Advance(co);
        }
        _running.RemoveAll(c => c.IsDone);
    }

    /// <summary>Moves every game-time wait by the same time, so each keeps the wait it had left.</summary>
    internal void ShiftWaits(double by)
    {
        foreach (var co in _running)
            if (co.Waiting is WaitForSeconds) co.WakeAt += by;
    }

    private bool Ready(Coroutine co) => co.Waiting switch
    {
        null or WaitForEndOfFrame => true,
        WaitForSeconds => _runtime.Time.NowExact >= co.WakeAt - 1e-9,
        WaitForSecondsRealtime => _runtime.Time.RealTimeExact >= co.WakeAt,
        WaitUntil w => w.Condition(),
        Task t => t.IsCompleted,
        Coroutine inner => inner.IsDone,
        _ => true,
    };

    private void Advance(Coroutine co)
    {
        try
        {
            while (co.Stack.Count > 0)
            {
                var top = co.Stack.Peek();
                if (!top.MoveNext())
                {
                    co.Stack.Pop();
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested) { co.Stack.Push(nested); continue; }
                co.Waiting = y;
                co.WakeAt = y switch
                {
                    WaitForSeconds s => _runtime.Time.NowExact + s.Seconds,
                    WaitForSecondsRealtime r => _runtime.Time.RealTimeExact + r.Seconds,
                    _ => 0,
                };
                return;
            }
            co.IsDone = true;
        }
        catch (Exception e) when (!_runtime.RethrowBehaviourExceptions)
        {
            co.IsDone = true;
            _runtime.Log.Error($"Timed routine of {co.Owner.GetType().Name} on '{co.Owner.GameObject.Name}' failed: {e}");
        }
    }
}
