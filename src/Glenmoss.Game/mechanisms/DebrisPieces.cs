using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Flying pieces loaded by resource path ("Debris", "Debris1" ... "Debris7"): a copy placed and
/// launched as the caller says, on the debris layer, which the tap ray does not see.
/// </summary>
internal static class DebrisPieces
{
    public const int DebrisLayer = 12;

    /// <summary>
    /// Spawns one piece, or returns null (with a log line) when the resource is missing or has no
    /// rigid body; callers then stop, keeping the pieces already made.
    /// </summary>
    public static GameObject? Spawn(Runtime world, string resource, Vector3 position, Quaternion rotation,
        Vector3 angularVelocity, Vector3 velocity, Vector3 localScale, float? mass)
    {
        var template = world.Resources.Load(resource);
        if (template == null) return null;
        if (template.GetComponent<Rigidbody>() == null)
        {
            world.Log.Warning($"Debris resource '{resource}' has no rigid body.");
            return null;
        }

        var piece = GameObject.Instantiate(template, position, rotation);
        var body = piece.GetComponent<Rigidbody>()!;
        body.AngularVelocity = angularVelocity;
        body.Velocity = velocity;
        piece.Transform.LocalScale = localScale;
        if (mass is { } m) body.Mass = m;
        piece.Layer = DebrisLayer;
        return piece;
    }

    /// <summary>"Debris" followed by the decimal digit.</summary>
    public static string Numbered(int k) => "Debris" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
