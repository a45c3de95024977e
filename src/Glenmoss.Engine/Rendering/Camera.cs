using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>
/// A perspective (or orthographic) camera looking along its object's +z. Screen points are pixels
/// with the origin at the bottom left; viewport points run from 0 to 1; z is the depth along the view.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view height in scene units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    /// <summary>Higher depth draws later (on top).</summary>
    public float Depth { get; set; }

    public const string MainCameraTag = "MainCamera";

    /// <summary>The enabled camera on the first active object tagged "MainCamera".</summary>
    public static Camera? Main => Runtime.Current.Objects.MainCamera();

    private (float W, float H) ScreenSize() => (Game.Screen.Width, Game.Screen.Height);

    /// <summary>Half extents of the view at depth 1 (perspective) or in units (orthographic).</summary>
    private (float HalfW, float HalfH) HalfExtents()
    {
        var (w, h) = ScreenSize();
        float halfH = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        return (halfH * w / h, halfH);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var (hw, hh) = HalfExtents();
        float d = Orthographic ? 1f : local.Z;
        if (MathF.Abs(d) < 1e-9f) d = 1e-9f;
        return new Vector3(0.5f + local.X / (d * hw) * 0.5f, 0.5f + local.Y / (d * hh) * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var (hw, hh) = HalfExtents();
        float d = Orthographic ? 1f : viewport.Z;
        var local = new Vector3((viewport.X - 0.5f) * 2f * hw * d, (viewport.Y - 0.5f) * 2f * hh * d, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var (w, h) = ScreenSize();
        return new Vector3(screen.X / w, screen.Y / h, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var (w, h) = ScreenSize();
        return new Vector3(viewport.X * w, viewport.Y * h, viewport.Z);
    }

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var (hw, hh) = HalfExtents();
        float x = (viewport.X - 0.5f) * 2f * hw, y = (viewport.Y - 0.5f) * 2f * hh;
        if (Orthographic)
        {
            var origin = Transform.Position + Vector3.Transform(new Vector3(x, y, NearClip), Transform.Rotation);
            return new Ray(origin, Transform.Forward);
        }
        var dir = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
        return new Ray(Transform.Position + dir * NearClip, dir);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0));

    /// <summary>Projection for drawing: view and projection matrices (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 ViewMatrix()
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
        return view;
    }
}
