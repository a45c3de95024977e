using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// What the host reports for one frame. Touches may be left null: the first touch is then made
/// from the pointer (left button), so touch-driven behaviours work with a mouse. Keys that went down
/// and up again since the last report belong in <see cref="KeysDown"/> too.
/// </summary>
public sealed record InputSnapshot
{
    public Vector2 PointerPosition { get; init; }
    public bool PointerHeld { get; init; }
    /// <summary>
    /// Times the button went down since the last report, when the host can tell; 0 otherwise. A
    /// click inside one frame is reported as 1 with <see cref="PointerHeld"/> false.
    /// </summary>
    public int PointerPresses { get; init; }
    public float Wheel { get; init; }
    public IReadOnlyList<Touch>? Touches { get; init; }
    public IReadOnlySet<Key> KeysDown { get; init; } = EmptyKeys;
    public IReadOnlySet<Key> KeysHeld { get; init; } = EmptyKeys;

    /// <summary>The key is held now or went down since the last report.</summary>
    public bool GetKeyAny(Key key) => KeysHeld.Contains(key) || KeysDown.Contains(key);

    private static readonly HashSet<Key> EmptyKeys = new();
}
