using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Copies of a grid template (crown or cover) placed on a cell of the 4 × 4 level grid under a parent.</summary>
internal static class GridSpawn
{
    public const int Columns = 4;

    /// <returns>the copy, or null when the template or its <see cref="MenuCoord"/> is missing.</returns>
    public static GameObject? Place(Behaviour owner, string resource, float depth, int column, int row)
    {
        var template = owner.Game.Resources.Load(resource);
        if (template == null) return null;
        var copy = GameObject.Instantiate(template, new Vector3(0f, 0f, depth), Quaternion.Identity);
        var coord = copy.GetComponent<MenuCoord>();
        if (coord == null)
        {
            owner.Game.Log.Warning($"Grid template '{resource}' has no MenuCoord.");
            GameObject.Destroy(copy);
            return null;
        }
        coord.X = column;
        coord.Y = row;
        copy.Transform.SetParent(owner.Transform, keepWorld: true);
        return copy;
    }
}
