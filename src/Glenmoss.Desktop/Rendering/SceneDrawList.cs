using Glenmoss.Engine;

namespace Glenmoss.Desktop.Rendering;

/// <summary>The frame's drawable components, gathered in one walk over the active objects.</summary>
internal sealed class SceneDrawList
{
    public List<MeshRenderer> Meshes { get; } = new();
    public List<ParticleSystem> Particles { get; } = new();
    public List<LineRenderer> Lines { get; } = new();
    public List<TextMesh> Texts { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<GuiElement> Gui { get; } = new();

    public void Collect(SceneObjects objects)
    {
        Meshes.Clear(); Particles.Clear(); Lines.Clear(); Texts.Clear(); Lights.Clear(); Gui.Clear();
        foreach (var go in objects.Active())
        {
            foreach (var c in go.Components)
            {
                if (c is not Behaviour { Enabled: true } b || b.IsDestroyed) continue;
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
        // Higher z in front; equal z keeps lookup order.
        var ordered = Gui.OrderBy(g => g.Order).ToList();
        Gui.Clear();
        Gui.AddRange(ordered);
    }
}
