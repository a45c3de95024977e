namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>
/// Logs "ObjectName.Callback" for every lifecycle call it gets. A test may hang one action on a
/// callback (run once, after the entry is logged) to act from inside the frame.
/// </summary>
public class Recorder : Behaviour
{
    private readonly Dictionary<string, Action<Recorder>> _once = new();

    public Recorder On(string callback, Action<Recorder> action)
    {
        _once[callback] = action;
        return this;
    }

    protected void Record(string callback)
    {
        EventLog.Of(Game).Add($"{Name}.{callback}");
        if (_once.Remove(callback, out var action)) action(this);
    }

    protected internal override void Awake() => Record("Awake");
    protected internal override void OnEnable() => Record("OnEnable");
    protected internal override void Start() => Record("Start");
    protected internal override void Update() => Record("Update");
    protected internal override void OnDisable() => Record("OnDisable");
    protected internal override void OnDestroy() => Record("OnDestroy");
}
