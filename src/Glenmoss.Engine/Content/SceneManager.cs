namespace Glenmoss.Engine;

/// <summary>
/// Scene loading by name. A load requested during a frame happens at that frame's end: every
/// object that does not survive scene loads is destroyed, then the scene file's objects are built.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private string? _pending;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string ActiveScene { get; private set; } = "";
    /// <summary>A scene load has been asked for and has not happened yet.</summary>
    public bool IsLoading => _pending != null;
    /// <summary>Scenes loaded since the runtime started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene's objects were built and woken (name of the scene).</summary>
    public event Action<string>? SceneLoaded;

    public bool Exists(string name)
        => Resources.SafePath(_runtime.Resources.ScenesFolder, name + ".json", out _) is { } f && File.Exists(f);

    /// <summary>Asks for a scene at the end of the frame. A scene that does not exist is logged and ignored.</summary>
    public bool LoadScene(string name)
    {
        if (!Exists(name))
        {
            _runtime.Log.Warning($"Scene '{name}' does not exist; staying in '{ActiveScene}'.");
            return false;
        }
        _pending = name;
        return true;
    }

    internal void RunPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the scene at once (start-up and tests; the frame uses the end-of-frame path).</summary>
    public void LoadNow(string name)
    {
        var file = Resources.SafePath(_runtime.Resources.ScenesFolder, name + ".json", out var problem)
            ?? throw new ContentException(name, "$", problem!);
        var relative = _runtime.Resources.Relative(file);
        if (!File.Exists(file)) throw new ContentException(relative, "$", "scene file not found");
        Build(name, relative, File.ReadAllText(file));
    }

    /// <summary>Builds a scene's objects from JSON text without a file (tests).</summary>
    public void LoadFromText(string name, string json) => Build(name, name, json);

    // The new scene is read completely before the old one goes, so a broken file leaves the current scene intact.
    private void Build(string name, string fileLabel, string json)
    {
        using var doc = SceneReader.Parse(fileLabel, json);
        var settings = new RenderSettings();
        var roots = new SceneReader(_runtime, fileLabel).ReadScene(doc.RootElement, settings);
        _runtime.Objects.DestroySceneObjects();
        _runtime.RenderSettings.CopyFrom(settings);
        ActiveScene = name;
        LoadCount++;
        _runtime.Objects.RegisterTrees(roots);
        SceneLoaded?.Invoke(name);
    }
}
