using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Rendering;

public class SceneDrawListTests : IDisposable
{
    private readonly HeadlessGame _game = new();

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
        Assert.Equal(new GuiElement[] { back, middleA, middleB, front }, list.Gui);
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
