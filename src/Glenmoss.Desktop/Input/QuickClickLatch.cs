using Raylib_cs;

namespace Glenmoss.Desktop.Input;

/// <summary>
/// Raylib keeps only the mouse buttons' state at each frame, so a press and release that both come
/// between two frames (a touchpad tap, a quick click) leave no trace. The window library under it
/// can keep such a release ("sticky" buttons) but raylib does not expose the switch, so this finds
/// the window's input settings by their known values (the minimum size we set, no maximum or
/// aspect limits, lock-key modifiers on, normal cursor) and turns it on. Where the values are not
/// found exactly (another library version), it stays off and quick clicks go unseen as before.
/// </summary>
internal sealed unsafe class QuickClickLatch
{
    private const int DontCare = -1, CursorNormal = 0x00034001, Stuck = 3, Released = 0;
    private const int SearchInts = 256;

    private readonly byte* _buttons;

    private QuickClickLatch(byte* buttons) => _buttons = buttons;

    /// <summary>Call right after setting the window's minimum size; null when the settings are not found.</summary>
    public static QuickClickLatch? TryOpen(int minWidth, int minHeight)
    {
        var window = (int*)Raylib.GetWindowHandle();
        if (window == null) return null;
        for (int i = 0; i + 10 < SearchInts; i++)
        {
            if (window[i] != minWidth || window[i + 1] != minHeight) continue;
            bool limitsFree = window[i + 2] == DontCare && window[i + 3] == DontCare && window[i + 4] == DontCare && window[i + 5] == DontCare;
            // sticky keys off, sticky buttons off, lock-key modifiers on, normal cursor
            bool modes = window[i + 6] == 0 && window[i + 7] == 0 && window[i + 8] == 1 && window[i + 9] == CursorNormal;
            if (!limitsFree || !modes) continue;
            window[i + 7] = 1;
            return new QuickClickLatch((byte*)(window + i + 10));
        }
        return null;
    }

    /// <summary>True when the left button was released since the last call (the release is then forgotten).</summary>
    public bool TakeRelease()
    {
        if (_buttons[0] != Stuck) return false;
        _buttons[0] = Released;
        return true;
    }
}
