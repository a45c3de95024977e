using System.Numerics;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// From the engine's conventions to GL's. The engine's view looks along +z (z away from the
/// viewer); GL's eye looks along −z, so the view matrix mirrors z. Vertices, normals and lights
/// stay in engine world space. Engine matrices use System.Numerics row vectors; raylib's are the
/// transposes (column vectors).
/// </summary>
public static class GlConventions
{
    public static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The engine object's world matrix: scale, then rotation, then position.</summary>
    public static Matrix4x4 ModelMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>The GL view matrix (raylib layout) for an engine camera at this position and rotation.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 cameraPosition, Quaternion cameraRotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(cameraPosition), out var view);
        return Matrix4x4.Transpose(view * FlipZ);
    }

    /// <summary>A row-vector engine matrix in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>GL perspective projection (raylib layout, depth −1..1).</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (near - far),
            M34 = 2f * far * near / (near - far),
            M43 = -1f,
        };
        return m;
    }

    /// <summary>GL orthographic projection (raylib layout) showing ±halfHeight vertically.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        return new Matrix4x4
        {
            M11 = 1f / halfWidth,
            M22 = 1f / halfHeight,
            M33 = -2f / (far - near),
            M34 = -(far + near) / (far - near),
            M44 = 1f,
        };
    }

    /// <summary>True when a scale mirrors (an odd number of negative axes), which turns the winding around.</summary>
    public static bool Mirrors(Vector3 scale) => scale.X * scale.Y * scale.Z < 0f;
}
