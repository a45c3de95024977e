namespace Glenmoss.Engine;

/// <summary>
/// Scene loading by name. A load requested during a frame happens at that frame's end: every
/// object that does not survive scene loads is destroyed, then the scene file's objects are built.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private string? _pending;
    private int? _pendingSeed;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public string ActiveScene { get; private set; } = "";
    /// <summary>A scene load has been asked for and has not happened yet.</summary>
    public bool IsLoading => _pending != null;
    /// <summary>The current scene was loaded afresh (see <see cref="LoadSceneAfresh"/>).</summary>
    public bool StartedAfresh { get; private set; }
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
        _pendingSeed = null;
        return true;
    }

    /// <summary>
    /// Asks for a scene at the end of the frame, started as a new runtime starts it: the game clock
    /// from zero and the random generator seeded with <paramref name="seed"/>, so that a recorded
    /// play of the scene repeats exactly. A later request in the same frame replaces this one.
    /// </summary>
    public bool LoadSceneAfresh(string name, int seed)
    {
        if (!LoadScene(name)) return false;
        _pendingSeed = seed;
        return true;
    }

    internal void RunPending()
    {
        if (_pending == null) return;
        var (name, seed) = (_pending, _pendingSeed);
        _pending = null;
        _pendingSeed = null;
        Load(name, seed);
    }

    /// <summary>Replaces the scene at once (start-up and tests; the frame uses the end-of-frame path).</summary>
    public void LoadNow(string name) => Load(name, null);

    /// <summary>Replaces the scene at once, started afresh as by <see cref="LoadSceneAfresh"/>.</summary>
    public void LoadNowAfresh(string name, int seed) => Load(name, seed);

    private void Load(string name, int? seed)
    {
        var file = Resources.SafePath(_runtime.Resources.ScenesFolder, name + ".json", out var problem)
            ?? throw new ContentException(name, "$", problem!);
        var relative = _runtime.Resources.Relative(file);
        if (!File.Exists(file)) throw new ContentException(relative, "$", "scene file not found");
        Build(name, relative, File.ReadAllText(file), seed);
    }

    /// <summary>Builds a scene's objects from JSON text without a file (tests).</summary>
    public void LoadFromText(string name, string json) => Build(name, name, json, null);

    // The new scene is read completely before the old one goes, so a broken file leaves the current scene intact.
    private void Build(string name, string fileLabel, string json, int? seed)
    {
        using var doc = SceneReader.Parse(fileLabel, json);
        var settings = new RenderSettings();
        var roots = new SceneReader(_runtime, fileLabel).ReadScene(doc.RootElement, settings);
        _runtime.Objects.DestroySceneObjects();
        // Before the new objects wake, so their first look at the clock or the dice is a new run's.
        if (seed is { } s) _runtime.RestartClock(s);
        StartedAfresh = seed != null;
        _runtime.RenderSettings.CopyFrom(settings);
        ActiveScene = name;
        LoadCount++;
        _runtime.Objects.RegisterTrees(roots);
        SceneLoaded?.Invoke(name);
    }
}
