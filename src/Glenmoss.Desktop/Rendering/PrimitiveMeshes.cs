/*
 * Generates the primitive shapes as vertex and index arrays, with a MeshBuilder collecting the
 * corners of each. The builder settles triangle winding from the normals, so the methods here need
 * only give correct outward normals and list a quad's corners in order around its edge. Round
 * shapes place their vertices by angle around y and repeat the first column at the end, because
 * the seam needs texture u of both 0 and 1. Cylinder and Capsule are assembled from the shared
 * tube, cap and dome helpers.
 */
using System.Numerics;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// The engine's primitive shapes, indexed and low-poly: a unit cube, a sphere of diameter 1, a
/// cylinder and a capsule of diameter 1 and height 2 (along y), a 10×10 plane facing +y and a
/// unit quad facing the viewer (−z).
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Corners are not shared between faces, since each face needs its own flat normal: 6 faces of
    /// 4 give 24 vertices and 12 triangles.
    /// </summary>
    public static MeshData Cube()
    {
        var b = new MeshBuilder();
        var axes = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            // Two axes across the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            // The y faces take x as u because a cross product of parallel axes would be zero and
            // collapse the face.
            var v = Vector3.Cross(n, u);
            var corners = new int[4];
            for (int i = 0; i < 4; i++)
            {
                // Walks around the face: (su, sv) runs (-,-), (+,-), (+,+), (-,+). AddQuad splits
                // along corners 0 and 2, so a zigzag order would give overlapping triangles.
                float su = i is 0 or 3 ? -0.5f : 0.5f, sv = i < 2 ? -0.5f : 0.5f;
                corners[i] = b.AddVertex(n * 0.5f + u * su + v * sv, n, new Vector2(su + 0.5f, 0.5f - sv));
            }
            b.AddQuad(corners[0], corners[1], corners[2], corners[3]);
        }
        return b.Build();
    }

    /// <summary>A UV sphere: <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public static MeshData Sphere(int segments, int rings)
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "A sphere needs at least 3 segments and 2 rings.");
        var b = new MeshBuilder();
        int top = b.AddVertex(new Vector3(0, 0.5f, 0), Vector3.UnitY, new Vector2(0.5f, 0f));
        // Holds only the rings between the poles. 8 segments and 4 rings make 3 × 9 grid vertices
        // plus 2 poles, 29 in all, and 48 triangles.
        var grid = new int[rings - 1, segments + 1];
        for (int r = 1; r < rings; r++)
        {
            // The angle is measured down from the top pole: with 4 rings, r = 2 gives a right
            // angle, the equator.
            float theta = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                grid[r - 1, s] = b.AddVertex(n * 0.5f, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        int bottom = b.AddVertex(new Vector3(0, -0.5f, 0), -Vector3.UnitY, new Vector2(0.5f, 1f));
        for (int s = 0; s < segments; s++)
        {
            b.AddTriangle(top, grid[0, s], grid[0, s + 1]);
            // Bands join neighbouring rings, so there are rings - 2 of them; with 2 rings there
            // are none and the two pole fans meet at the equator.
            for (int r = 0; r < rings - 2; r++)
                b.AddQuad(grid[r, s], grid[r + 1, s], grid[r + 1, s + 1], grid[r, s + 1]);
            b.AddTriangle(bottom, grid[rings - 2, s], grid[rings - 2, s + 1]);
        }
        return b.Build();
    }

    /// <summary>
    /// The tube and caps have separate rim vertices, because their normals differ and sharing them
    /// would round off the edge. 8 segments give 38 vertices and 32 triangles.
    /// </summary>
    public static MeshData Cylinder(int segments)
    {
        var b = new MeshBuilder();
        AddTube(b, segments, -1f, 1f, 0f, 1f);
        AddCap(b, segments, 1f);
        AddCap(b, segments, -1f);
        return b.Build();
    }

    /// <summary>A cylinder of height 1 between two half spheres: 2 tall, 1 across.</summary>
    public static MeshData Capsule(int segments, int capRings)
    {
        var b = new MeshBuilder();
        // The tube takes the middle half of the texture's height; each dome takes a quarter, so v
        // runs on without a jump where they meet.
        AddTube(b, segments, -0.5f, 0.5f, 0.25f, 0.75f);
        AddDome(b, segments, capRings, 0.5f, 1f);
        AddDome(b, segments, capRings, -0.5f, -1f);
        return b.Build();
    }

    /// <summary>
    /// A single quad without subdivision; texture v falls from 1 at z = -5 to 0 at z = 5.
    /// </summary>
    public static MeshData Plane()
    {
        var b = new MeshBuilder();
        int a = b.AddVertex(new Vector3(-5, 0, -5), Vector3.UnitY, new Vector2(0, 1));
        int c = b.AddVertex(new Vector3(5, 0, -5), Vector3.UnitY, new Vector2(1, 1));
        int d = b.AddVertex(new Vector3(5, 0, 5), Vector3.UnitY, new Vector2(1, 0));
        int e = b.AddVertex(new Vector3(-5, 0, 5), Vector3.UnitY, new Vector2(0, 0));
        b.AddQuad(a, c, d, e);
        return b.Build();
    }

    /// <summary>
    /// Texture u grows with x and v falls with y, so the image's top row lies along the upper edge.
    /// </summary>
    public static MeshData Quad()
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        int c = b.AddVertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        int d = b.AddVertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        int e = b.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.AddQuad(a, c, d, e);
        return b.Build();
    }

    /// <summary>
    /// y0 is the lower edge and gets v1, y1 the upper and gets v0, since v grows downward. The
    /// normals have no y part, which suits straight walls only.
    /// </summary>
    private static void AddTube(MeshBuilder b, int segments, float y0, float y1, float v0, float v1)
    {
        int[] low = new int[segments + 1], high = new int[segments + 1];
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var n = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            low[s] = b.AddVertex(n * 0.5f + new Vector3(0, y0, 0), n, new Vector2(s / (float)segments, v1));
            high[s] = b.AddVertex(n * 0.5f + new Vector3(0, y1, 0), n, new Vector2(s / (float)segments, v0));
        }
        for (int s = 0; s < segments; s++) b.AddQuad(low[s], low[s + 1], high[s + 1], high[s]);
    }

    /// <summary>
    /// The sign of y decides which way the cap faces, so y must not be 0: the normal would have no
    /// length to normalise.
    /// </summary>
    private static void AddCap(MeshBuilder b, int segments, float y)
    {
        var n = new Vector3(0, MathF.Sign(y), 0);
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var rim = new int[segments + 1];
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            // The texture coordinates trace a circle of radius 0.5 about (0.5, 0.5), so the cap
            // shows the disc that fits inside the texture.
            rim[s] = b.AddVertex(new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f), n,
                new Vector2(0.5f + MathF.Cos(phi) * 0.5f, 0.5f + MathF.Sin(phi) * 0.5f));
        }
        for (int s = 0; s < segments; s++) b.AddTriangle(centre, rim[s], rim[s + 1]);
    }

    /// <summary>Half a sphere of radius 0.5 centred at height <paramref name="centreY"/>, bulging toward <paramref name="side"/>.</summary>
    private static void AddDome(MeshBuilder b, int segments, int rings, float centreY, float side)
    {
        var centre = new Vector3(0, centreY, 0);
        int pole = b.AddVertex(centre + new Vector3(0, 0.5f * side, 0), new Vector3(0, side, 0), new Vector2(0.5f, side > 0 ? 0f : 1f));
        var grid = new int[rings, segments + 1];
        for (int r = 1; r <= rings; r++)
        {
            // A quarter turn from pole to rim: the last ring lies at centreY with level normals,
            // matching the tube's edge in place and shading.
            float theta = MathF.PI / 2 * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                // Only the y part follows side, so the lower dome mirrors the upper one; the
                // builder corrects the winding this reverses.
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta) * side, MathF.Sin(theta) * MathF.Sin(phi));
                // With 4 rings, r = 2 gives v = 0.125 on the upper dome and 0.875 on the lower.
                float v = side > 0 ? 0.25f * r / rings : 1f - 0.25f * r / rings;
                grid[r - 1, s] = b.AddVertex(centre + n * 0.5f, n, new Vector2(s / (float)segments, v));
            }
        }
        for (int s = 0; s < segments; s++)
        {
            b.AddTriangle(pole, grid[0, s], grid[0, s + 1]);
            // The grid includes the rim, unlike the sphere's ring count, which also spans the far
            // pole; hence rings - 1 bands here.
            for (int r = 0; r < rings - 1; r++) b.AddQuad(grid[r, s], grid[r + 1, s], grid[r + 1, s + 1], grid[r, s + 1]);
        }
    }
}
