using System.Numerics;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// Collects vertices and triangles. Triangles are wound so that they face outward after the
/// renderer's conversion to GL (which mirrors z): callers give the corners in any order and the
/// builder orders them against the corners' normals.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _texCoords = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        if (_positions.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _texCoords.Add(texCoord);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < 1e-14f) return; // degenerate (a pole's sliver)
        var n = _normals[a] + _normals[b] + _normals[c];
        // Mirroring z turns the winding around, so a face seen as outward in GL has its
        // engine-space corner cross product pointing inward.
        if (Vector3.Dot(face, n) > 0) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshData Build()
    {
        var positions = new float[_positions.Count * 3];
        var normals = new float[_positions.Count * 3];
        var uv = new float[_positions.Count * 2];
        for (int i = 0; i < _positions.Count; i++)
        {
            positions[i * 3] = _positions[i].X; positions[i * 3 + 1] = _positions[i].Y; positions[i * 3 + 2] = _positions[i].Z;
            normals[i * 3] = _normals[i].X; normals[i * 3 + 1] = _normals[i].Y; normals[i * 3 + 2] = _normals[i].Z;
            uv[i * 2] = _texCoords[i].X; uv[i * 2 + 1] = _texCoords[i].Y;
        }
        return new MeshData(positions, normals, uv, _indices.ToArray());
    }
}
