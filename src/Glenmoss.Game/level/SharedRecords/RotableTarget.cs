using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The record half of a turning prop: the orientation it eases toward. The level controller sets
/// it with the barrel's own orientation when it restores a retried play; the turning itself is
/// the other part of this partial class, with the interaction code.
/// </summary>
public partial class Rotable : Behaviour
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 TargetRotation;
}
