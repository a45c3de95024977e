namespace Glenmoss.Engine;

/// <summary>
/// Packaged content by path: templates ("content/resources/PATH.json", built once and copied by
/// Instantiate) and raw files ("content/resources/PATH"). Paths stay inside the content folder.
/// </summary>
public sealed class Resources
{
    /// <summary>Templates may include templates this deep; a longer chain is a content error, not a stack overflow.</summary>
    public const int MaxIncludeDepth = 64;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    internal Resources(Runtime runtime, string contentRoot)
    {
        _runtime = runtime;
        ContentRoot = contentRoot;
    }

    public string ContentRoot { get; }
    public string ResourcesFolder => Path.Combine(ContentRoot, "resources");
    public string ScenesFolder => Path.Combine(ContentRoot, "scenes");

    /// <summary>A template by resource path, or null (and one log line) when there is none; a broken template file throws <see cref="ContentException"/>.</summary>
    public GameObject? Load(string path)
    {
        var t = LoadTemplate(path, out var problem);
        if (t == null) _runtime.Log.Warning($"Resource '{path}' not loaded: {problem}");
        return t;
    }

    /// <summary>Static shorthand for the current runtime.</summary>
    public static GameObject? LoadResource(string path) => Runtime.Current.Resources.Load(path);

    internal GameObject? LoadTemplate(string path, out string? problem)
    {
        problem = null;
        if (_templates.TryGetValue(path, out var cached)) return cached;
        var file = SafePath(ResourcesFolder, path + ".json", out problem);
        if (file == null) return null;
        if (!File.Exists(file)) { problem = $"no template file '{Relative(file)}'"; return null; }
        if (_loading.Count >= MaxIncludeDepth)
        {
            problem = $"templates include each other more than {MaxIncludeDepth} deep at '{path}'";
            return null;
        }
        if (!_loading.Add(path)) { problem = $"template '{path}' includes itself"; return null; }
        try
        {
            using var doc = SceneReader.Parse(Relative(file), File.ReadAllText(file));
            var reader = new SceneReader(_runtime, Relative(file));
            var template = reader.ReadTemplate(doc.RootElement);
            _templates[path] = template;
            return template;
        }
        finally { _loading.Remove(path); }
    }

    /// <summary>Raw bytes of a packaged file, or null when it does not exist.</summary>
    public byte[]? LoadBytes(string path)
    {
        var file = SafePath(ResourcesFolder, path, out _);
        return file != null && File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public string? LoadText(string path)
    {
        var bytes = LoadBytes(path);
        return bytes == null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    public bool Exists(string path) => SafePath(ResourcesFolder, path + ".json", out _) is { } f && File.Exists(f);

    internal string Relative(string file) => Path.GetRelativePath(Path.GetDirectoryName(ContentRoot) ?? ContentRoot, file);

    /// <summary>Resolves a content-relative path; refuses rooted paths and any that climb out of the folder.</summary>
    internal static string? SafePath(string folder, string relative, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(relative) || Path.IsPathRooted(relative) || relative.Contains('\0'))
        {
            problem = $"'{relative}' is not a content path";
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(folder, relative));
        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            problem = $"'{relative}' leaves the content folder";
            return null;
        }
        return full;
    }

    /// <summary>The content folder: $GLENMOSS_CONTENT, else the nearest "content" folder above the program.</summary>
    public static string FindContentRoot(string? start = null)
    {
        var env = Environment.GetEnvironmentVariable("GLENMOSS_CONTENT");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return Path.GetFullPath(env);
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        throw new DirectoryNotFoundException("The game's content folder was not found; set GLENMOSS_CONTENT.");
    }
}
