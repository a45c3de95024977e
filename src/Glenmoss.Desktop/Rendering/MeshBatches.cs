using System.Numerics;

namespace Glenmoss.Desktop.Rendering;

/// <summary>
/// The frame's opaque draws grouped by what they share (mesh, level of detail and material), each
/// group keeping its model matrices in the order they came. Groups come out in the order their
/// first draw came. Storage is kept between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class MeshBatches<TKey> where TKey : notnull, IEquatable<TKey>
{
    /// <summary>
    /// Fewer draws than this go one by one: an instanced call uploads its matrices into a fresh
    /// buffer, which costs more than a couple of plain draws.
    /// </summary>
    public const int MinInstances = 4;

    private readonly Dictionary<TKey, int> _index = new();
    private readonly List<Group> _groups = new();
    private int _count;

    private sealed class Group
    {
        public TKey Key = default!;
        public Matrix4x4[] Models = new Matrix4x4[8];
        public int Count;
    }

    /// <summary>Groups this frame.</summary>
    public int Count => _count;

    public void Clear()
    {
        _index.Clear();
        for (int i = 0; i < _count; i++) _groups[i].Count = 0;
        _count = 0;
    }

    public void Add(TKey key, in Matrix4x4 model)
    {
        if (!_index.TryGetValue(key, out int i))
        {
            i = _count++;
            if (i == _groups.Count) _groups.Add(new Group());
            _groups[i].Key = key;
            _index.Add(key, i);
        }
        var g = _groups[i];
        if (g.Count == g.Models.Length) Array.Resize(ref g.Models, g.Models.Length * 2);
        g.Models[g.Count++] = model;
    }

    public TKey KeyAt(int group) => Get(group).Key;

    public ReadOnlySpan<Matrix4x4> ModelsAt(int group)
    {
        var g = Get(group);
        return g.Models.AsSpan(0, g.Count);
    }

    /// <summary>True when the group is drawn in one instanced call rather than one by one.</summary>
    public bool Instanced(int group) => Get(group).Count >= MinInstances;

    private Group Get(int group)
    {
        if ((uint)group >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(group));
        return _groups[group];
    }
}
