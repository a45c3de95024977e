namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// An indexed triangle mesh in the engine's coordinates (x right, y up, z away from the viewer):
/// three floats a position and a normal, two a texture coordinate, three indices a triangle.
/// </summary>
public sealed class MeshData
{
    public MeshData(float[] positions, float[] normals, float[] texCoords, ushort[] indices)
    {
        if (positions.Length % 3 != 0 || normals.Length != positions.Length || texCoords.Length != positions.Length / 3 * 2)
            throw new ArgumentException("Positions, normals and texture coordinates must describe the same vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] TexCoords { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length / 3;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Distance of the farthest vertex from the mesh origin (for culling).</summary>
    public float BoundingRadius()
    {
        float max = 0f;
        for (int i = 0; i < Positions.Length; i += 3)
        {
            float d = Positions[i] * Positions[i] + Positions[i + 1] * Positions[i + 1] + Positions[i + 2] * Positions[i + 2];
            if (d > max) max = d;
        }
        return MathF.Sqrt(max);
    }
}
