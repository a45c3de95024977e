using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Carries the orientations of the turning barrels (objects tagged "Tonneau" with <see cref="Rotable"/>)
/// from the end of one play to the start of the next, in tag-search order.
/// </summary>
public static class BarrelRecord
{
    public const string BarrelTag = "Tonneau";

    /// <summary>Replaces the list's entries with the current world orientation of every turning barrel.</summary>
    public static void Capture(List<Vector3> into)
    {
        into.Clear();
        foreach (var barrel in GameObject.FindGameObjectsWithTag(BarrelTag))
            if (barrel.GetComponent<Rotable>() != null) into.Add(barrel.Transform.EulerAngles);
    }

    /// <summary>
    /// Gives the turning barrels the recorded orientations, first entry to first barrel. Barrels
    /// without an entry left (the list was recorded with fewer barrels) keep their scene orientation.
    /// </summary>
    public static void Restore(IReadOnlyList<Vector3> rotations)
    {
        int k = 0;
        foreach (var barrel in GameObject.FindGameObjectsWithTag(BarrelTag))
        {
            var rotable = barrel.GetComponent<Rotable>();
            if (rotable == null) continue;
            if (k >= rotations.Count) return;
            barrel.Transform.EulerAngles = rotations[k];
            rotable.TargetRotation = rotations[k];
            k++;
        }
    }
}
