using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>On every acorn: whether an exit has taken it.</summary>
public class Acorn : Behaviour
{
    /// <summary>Far above any level, so an out-of-range guard writes the acorn off.</summary>
    public static readonly Vector3 OutOfPlay = new(0f, 1000f, 0f);

    public bool Checked;

    /// <summary>A guard has already written this acorn off, so a second guard in the same frame does not.</summary>
    internal bool WrittenOff;

    /// <summary>Takes the acorn out of play by moving it far away; its guard does the rest.</summary>
    public void DestroyAcorn() => Transform.Position = OutOfPlay;
}
