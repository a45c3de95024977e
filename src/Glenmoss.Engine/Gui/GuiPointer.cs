using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// Frame step 4: the topmost enabled GUI element under the pointer gets OnPointerOver; a release
/// over the element on which the press began gets OnPointerRelease.
/// </summary>
internal sealed class GuiPointer
{
    private readonly Runtime _runtime;
    // The live elements, so a frame looks at these and not at every object of the scene.
    private readonly List<GuiElement> _elements = new();
    private readonly List<GuiElement> _tied = new();
    private readonly List<Component> _sending = new();
    private GameObject? _pressed;

    public GuiPointer(Runtime runtime) => _runtime = runtime;

    internal void Add(GuiElement element) => _elements.Add(element);
    internal void Remove(GuiElement element) => _elements.Remove(element);

    /// <summary>The highest-z element under the pixel that takes the pointer; at equal z the first in lookup order.</summary>
    public GameObject? Topmost(Vector2 pixel)
    {
        int w = _runtime.Screen.Width, h = _runtime.Screen.Height;
        _tied.Clear();
        foreach (var e in _elements)
        {
            if (!e.IsActiveAndEnabled || !e.PointerTarget) continue;
            if (_tied.Count > 0 && e.Order < _tied[0].Order) continue;
            if (!e.HitTest(pixel, w, h)) continue;
            if (_tied.Count > 0 && e.Order > _tied[0].Order) _tied.Clear();
            _tied.Add(e);
        }
        if (_tied.Count <= 1) return _tied.Count == 1 ? _tied[0].GameObject : null;
        return _runtime.Objects.FirstActive(_tied, static (go, tied) =>
        {
            foreach (var e in tied)
                if (e.GameObject == go) return true;
            return false;
        });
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
        // A copy, as a behaviour may add or remove components; kept between frames so hovering costs nothing.
        _sending.Clear();
        _sending.AddRange(go.Components);
        try
        {
            foreach (var c in _sending)
                if (c is Behaviour { Started: true } b && b.IsActiveAndEnabled && b.Callbacks.Has(which))
                    _runtime.Lifecycle.Guard(b, which, call);
        }
        finally { _sending.Clear(); }
    }
}
