/*
 * Puts components into a headless game, lets SceneDrawList collect them from the runtime's objects
 * and checks the resulting lists. Collect has to run after the scene is set up, since the lists
 * and TexturesWanted are read from what it gathered.
 */
using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Rendering;

public class SceneDrawListTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// The z position serves as the drawing order for GUI elements. The object is switched off only
    /// after it has its component, so an inactive one still carries something to leave out.
    /// </summary>
    private T Add<T>(string name, float z = 0f, bool active = true) where T : Component, new()
    {
        _game.Runtime.MakeCurrent();
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0.5f, 0.5f, z);
        var c = go.AddComponent<T>();
        go.SetActive(active);
        return c;
    }

    [Fact]
    public void Gui_elements_are_drawn_back_to_front_by_z_keeping_lookup_order_on_ties()
    {
        var front = Add<GuiText>("front", 5f);
        var back = Add<GuiTexture>("back", -1f);
        var middleA = Add<GuiTexture>("middle A", 2f);
        var middleB = Add<GuiText>("middle B", 2f);
        var list = new SceneDrawList();
        list.Collect(_game.Runtime.Objects);
        // Added as front, back, middle A, middle B. The two at z = 2 keep that order between them.
        Assert.Equal(new GuiElement[] { back, middleA, middleB, front }, list.Gui);
    }

    [Fact]
    public void Textures_are_wanted_at_the_sizes_the_passes_ask_for_and_a_name_asked_at_two_sizes_is_left_out()
    {
        Add<MeshRenderer>("bark").Material.Texture = "bark";
        Add<MeshRenderer>("bark again").Material.Texture = "bark";
        Add<MeshRenderer>("plain"); // no texture: nothing to make
        Add<ParticleSystem>("dust").Texture = "dust";
        Add<ParticleSystem>("default particle");
        Add<GuiTexture>("title").Texture = new Texture("menu_title", 512, 128);
        Add<GuiTexture>("bark picture").Texture = new Texture("bark", 128, 128); // bark at a second size
        Add<MeshRenderer>("off").Material.Texture = "hidden";
        // Switched off after its texture was set, so "hidden" is missing from the result because
        // of the object's state alone.
        _game.Runtime.Objects.Find("off")!.SetActive(false);
        var list = new SceneDrawList();
        list.Collect(_game.Runtime.Objects);

        // Sorted by name so that the test does not depend on the order in which textures are
        // reported.
        var wanted = list.TexturesWanted().OrderBy(w => w.Name, StringComparer.Ordinal).ToArray();

        // "bark" drops out because the GUI asks for it at 128 by 128 and the meshes at another
        // size. "particle" comes from the particle system that was given no texture.
        Assert.Equal([("dust", 64, 64), ("menu_title", 512, 128), ("particle", 64, 64)], wanted);
    }

    [Fact]
    public void Inactive_objects_and_disabled_components_are_not_drawn()
    {
        var shown = Add<MeshRenderer>("shown");
        Add<MeshRenderer>("hidden", active: false);
        Add<MeshRenderer>("disabled").Enabled = false;
        var light = Add<Light>("sun");
        var list = new SceneDrawList();
        list.Collect(_game.Runtime.Objects);
        Assert.Equal([shown], list.Meshes);
        Assert.Equal([light], list.Lights);
    }

    public void Dispose() => _game.Dispose();
}
