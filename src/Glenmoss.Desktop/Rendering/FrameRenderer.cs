/*
 * Gathers a runtime's objects into one reused draw list each frame and feeds its parts to the
 * passes, which share the texture library and text textures. Draw runs the whole frame; DrawScene
 * does the camera's part and is skipped without a main camera, leaving the background, GUI and
 * overlay. Both add to _textTicks, from which the text share of the frame time is reported.
 * Batched quads take the GPU state in force when they are flushed, so the flushes around state
 * changes must keep their places.
 */
using System.Diagnostics;
using System.Numerics;
using Glenmoss.Desktop.Gui;
using Glenmoss.Engine;
using Raylib_cs;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Draws one frame of a runtime: the scene through the camera tagged "MainCamera" (lit meshes,
/// then particles, lines and 3D texts), then the GUI. Owns every GPU resource it made; dispose it
/// before the window closes.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly SceneDrawList _list = new();
    private readonly GpuMeshes _meshes;
    private readonly TextureLibrary _textures;
    private readonly LitShader _shader;
    private readonly LitShader _instancedShader;
    private readonly MeshPass _meshPass;
    private readonly BillboardPass _billboards;
    private readonly TextMeshPass _textMeshes;
    private readonly GuiPass _gui;
    private readonly TextTextures _texts;

    public FrameRenderer(string resourcesFolder, TextTextures texts, Action<string> warn)
    {
        _texts = texts;
        _meshes = new GpuMeshes(warn);
        _textures = new TextureLibrary(resourcesFolder);
        _shader = new LitShader();
        _instancedShader = new LitShader(instanced: true);
        _meshPass = new MeshPass(_meshes, _textures, _shader, _instancedShader);
        _billboards = new BillboardPass(_textures);
        _textMeshes = new TextMeshPass(texts);
        _gui = new GuiPass(_textures, texts);
    }

    public int TrianglesDrawn => _meshPass.TrianglesDrawn;

    public int DrawCalls => _meshPass.DrawCalls;

    /// <summary>The F3 frame-time overlay, drawn over everything.</summary>
    public FrameTimeOverlay Overlay { get; } = new();

    /// <summary>Milliseconds the last frame spent drawing the scene, and text with the GUI.</summary>
    public (double Drawing, double Text) LastDrawTimes { get; private set; }

    /// <summary>Draws and presents a frame; <paramref name="beforePresent"/> runs when the picture is complete (screen captures).</summary>
    public void Draw(Runtime runtime, int width, int height, Action? beforePresent = null)
    {
        long start = Stopwatch.GetTimestamp();
        runtime.MakeCurrent();
        _list.Collect(runtime.Objects);
        // Textures are prepared again only when the object collection's version changes, not every
        // frame.
        if (runtime.Objects.Version != _preparedVersion)
        {
            _preparedVersion = runtime.Objects.Version;
            _textures.Prepare(_list.TexturesWanted());
        }
        var camera = Engine.Camera.Main;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(ColorConvert.ToRaylib((camera?.BackgroundColor ?? runtime.RenderSettings.SkyColor).WithAlpha(1f)));
        // Reset before DrawScene, which adds the 3D texts' time; the GUI's time is added after it.
        _textTicks = 0;
        if (camera != null) DrawScene(runtime, camera, width, height);
        long gui = Stopwatch.GetTimestamp();
        _gui.Draw(_list.Gui, width, height);
        // Flushed inside the timed stretch, so submitting the queued GUI quads counts as text
        // time.
        Rlgl.DrawRenderBatchActive();
        _textTicks += Stopwatch.GetTimestamp() - gui;
        Overlay.Draw(height);
        // Puts the overlay into the picture before beforePresent reads it.
        Rlgl.DrawRenderBatchActive();
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        // Must follow EndDrawing, which flushes the last draws that may use the textures unloaded
        // here.
        _texts.EndFrame();
        double text = _textTicks * 1000.0 / Stopwatch.Frequency;
        // The first number is all the rest of the frame, including collecting, beforePresent and
        // presenting: 10 ms in total with 3 ms of text gives (7, 3).
        LastDrawTimes = (Stopwatch.GetElapsedTime(start).TotalMilliseconds - text, text);
    }

    private long _textTicks;
    private int _preparedVersion = -1;

    private void DrawScene(Runtime runtime, Engine.Camera camera, int width, int height)
    {
        var tr = camera.Transform;
        float aspect = width / (float)Math.Max(1, height);
        // Keeps the depth range from being empty: near 0 and far 0 become 0.001 and 0.011.
        float near = MathF.Max(camera.NearClip, 1e-3f), far = MathF.Max(camera.FarClip, near + 1e-2f);
        var projection = camera.Orthographic
            ? GlConventions.Orthographic(camera.OrthographicSize, aspect, near, far)
            : GlConventions.Perspective(camera.FieldOfView, aspect, near, far);
        // Takes the same clamped planes and aspect as the projection, so both describe the same
        // volume.
        var frustum = new ViewFrustum(tr.Position, tr.Rotation, camera.FieldOfView, aspect, near, far,
            camera.Orthographic, camera.OrthographicSize, height);

        // BeginMode3D saves the 2D matrices and turns on depth; our own matrices replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(GlConventions.ViewMatrix(tr.Position, tr.Rotation));

        _shader.SetScene(runtime.RenderSettings, _list.Lights, tr.Position);
        _instancedShader.SetScene(runtime.RenderSettings, _list.Lights, tr.Position);
        _meshPass.Draw(_list.Meshes, frustum);

        // Sends out what is still queued while depth writing and culling are on, before both are
        // turned off for the see-through things.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _billboards.DrawLines(_list.Lines, camera);
        _billboards.DrawParticles(_list.Particles, camera);
        long text = Stopwatch.GetTimestamp();
        _textMeshes.Draw(_list.Texts, camera, frustum);
        _textTicks += Stopwatch.GetTimestamp() - text;
        // Draws the queued strips, particles and texts before the state is restored; later they
        // would write depth and could be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The mesh pass goes before the shaders, textures and meshes it was built on. The text
    /// textures were handed in and are not disposed here.
    /// </summary>
    public void Dispose()
    {
        _meshPass.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }
}
