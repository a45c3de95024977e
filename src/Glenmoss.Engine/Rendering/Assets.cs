namespace Glenmoss.Engine;

/// <summary>A picture known by name; the desktop program turns the name into pixels.</summary>
public sealed record Texture(string Name, int Width = 256, int Height = 256);

/// <summary>A font known by name (the shipped font families, "Default" for the main one).</summary>
public sealed record Font(string Name);

/// <summary>
/// Assets known by name: clips, textures, fonts. Providers (the game's sound synthesiser, the
/// desktop's art generator) fill it; a missing name gives null and one log line.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<(Type, string), object> _items = new();
    private readonly Dictionary<Type, List<Func<string, object?>>> _providers = new();

    public void Register<T>(string name, T asset) where T : class => _items[(typeof(T), name)] = asset;

    /// <summary>A provider makes assets of one kind on demand by name; the first that answers wins.</summary>
    public void AddProvider<T>(Func<string, T?> provider) where T : class
    {
        if (!_providers.TryGetValue(typeof(T), out var list)) _providers[typeof(T)] = list = new();
        list.Add(name => provider(name));
    }

    public T? Get<T>(string name) where T : class
    {
        if (_items.TryGetValue((typeof(T), name), out var found)) return (T)found;
        if (_providers.TryGetValue(typeof(T), out var list))
            foreach (var p in list)
                if (p(name) is T made) { _items[(typeof(T), name)] = made; return made; }
        return null;
    }

    public IEnumerable<string> Names<T>() => _items.Keys.Where(k => k.Item1 == typeof(T)).Select(k => k.Item2);
}
