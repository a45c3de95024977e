using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers with the lit shader: opaque ones first, then see-through ones from far
/// to near. Off-screen objects are skipped; round meshes pick a level of detail by their size on screen.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly TextureLibrary _textures;
    private readonly LitShader _shader;
    private RlMaterial _material;
    private readonly List<(MeshRenderer Renderer, float Depth)> _transparent = new();

    public MeshPass(GpuMeshes meshes, TextureLibrary textures, LitShader shader)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    /// <summary>Triangles sent to the GPU in the last frame (for benchmarks).</summary>
    public int TrianglesDrawn { get; private set; }

    public void Draw(List<MeshRenderer> renderers, in ViewFrustum frustum)
    {
        TrianglesDrawn = 0;
        _transparent.Clear();
        foreach (var r in renderers)
        {
            if (r.Material.Color.A < 0.999f) _transparent.Add((r, frustum.ToLocal(r.Transform.Position).Z));
            else DrawOne(r, frustum);
        }
        _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (r, _) in _transparent) DrawOne(r, frustum);
    }

    private void DrawOne(MeshRenderer renderer, in ViewFrustum frustum)
    {
        var tr = renderer.Transform;
        var position = tr.Position;
        var scale = tr.LossyScale;
        var entry = _meshes.Get(renderer.Mesh);
        float radius = entry.BoundingRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        if (!frustum.MayContain(position, radius)) return;

        int level = entry.Round ? Math.Min(SphereLod.Pick(frustum.ProjectedRadius(position, radius)), entry.Levels.Length - 1) : 0;
        var mesh = entry.Levels[level];
        var material = renderer.Material;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.Texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
        _shader.SetMaterial(material);

        bool mirrored = GlConventions.Mirrors(scale);
        if (mirrored) Rlgl.SetCullFace(0); // front: a mirrored object's winding is turned around
        Raylib.DrawMesh(mesh, _material, GlConventions.ToRaylib(GlConventions.ModelMatrix(position, tr.Rotation, scale)));
        if (mirrored) Rlgl.SetCullFace(1);
        TrianglesDrawn += mesh.TriangleCount;
    }

    public void Dispose()
    {
        // The shader and textures belong to their owners; only the material's own map array goes.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
    }
}
