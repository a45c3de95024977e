using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Rendering;

public class DrawRoutesTests
{
    public static TheoryData<float, Vector3, bool, DrawRoute> Cases => new()
    {
        { 1f, new Vector3(0.5f, 0.5f, 0.5f), true, DrawRoute.Batched },
        { 1f, new Vector3(0.56f, 0.3f, 0.56f), true, DrawRoute.Batched },
        // Mirrored: the cull face is flipped for this draw alone.
        { 1f, new Vector3(-1f, 1f, 1f), true, DrawRoute.Single },
        { 1f, new Vector3(-1f, -1f, 1f), true, DrawRoute.Batched },
        // Flat-sided meshes keep their place in the list.
        { 1f, Vector3.One, false, DrawRoute.Single },
        // See-through goes far to near, whatever its mesh.
        { 0.5f, Vector3.One, true, DrawRoute.Sorted },
        { 0.5f, new Vector3(-1f, 1f, 1f), false, DrawRoute.Sorted },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Each_draw_takes_the_route_its_material_scale_and_mesh_allow(float alpha, Vector3 scale, bool round, DrawRoute route)
    {
        var material = new Material { Color = new Color(0.8f, 0.4f, 0.2f, alpha) };
        Assert.Equal(route, DrawRoutes.For(material, scale, round));
    }
}
