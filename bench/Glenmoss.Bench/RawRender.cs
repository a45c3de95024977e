/*
 * Draws a runtime's scene through Raylib directly, as the baseline for the engine's renderer. The
 * constructor resolves the camera matrices and lights once, and for each active object with a mesh
 * renderer stores a mesh level, texture, colour and model matrix. Frame only replays that list, so
 * objects moved or added later are not reflected. The window must be open from construction until
 * disposal.
 */
using System.Numerics;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Glenmoss.Bench;

/// <summary>
/// The render bench's peer: Raylib-cs alone drawing the same meshes (same levels of detail, same
/// matrices, textures and lit shader) through the same camera, from a list made once, as a
/// hand-written program would.
/// </summary>
internal sealed unsafe class RawRender : IDisposable
{
    private readonly GpuMeshes _meshes = new(_ => { });
    private readonly TextureLibrary _textures;
    private readonly LitShader _shader = new();
    private readonly List<(Mesh Mesh, Texture2D Texture, Raylib_cs.Color Color, Matrix4x4 Model)> _draws = new();
    private readonly List<Light> _lights = new();
    private RlMaterial _material;
    private readonly Matrix4x4 _projection, _view;
    private readonly Vector3 _cameraPosition;
    private readonly Raylib_cs.Color _sky;
    private readonly RenderSettings _settings;

    public RawRender(Runtime runtime, string resourcesFolder, int width, int height)
    {
        _textures = new TextureLibrary(resourcesFolder);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _settings = runtime.RenderSettings;

        // Camera.Main is static and takes no runtime, so the given one is made current before it
        // is asked.
        runtime.MakeCurrent();
        var camera = Engine.Camera.Main ?? throw new InvalidOperationException("The bench scene has no camera.");
        var tr = camera.Transform;
        float aspect = width / (float)height;
        _projection = GlConventions.Perspective(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        _view = GlConventions.ViewMatrix(tr.Position, tr.Rotation);
        _cameraPosition = tr.Position;
        _sky = ColorConvert.ToRaylib(camera.BackgroundColor.WithAlpha(1f));
        var frustum = new ViewFrustum(tr.Position, tr.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip, false, 5f, height);

        foreach (var go in runtime.Objects.Active())
        {
            if (go.GetComponent<Light>() is { } light) _lights.Add(light);
            if (go.GetComponent<MeshRenderer>() is not { } r) continue;
            var entry = _meshes.Get(r.Mesh);
            var t = r.Transform;
            var scale = t.LossyScale;
            // The largest scale axis is used so that the sphere still encloses a stretched mesh:
            // radius 0.5 at scale (1, 2, 1) gives 1.
            float radius = entry.BoundingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
            // Round meshes get a level chosen by their projected size, capped at the last one they
            // have: a pick of 3 with three levels becomes 2. Other meshes use level 0. Choosing
            // once is enough because the bench camera stands still.
            int level = entry.Round ? Math.Min(SphereLod.Pick(frustum.ProjectedRadius(t.Position, radius)), entry.Levels.Length - 1) : 0;
            _draws.Add((entry.Levels[level], _textures.Get(r.Material.Texture), ColorConvert.ToRaylib(r.Material.Color),
                GlConventions.ToRaylib(GlConventions.ModelMatrix(t.Position, t.Rotation, scale))));
        }
    }

    public int Draws => _draws.Count;

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_sky);
        // The camera given here has no effect on the picture, since the next two calls replace its
        // matrices and so must come after it. BeginMode3D is still needed to turn on depth
        // testing.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(_projection);
        Rlgl.SetMatrixModelView(_view);
        _shader.SetScene(_settings, _lights, _cameraPosition);
        foreach (var (mesh, texture, color, model) in _draws)
        {
            // One material serves the whole list: DrawMesh uses its values during the call, so
            // they can be overwritten for the next mesh.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, _material, model);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Only the map array is freed. UnloadMaterial would also unload the shader and textures,
        // which _shader and _textures own and dispose themselves.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
