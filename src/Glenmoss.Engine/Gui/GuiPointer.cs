using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Frame step 4: the topmost enabled GUI element under the pointer gets OnPointerOver; a release
/// over the element on which the press began gets OnPointerRelease.
/// </summary>
internal sealed class GuiPointer
{
    private readonly Runtime _runtime;
    private GameObject? _pressed;

    public GuiPointer(Runtime runtime) => _runtime = runtime;

    public GameObject? Topmost(Vector2 pixel)
    {
        int w = _runtime.Screen.Width, h = _runtime.Screen.Height;
        GuiElement? best = null;
        foreach (var go in _runtime.Objects.Active())
        {
            foreach (var c in go.Components)
            {
                if (c is not GuiElement e || !e.IsActiveAndEnabled) continue;
                if (best != null && e.Order <= best.Order) continue;
                if (e.HitTest(pixel, w, h)) best = e;
            }
        }
        return best?.GameObject;
    }

    public void Run()
    {
        var input = _runtime.Input;
        var over = Topmost(input.PointerPosition);
        if (input.PointerWentDown) _pressed = over;
        if (over != null) Send(over, CallbackSet.OnPointerOver, static b => b.OnPointerOver());
        if (input.PointerWentUp)
        {
            var pressed = _pressed;
            _pressed = null;
            if (over != null && over == pressed && !over.IsDestroyed)
                Send(over, CallbackSet.OnPointerRelease, static b => b.OnPointerRelease());
        }
    }

    private void Send(GameObject go, CallbackSet which, Action<Behaviour> call)
    {
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour { Started: true } b && b.IsActiveAndEnabled && b.Callbacks.HasFlag(which))
                _runtime.Lifecycle.Guard(b, which, () => call(b));
    }
}
