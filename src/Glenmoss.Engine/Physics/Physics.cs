/*
 * Forwards every call to the physics of whichever runtime is current at that moment and keeps no
 * state of its own, so nothing here can be used before a runtime is set. The ray cast overloads
 * differ only in argument order and defaults, and all end in the same five-argument call.
 */
using System.Numerics;

namespace Glenmoss.Engine;

/// <summary>Shorthands for the current runtime's physics, so behaviours read like the game's rules.</summary>
public static class Physics
{
    /// <summary>Layer 2: objects that ray casts pass by default.</summary>
    public const int IgnoreRaycastLayer = 2;
    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
    /// <summary>
    /// All 32 bits set, which as an int is -1; unlike the default mask it includes layer 2.
    /// </summary>
    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => Runtime.Current.Physics.Gravity;
        set => Runtime.Current.Physics.Gravity = value;
    }

    /// <summary>
    /// Has no defaults: leaving out the distance or mask selects an overload that fills in infinity
    /// and the default layers.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
        => Runtime.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Runtime.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Runtime.Current.Physics.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => Runtime.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, out _);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Runtime.Current.Physics.IgnoreLayerCollision(a, b, ignore);
}
