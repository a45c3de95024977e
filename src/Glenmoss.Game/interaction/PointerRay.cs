using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>A ray of unlimited length from the main camera through a screen pixel.</summary>
internal static class PointerRay
{
    /// <summary>The nearest collider on the masked layers under the pixel, or null (also without a camera).</summary>
    public static Collider? Cast(Runtime world, Vector2 pixel, int layerMask)
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var ray = camera.ScreenPointToRay(pixel);
        return world.Physics.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, layerMask, out var hit)
            ? hit.Collider
            : null;
    }
}
