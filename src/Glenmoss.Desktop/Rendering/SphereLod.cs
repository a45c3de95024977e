namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Levels of detail for round meshes, chosen by how large the mesh shows on screen. Software GL
/// draws about five million triangles a second, so a far or small acorn gets few triangles.
/// </summary>
public static class SphereLod
{
    /// <summary>Segments and rings per level, finest first, with the smallest on-screen radius (pixels) for each.</summary>
    public static IReadOnlyList<(int Segments, int Rings, float MinRadiusPixels)> Levels { get; } =
    [
        (24, 16, 90f),
        (16, 10, 40f),
        (12, 8, 16f),
        (8, 6, 0f),
    ];

    /// <summary>The level for a mesh whose bounding radius covers this many pixels on screen.</summary>
    public static int Pick(float radiusPixels)
    {
        for (int i = 0; i < Levels.Count; i++)
            if (radiusPixels >= Levels[i].MinRadiusPixels) return i;
        return Levels.Count - 1;
    }
}
