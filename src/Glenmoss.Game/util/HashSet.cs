namespace g.utils;

/// <summary>A set of distinct elements kept as the keys of a dictionary.</summary>
public class HashSet<T> where T : notnull
{
    // Every key maps to this one marker.
    private static readonly object FillObject = new();

    private readonly Dictionary<T, object> dictionary;

    public HashSet()
    {
        dictionary = new Dictionary<T, object>();
    }

    public HashSet(int capacity)
    {
        dictionary = new Dictionary<T, object>(capacity);
    }

    public int Count => dictionary.Count;

    /// <summary>A null element is not caught here; the dictionary's error reaches the caller.</summary>
    public bool Contains(T t) => dictionary.TryGetValue(t, out var marker) && ReferenceEquals(marker, FillObject);

    public bool Add(T t)
    {
        if (Contains(t)) return false;
        dictionary[t] = FillObject;
        return true;
    }

    public void Clear() => dictionary.Clear();

    /// <summary>The live key collection: it shows later additions and removals.</summary>
    public Dictionary<T, object>.KeyCollection Values() => dictionary.Keys;
}
