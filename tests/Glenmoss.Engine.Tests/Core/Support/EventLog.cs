namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>What the recording behaviours of one runtime saw, in order.</summary>
public sealed class EventLog
{
    private readonly List<string> _events = new();

    /// <summary>The log of a runtime (each runtime starts with an empty one).</summary>
    public static EventLog Of(Runtime runtime) => runtime.Service(() => new EventLog());

    public void Add(string entry) => _events.Add(entry);

    public IReadOnlyList<string> Events => _events;

    /// <summary>The entries so far as one line, separated by spaces.</summary>
    public string Text => string.Join(" ", _events);

    public void Clear() => _events.Clear();
}
