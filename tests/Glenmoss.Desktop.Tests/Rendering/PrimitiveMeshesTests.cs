/*
 * Builds the primitive meshes at low detail and checks their geometry: winding, normals, texture
 * coordinates, sizes and vertex sharing. Make turns a shape's name into a mesh, while P and N read
 * one vertex out of the flat arrays. The last tests cover the sphere's levels of detail, both
 * their triangle counts and the choice by size on screen.
 */
using System.Numerics;
using Glenmoss.Desktop.Rendering;

namespace Glenmoss.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    public static TheoryData<string> Names => new() { "Cube", "Sphere", "Cylinder", "Capsule", "Plane", "Quad" };

    /// <summary>
    /// A name without an arm of its own yields the quad, so a new shape needs an arm here as well
    /// as an entry in Names.
    /// </summary>
    private static MeshData Make(string name) => name switch
    {
        "Cube" => PrimitiveMeshes.Cube(),
        "Sphere" => PrimitiveMeshes.Sphere(12, 8),
        "Cylinder" => PrimitiveMeshes.Cylinder(12),
        "Capsule" => PrimitiveMeshes.Capsule(12, 4),
        "Plane" => PrimitiveMeshes.Plane(),
        _ => PrimitiveMeshes.Quad(),
    };

    /// <summary>
    /// Three floats make one vertex, so vertex 2 starts at index 6.
    /// </summary>
    private static Vector3 P(MeshData m, int i) => new(m.Positions[i * 3], m.Positions[i * 3 + 1], m.Positions[i * 3 + 2]);
    private static Vector3 N(MeshData m, int i) => new(m.Normals[i * 3], m.Normals[i * 3 + 1], m.Normals[i * 3 + 2]);

    /// <summary>
    /// Seen in GL after the z mirror, a face is front-facing when its corners run counter-clockwise
    /// around its outward normal; in engine space that is the other way round.
    /// </summary>
    [Theory, MemberData(nameof(Names))]
    public void Every_triangle_faces_outward_once_mirrored_into_GL(string name)
    {
        var m = Make(name);
        var flip = new Vector3(1, 1, -1);
        for (int t = 0; t < m.TriangleCount; t++)
        {
            int a = m.Indices[t * 3], b = m.Indices[t * 3 + 1], c = m.Indices[t * 3 + 2];
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise. The corners are mirrored before it is taken, because negating z
            // reverses the winding.
            var glFace = Vector3.Cross(P(m, b) * flip - P(m, a) * flip, P(m, c) * flip - P(m, a) * flip);
            // The sum is not normalised since only the sign of the dot product counts. A triangle
            // without area gives 0 and fails too.
            var glNormal = (N(m, a) + N(m, b) + N(m, c)) * flip;
            Assert.True(Vector3.Dot(glFace, glNormal) > 0, $"{name}: triangle {t} is wound inward");
        }
    }

    [Theory, MemberData(nameof(Names))]
    public void Normals_are_unit_length_and_texture_coordinates_within_0_and_1(string name)
    {
        var m = Make(name);
        for (int i = 0; i < m.VertexCount; i++) Assert.Equal(1f, N(m, i).Length(), 3);
        Assert.All(m.TexCoords, uv => Assert.InRange(uv, 0f, 1f));
    }

    /// <summary>
    /// The numbers are half sizes of a centred shape: the cylinder's y of 1 means 2 high, and the
    /// plane's 5 by 5 means 10 by 10.
    /// </summary>
    [Theory]
    [InlineData("Cube", 0.5f, 0.5f, 0.5f)]
    [InlineData("Sphere", 0.5f, 0.5f, 0.5f)]
    [InlineData("Cylinder", 0.5f, 1f, 0.5f)]
    [InlineData("Capsule", 0.5f, 1f, 0.5f)]
    [InlineData("Plane", 5f, 0f, 5f)]
    [InlineData("Quad", 0.5f, 0.5f, 0f)]
    public void Shapes_have_the_engine_primitive_sizes(string name, float x, float y, float z)
    {
        var m = Make(name);
        // Keeps the largest absolute coordinate per axis over the vertices.
        var max = Enumerable.Range(0, m.VertexCount).Aggregate(Vector3.Zero, (acc, i) => Vector3.Max(acc, Vector3.Abs(P(m, i))));
        Assert.Equal(x, max.X, 3);
        Assert.Equal(y, max.Y, 3);
        Assert.Equal(z, max.Z, 3);
    }

    [Fact]
    public void The_quad_faces_the_viewer_and_the_plane_faces_up()
    {
        // A viewer looking along +z sees the side whose normal points back along -z.
        Assert.Equal(-Vector3.UnitZ, N(PrimitiveMeshes.Quad(), 0));
        Assert.Equal(Vector3.UnitY, N(PrimitiveMeshes.Plane(), 0));
    }

    [Fact]
    public void Sphere_vertices_lie_on_the_surface_and_are_shared_between_triangles()
    {
        var m = PrimitiveMeshes.Sphere(12, 8);
        for (int i = 0; i < m.VertexCount; i++) Assert.Equal(0.5f, P(m, i).Length(), 4);
        // Without sharing there would be as many vertices as indices; here they must be fewer than
        // half.
        Assert.True(m.VertexCount * 2 < m.Indices.Length, "an indexed sphere reuses its vertices");
    }

    [Fact]
    public void Levels_of_detail_get_coarser_and_the_coarsest_acorn_is_cheap()
    {
        var counts = SphereLod.Levels.Select(l => PrimitiveMeshes.Sphere(l.Segments, l.Rings).TriangleCount).ToArray();
        // Pairs a level with the next one, so equal counts fail as well.
        Assert.True(counts.Zip(counts.Skip(1)).All(p => p.First > p.Second), string.Join(", ", counts));
        Assert.True(counts[^1] <= 128, $"coarsest sphere has {counts[^1]} triangles");
    }

    /// <summary>
    /// Larger radii pick lower levels, and a radius of 0 still gives a valid level.
    /// </summary>
    [Theory]
    [InlineData(500f, 0)]
    [InlineData(90f, 0)]
    [InlineData(50f, 1)]
    [InlineData(20f, 2)]
    [InlineData(3f, 3)]
    [InlineData(0f, 3)]
    public void Level_of_detail_follows_the_size_on_screen(float radiusPixels, int level)
        => Assert.Equal(level, SphereLod.Pick(radiusPixels));
}
