using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// The input state of the current frame. Presses and releases the host saw between two frames are
/// never lost: when a report holds more of them than one frame can show (a click inside one frame),
/// they are played out over the following frames, one change a frame.
/// </summary>
public sealed class Input
{
    private InputSnapshot _now = new();
    private bool _prevHeld;
    private bool _hostHeld;
    private readonly Queue<bool> _heldLater = new();
    private Vector2 _prevPosition;
    private readonly List<Touch> _touches = new();

    /// <summary>Pointer position in pixels, origin at the bottom left.</summary>
    public Vector2 PointerPosition => _now.PointerPosition;
    public bool PointerHeld { get; private set; }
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
        bool held = NextHeld(snapshot);
        PointerHeld = held;
        PointerWentDown = held && !_prevHeld;
        PointerWentUp = !held && _prevHeld;
        PointerDelta = snapshot.PointerPosition - _prevPosition;
        _touches.Clear();
        if (snapshot.Touches != null) _touches.AddRange(snapshot.Touches);
        else if (held || PointerWentUp)
        {
            var phase = PointerWentDown ? TouchPhase.Began
                : PointerWentUp ? TouchPhase.Ended
                : PointerDelta != Vector2.Zero ? TouchPhase.Moved
                : TouchPhase.Stationary;
            _touches.Add(new Touch(0, phase, snapshot.PointerPosition, PointerWentDown ? Vector2.Zero : PointerDelta));
        }
        _prevHeld = held;
        _prevPosition = snapshot.PointerPosition;
    }

    /// <summary>The button state this frame shows: the next change still to be played out, else the host's state.</summary>
    private bool NextHeld(InputSnapshot snapshot)
    {
        int presses = Math.Max(0, snapshot.PointerPresses);
        if (presses > 0)
        {
            if (_hostHeld) _heldLater.Enqueue(false); // the earlier press ended first
            for (int i = 0; i < presses; i++)
            {
                _heldLater.Enqueue(true);
                if (i < presses - 1 || !snapshot.PointerHeld) _heldLater.Enqueue(false);
            }
        }
        else if (snapshot.PointerHeld != _hostHeld) _heldLater.Enqueue(snapshot.PointerHeld);
        _hostHeld = snapshot.PointerHeld;
        return _heldLater.Count > 0 ? _heldLater.Dequeue() : snapshot.PointerHeld;
    }
}
