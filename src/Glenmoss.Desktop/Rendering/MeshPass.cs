using System.Numerics;
using Glenmoss.Engine;
using Raylib_cs;
using Color = Glenmoss.Engine.Color;
using RlMaterial = Raylib_cs.Material;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers with the lit shader: opaque ones first (round ones that share a mesh,
/// level of detail and material in one instanced call each), then see-through ones from far to near.
/// Off-screen objects are skipped; round meshes pick a level of detail by their size on screen.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly GpuMeshes _meshes;
    private readonly TextureLibrary _textures;
    private readonly LitShader _shader;
    private readonly LitShader _instancedShader;
    private RlMaterial _material;
    private readonly List<(MeshRenderer Renderer, float Depth)> _transparent = new();
    private readonly MeshBatches<DrawKey> _batches = new();

    /// <summary>What an opaque draw shares with others in one instanced call.</summary>
    private readonly record struct DrawKey(GpuMeshes.Entry Mesh, int Level, string? Texture, Color Color, Color Emission, bool Unlit);

    public MeshPass(GpuMeshes meshes, TextureLibrary textures, LitShader shader, LitShader instancedShader)
    {
        _meshes = meshes;
        _textures = textures;
        _shader = shader;
        _instancedShader = instancedShader;
        _material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Triangles sent to the GPU in the last frame (for benchmarks).</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Draw calls in the last frame (an instanced call counts once).</summary>
    public int DrawCalls { get; private set; }

    public void Draw(List<MeshRenderer> renderers, in ViewFrustum frustum)
    {
        TrianglesDrawn = 0;
        DrawCalls = 0;
        _transparent.Clear();
        _batches.Clear();
        foreach (var r in renderers)
        {
            var scale = r.Transform.LossyScale;
            var entry = _meshes.Get(r.Mesh);
            switch (DrawRoutes.For(r.Material, scale, entry.Round))
            {
                case DrawRoute.Sorted: _transparent.Add((r, frustum.ToLocal(r.Transform.Position).Z)); break;
                case DrawRoute.Single: DrawOne(r, entry, scale, frustum); break;
                default: AddToBatch(r, entry, scale, frustum); break;
            }
        }
        for (int i = 0; i < _batches.Count; i++) DrawBatch(i);
        _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (r, _) in _transparent) DrawOne(r, _meshes.Get(r.Mesh), r.Transform.LossyScale, frustum);
    }

    private void AddToBatch(MeshRenderer renderer, GpuMeshes.Entry entry, Vector3 scale, in ViewFrustum frustum)
    {
        var tr = renderer.Transform;
        var position = tr.Position;
        if (!Visible(entry, position, scale, frustum, out int level)) return;
        var m = renderer.Material;
        _batches.Add(new DrawKey(entry, level, m.Texture, m.Color, m.Emission, m.Unlit),
            GlConventions.ToRaylib(GlConventions.ModelMatrix(position, tr.Rotation, scale)));
    }

    private void DrawBatch(int group)
    {
        var key = _batches.KeyAt(group);
        var models = _batches.ModelsAt(group);
        var mesh = key.Mesh.Levels[key.Level];
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(key.Texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(key.Color);
        TrianglesDrawn += mesh.TriangleCount * models.Length;
        if (!_batches.Instanced(group))
        {
            _material.Shader = _shader.Shader;
            _shader.SetMaterial(key.Emission, key.Unlit);
            foreach (var model in models) Raylib.DrawMesh(mesh, _material, model);
            DrawCalls += models.Length;
            return;
        }
        _material.Shader = _instancedShader.Shader;
        _instancedShader.SetMaterial(key.Emission, key.Unlit);
        fixed (Matrix4x4* transforms = models) Raylib.DrawMeshInstanced(mesh, _material, transforms, models.Length);
        DrawCalls++;
        // raylib leaves the instance attributes on in the mesh's vertex array, reading a buffer it
        // has just freed; a plain draw of the mesh must not find them.
        Rlgl.EnableVertexArray(mesh.VaoId);
        for (int i = 0; i < 4; i++) Rlgl.DisableVertexAttribute((uint)(_instancedShader.InstanceTransformLocation + i));
        Rlgl.DisableVertexArray();
    }

    private void DrawOne(MeshRenderer renderer, GpuMeshes.Entry entry, Vector3 scale, in ViewFrustum frustum)
    {
        var tr = renderer.Transform;
        var position = tr.Position;
        if (!Visible(entry, position, scale, frustum, out int level)) return;

        var mesh = entry.Levels[level];
        var material = renderer.Material;
        _material.Shader = _shader.Shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.Texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(material.Color);
        _shader.SetMaterial(material.Emission, material.Unlit);

        bool mirrored = GlConventions.Mirrors(scale);
        if (mirrored) Rlgl.SetCullFace(0); // front: a mirrored object's winding is turned around
        Raylib.DrawMesh(mesh, _material, GlConventions.ToRaylib(GlConventions.ModelMatrix(position, tr.Rotation, scale)));
        if (mirrored) Rlgl.SetCullFace(1);
        TrianglesDrawn += mesh.TriangleCount;
        DrawCalls++;
    }

    /// <summary>False when off screen; else the level of detail to draw.</summary>
    private static bool Visible(GpuMeshes.Entry entry, Vector3 position, Vector3 scale, in ViewFrustum frustum, out int level)
    {
        float radius = entry.BoundingRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        level = 0;
        if (!frustum.MayContain(position, radius)) return false;
        if (entry.Round) level = Math.Min(SphereLod.Pick(frustum.ProjectedRadius(position, radius)), entry.Levels.Length - 1);
        return true;
    }

    public void Dispose()
    {
        // The shader and textures belong to their owners; only the material's own map array goes.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
    }
}
