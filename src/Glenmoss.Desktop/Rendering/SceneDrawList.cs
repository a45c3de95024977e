using Glenmoss.Engine;

namespace Glenmoss.Desktop.Rendering;

/// <summary>The frame's drawable components, gathered in one walk over the active objects; the lists are reused, so a frame allocates nothing.</summary>
internal sealed class SceneDrawList
{
    private readonly List<GameObject> _active = new();

    public List<MeshRenderer> Meshes { get; } = new();
    public List<ParticleSystem> Particles { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<TextMesh> Texts { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<GuiElement> Gui { get; } = new();

    public void Collect(SceneObjects objects)
    {
        Meshes.Clear(); Particles.Clear(); Lines.Clear(); Texts.Clear(); Lights.Clear(); Gui.Clear();
        objects.CollectActive(_active);
        foreach (var go in _active)
        {
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour { Enabled: true } b || b.IsDestroyed) continue;
                switch (b)
                {
                    case MeshRenderer m: Meshes.Add(m); break;
                    case ParticleSystem p: Particles.Add(p); break;
                    case LineRenderer l: Lines.Add(l); break;
                    case TextMesh t: Texts.Add(t); break;
                    case Light light: Lights.Add(light); break;
                    case GuiElement g: Gui.Add(g); break;
                }
            }
        }
        _active.Clear();
        SortByOrder(Gui);
    }

    /// <summary>Higher z in front; equal z keeps lookup order (a stable insertion sort: GUI lists are short and mostly sorted).</summary>
    private static void SortByOrder(List<GuiElement> gui)
    {
        for (int i = 1; i < gui.Count; i++)
        {
            var item = gui[i];
            float order = item.Order;
            int j = i - 1;
            while (j >= 0 && gui[j].Order > order)
            {
                gui[j + 1] = gui[j];
                j--;
            }
            gui[j + 1] = item;
        }
    }
}
