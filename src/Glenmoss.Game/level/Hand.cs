using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The record half of the hand on the manager object: barrel orientations carried from one level
/// play to the next, and the prop under the pointer. The pointer picking itself lives with the
/// interaction code (another part of this partial class).
/// </summary>
public partial class Hand : Behaviour
{
    /// <summary>Euler angles (degrees) of the turning barrels, recorded when a play ends.</summary>
    public List<Vector3> BarrelRotations = new();

    /// <summary>The prop under the pointer in the latest frame.</summary>
    public GameObject? PointedObject;

    public void ResetPointing() => PointedObject = null;
}
