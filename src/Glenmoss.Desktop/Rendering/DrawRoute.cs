using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Rendering;

/// <summary>How a mesh renderer's draw goes out.</summary>
public enum DrawRoute
{
    /// <summary>Grouped with draws that share its mesh and material.</summary>
    Batched,
    /// <summary>
    /// Alone, in list order: a mirroring scale turns its winding around, which needs the cull face
    /// flipped for it; and flat-sided meshes (boards, crates, labels) often lie face to face with
    /// another, where which one shows depends on the draw order and the exact arithmetic of the transform.
    /// </summary>
    Single,
    /// <summary>See-through: drawn alone after the opaque ones, from far to near.</summary>
    Sorted,
}

public static class DrawRoutes
{
    public static DrawRoute For(Material material, Vector3 lossyScale, bool roundMesh)
    {
        if (material.Color.A < 0.999f) return DrawRoute.Sorted;
        return roundMesh && !GlConventions.Mirrors(lossyScale) ? DrawRoute.Batched : DrawRoute.Single;
    }
}
