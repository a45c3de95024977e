using System.Numerics;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// What an engine camera sees, in its own terms (local +z forward): used to skip objects off
/// screen and to measure how big a sphere shows, for the level of detail.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _tanHalfY, _tanHalfX, _near, _far, _orthoHalfY, _screenHeight;
    private readonly bool _orthographic;

    public ViewFrustum(Vector3 position, Quaternion rotation, float fovYDegrees, float aspect, float near, float far,
        bool orthographic, float orthographicSize, int screenHeight)
    {
        _position = position;
        _inverseRotation = Quaternion.Inverse(rotation);
        _tanHalfY = MathF.Tan(fovYDegrees * MathF.PI / 360f);
        _tanHalfX = _tanHalfY * aspect;
        _near = near;
        _far = far;
        _orthographic = orthographic;
        _orthoHalfY = orthographicSize;
        _screenHeight = screenHeight;
        Aspect = aspect;
    }

    public float Aspect { get; }

    /// <summary>The point in the camera's frame: x right, y up, z the depth along the view.</summary>
    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - _position, _inverseRotation);

    /// <summary>False only when the sphere lies wholly outside the view.</summary>
    public bool MayContain(Vector3 centre, float radius)
    {
        var p = ToLocal(centre);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        if (_orthographic)
            return MathF.Abs(p.X) - radius <= _orthoHalfY * Aspect && MathF.Abs(p.Y) - radius <= _orthoHalfY;
        // Distance to the side planes through the eye (normalised plane normals).
        float sideY = 1f / MathF.Sqrt(1f + _tanHalfY * _tanHalfY), sideX = 1f / MathF.Sqrt(1f + _tanHalfX * _tanHalfX);
        if ((MathF.Abs(p.Y) - p.Z * _tanHalfY) * sideY > radius) return false;
        if ((MathF.Abs(p.X) - p.Z * _tanHalfX) * sideX > radius) return false;
        return true;
    }

    /// <summary>About how many pixels the sphere's radius covers on screen.</summary>
    public float ProjectedRadius(Vector3 centre, float radius)
    {
        if (_orthographic) return radius / _orthoHalfY * _screenHeight * 0.5f;
        float depth = MathF.Max(ToLocal(centre).Z, _near);
        return radius / (depth * _tanHalfY) * _screenHeight * 0.5f;
    }
}
