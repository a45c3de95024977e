/*
 * Builds the primitive shapes once, uploads them through raylib and hands them out by name for
 * drawing. The constructor runs each shape through Add and Upload, so a GL context must already
 * exist; Get then only looks entries up. The round shapes' levels follow the order of
 * SphereLod.Levels, so an index picked there selects the matching mesh here.
 */
using Raylib_cs;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// The primitive meshes on the GPU, by engine mesh name; the round ones with levels of detail.
/// An unknown name draws as a cube (reported once).
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    public sealed record Entry(Mesh[] Levels, float BoundingRadius, bool Round);

    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Action<string> _warn;

    public GpuMeshes(Action<string> warn)
    {
        _warn = warn;
        Add("Cube", false, PrimitiveMeshes.Cube());
        Add("Sphere", true, SphereLod.Levels.Select(l => PrimitiveMeshes.Sphere(l.Segments, l.Rings)).ToArray());
        // Each dome is half a sphere and takes half its rings, but at least 2: 12 rings give 6, 3
        // give 2.
        Add("Capsule", true, SphereLod.Levels.Select(l => PrimitiveMeshes.Capsule(l.Segments, Math.Max(2, l.Rings / 2))).ToArray());
        Add("Cylinder", true, SphereLod.Levels.Select(l => PrimitiveMeshes.Cylinder(Math.Max(8, l.Segments))).ToArray());
        Add("Plane", false, PrimitiveMeshes.Plane());
        Add("Quad", false, PrimitiveMeshes.Quad());
    }

    public Entry Get(string name)
    {
        if (_byName.TryGetValue(name, out var e)) return e;
        if (_reported.Add(name)) _warn($"No mesh named '{name}'; drawing a cube instead.");
        return _byName["Cube"];
    }

    /// <summary>
    /// The radius is measured on level 0 alone and serves for culling whichever level is drawn.
    /// </summary>
    private void Add(string name, bool round, params MeshData[] levels)
        => _byName[name] = new Entry(levels.Select(Upload).ToArray(), levels[0].BoundingRadius(), round);

    private static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<float>());
        data.Normals.CopyTo(mesh.NormalsAs<float>());
        data.TexCoords.CopyTo(mesh.TexCoordsAs<float>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        // Clearing the dictionary keeps a second Dispose from unloading twice; it also removes the
        // cube, so Get throws from then on.
        foreach (var e in _byName.Values)
            foreach (var m in e.Levels) Raylib.UnloadMesh(m);
        _byName.Clear();
    }
}
