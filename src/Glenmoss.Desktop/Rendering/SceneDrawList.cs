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

    /// <summary>
    /// The textures this list will ask for, at the sizes the passes ask for them (meshes at the
    /// default size, particles at their side, GUI pictures at their own); a name asked for at two sizes is
    /// left out, since whichever pass asks first decides its size.
    /// </summary>
    public IReadOnlyCollection<(string Name, int Width, int Height)> TexturesWanted()
    {
        var sizes = new Dictionary<string, (int Width, int Height)>(StringComparer.Ordinal);
        var mixed = new HashSet<string>(StringComparer.Ordinal);
        void Want(string? name, int width, int height)
        {
            if (string.IsNullOrEmpty(name) || mixed.Contains(name)) return;
            if (!sizes.TryGetValue(name, out var size)) sizes[name] = (width, height);
            else if (size != (width, height)) { sizes.Remove(name); mixed.Add(name); }
        }
        foreach (var m in Meshes) Want(m.Material.Texture, TextureLibrary.DefaultSide, TextureLibrary.DefaultSide);
        foreach (var p in Particles) Want(p.Texture ?? "particle", BillboardPass.ParticleTextureSide, BillboardPass.ParticleTextureSide);
        foreach (var g in Gui)
            if (g is GuiTexture { Texture: { } t }) Want(t.Name, t.Width, t.Height);
        return sizes.Select(s => (s.Key, s.Value.Width, s.Value.Height)).ToList();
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
