using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>The input state of the current frame.</summary>
public sealed class Input
{
    private InputSnapshot _now = new();
    private bool _prevHeld;
    private Vector2 _prevPosition;
    private readonly List<Touch> _touches = new();

    /// <summary>Pointer position in pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition => _now.PointerPosition;
    public bool PointerHeld => _now.PointerHeld;
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    /// <summary>Mouse wheel movement this frame (positive away from the user).</summary>
    public float Wheel => _now.Wheel;

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];
    public IReadOnlyList<Touch> Touches => _touches;

    public bool GetKeyDown(Key key) => _now.KeysDown.Contains(key);
    public bool GetKey(Key key) => _now.KeysHeld.Contains(key) || _now.KeysDown.Contains(key);

    internal void BeginFrame(InputSnapshot snapshot)
    {
        _now = snapshot;
        PointerWentDown = snapshot.PointerHeld && !_prevHeld;
        PointerWentUp = !snapshot.PointerHeld && _prevHeld;
        PointerDelta = snapshot.PointerPosition - _prevPosition;
        _touches.Clear();
        if (snapshot.Touches != null) _touches.AddRange(snapshot.Touches);
        else if (snapshot.PointerHeld || PointerWentUp)
        {
            var phase = PointerWentDown ? TouchPhase.Began
                : PointerWentUp ? TouchPhase.Ended
                : PointerDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches.Add(new Touch(0, phase, snapshot.PointerPosition, PointerWentDown ? Vector2.Zero : PointerDelta));
        }
        _prevHeld = snapshot.PointerHeld;
        _prevPosition = snapshot.PointerPosition;
    }
}
