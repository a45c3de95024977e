namespace Glenmoss.Desktop.Text;

/// <summary>
/// Keeps rasterised texts, least recently used first out, within a byte budget, so a label is
/// drawn once and not every frame. A text larger than the whole budget is handed back without
/// being kept. Not thread-safe.
/// </summary>
public sealed class TextCache
{
    public const long DefaultByteBudget = 32L * 1024 * 1024;

    private readonly Func<TextCacheKey, TextBitmap> _rasterize;
    private readonly Dictionary<TextCacheKey, LinkedListNode<(TextCacheKey Key, TextBitmap Bitmap)>> _entries = [];
    private readonly LinkedList<(TextCacheKey Key, TextBitmap Bitmap)> _recency = new();

    public TextCache(TextRasterizer rasterizer, long byteBudget = DefaultByteBudget)
        : this(key => rasterizer.Rasterize(key.Text, key.Language, key.PixelSize, key.Alignment, key.Bold), byteBudget)
    {
        ArgumentNullException.ThrowIfNull(rasterizer);
    }

    public TextCache(Func<TextCacheKey, TextBitmap> rasterize, long byteBudget = DefaultByteBudget)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(byteBudget);
        _rasterize = rasterize ?? throw new ArgumentNullException(nameof(rasterize));
        ByteBudget = byteBudget;
    }

    /// <summary>Raised when a bitmap leaves the cache, so a texture made from it can go too.</summary>
    public event Action<TextCacheKey, TextBitmap>? Evicted;

    public long ByteBudget { get; }

    public long BytesUsed { get; private set; }

    public int Count => _entries.Count;

    public long Hits { get; private set; }

    public long Misses { get; private set; }

    /// <summary>Entries pushed out to make room (not those dropped by <see cref="Clear"/>).</summary>
    public long Evictions { get; private set; }

    public TextBitmap Get(string text, string? language, float pixelSize, TextAlignment alignment = TextAlignment.Left)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Get(new TextCacheKey(text, TextLanguage.Normalize(language), pixelSize, alignment));
    }

    public TextBitmap Get(TextCacheKey key)
    {
        if (_entries.TryGetValue(key, out var node))
        {
            Hits++;
            _recency.Remove(node);
            _recency.AddFirst(node);
            return node.Value.Bitmap;
        }

        Misses++;
        var bitmap = _rasterize(key);
        if (bitmap.ByteCount > ByteBudget)
        {
            return bitmap;
        }

        while (BytesUsed + bitmap.ByteCount > ByteBudget)
        {
            Evictions++;
            RemoveOldest();
        }

        _entries[key] = _recency.AddFirst((key, bitmap));
        BytesUsed += bitmap.ByteCount;
        return bitmap;
    }

    public bool Contains(TextCacheKey key) => _entries.ContainsKey(key);

    /// <summary>Drops every entry (raising <see cref="Evicted"/> for each).</summary>
    public void Clear()
    {
        while (_recency.Count > 0)
        {
            RemoveOldest();
        }
    }

    private void RemoveOldest()
    {
        var oldest = _recency.Last!;
        _recency.RemoveLast();
        _entries.Remove(oldest.Value.Key);
        BytesUsed -= oldest.Value.Bitmap.ByteCount;
        Evicted?.Invoke(oldest.Value.Key, oldest.Value.Bitmap);
    }
}
