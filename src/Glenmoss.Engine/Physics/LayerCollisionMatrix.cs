namespace Glenmoss.Engine;

/// <summary>
/// Which of the 32 layers collide with which (symmetric; everything collides until told not to),
/// and the layers' names. Loaded from the content's physics settings; triggers obey it too.
/// </summary>
public sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _masks = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();
    private readonly string?[] _names = new string?[LayerCount];

    public bool Collides(int a, int b) => (_masks[a] & (1u << b)) != 0;

    public void SetCollides(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        else
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
    }

    public string? NameOf(int layer)
    {
        Check(layer);
        return _names[layer];
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name) => Array.IndexOf(_names, name);

    /// <summary>A layer mask with the named layers' bits set; unknown names are an error.</summary>
    public int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer < 0) throw new ArgumentException($"No layer is named '{n}'.", nameof(names));
            mask |= 1 << layer;
        }
        return mask;
    }

    internal void Name(int layer, string name) => _names[layer] = name;

    private static void Check(int layer)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
