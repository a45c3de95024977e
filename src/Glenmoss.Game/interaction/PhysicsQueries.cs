using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The physics queries the props make: ray casts and the sizes of box and sphere colliders.
/// Stand-in until the engine's collider shapes and ray casts exist: rays hit nothing and no object
/// has a box or sphere collider.
/// </summary>
internal static class PhysicsQueries
{
    public static bool Raycast(Runtime world, Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        out Collider? collider, out Vector3 point)
    {
        _ = (world, origin, direction, maxDistance, layerMask);
        collider = null;
        point = default;
        return false;
    }

    public static Vector3? BoxSize(GameObject obj) { _ = obj; return null; }
    public static void SetBoxSize(GameObject obj, Vector3 size) => _ = (obj, size);
    public static float? SphereRadius(GameObject obj) { _ = obj; return null; }
    public static void SetSphereRadius(GameObject obj, float radius) => _ = (obj, radius);
}
