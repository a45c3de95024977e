namespace Glenmoss.Engine;

/// <summary>
/// One running game: its objects, clock, input, physics, store, resources and log. The frame runs
/// in a fixed order (see <see cref="Frame"/>). The static services of the game reach the runtime of
/// their thread through <see cref="Current"/>, so runtimes in parallel tests never meet.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _current;

    private readonly Dictionary<Type, object> _services = new();

    public Runtime(RuntimeOptions options)
    {
        Host = options.Host;
        var dataFolder = options.DataFolder ?? Application.DefaultDataFolder();
        Log = new Log(options.LogToFile ? Path.Combine(dataFolder, "glenmoss.log") : null, options.EchoLogToConsole);
        RethrowBehaviourExceptions = options.RethrowBehaviourExceptions;
        Time = new Time(() => Host.RealTime);
        Input = new Input();
        Screen = new Screen(Host);
        Random = new GameRandom(options.Seed);
        Application = new Application(Host, Log, dataFolder, options.Platform, options.Language);
        Store = options.Store ?? KeyValueStore.InMemory();
        Store.ReportProblemsTo(Log.Error);
        Components = new ComponentRegistry(options.ComponentAssemblies);
        Resources = new Resources(this, options.ContentRoot ?? Engine.Resources.FindContentRoot());
        Application.DataPath = Resources.ContentRoot;
        Assets = new AssetLibrary();
        Audio = new AudioSystem(Host.Audio);
        RenderSettings = new RenderSettings();
        Objects = new SceneObjects(this);
        Lifecycle = new Lifecycle(this);
        Coroutines = new Coroutines(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        GuiPointer = new GuiPointer(this);
        MakeCurrent();
    }

    /// <summary>The runtime of this thread (set when one is created and at every frame).</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No game runtime on this thread.");
    public static Runtime? CurrentOrNull => _current;

    public void MakeCurrent() => _current = this;

    public IHost Host { get; }
    public Log Log { get; }
    public Time Time { get; }
    public Input Input { get; }
    public Screen Screen { get; }
    public GameRandom Random { get; }
    public Application Application { get; }
    public KeyValueStore Store { get; }
    public ComponentRegistry Components { get; }
    public Resources Resources { get; }
    public AssetLibrary Assets { get; }
    public AudioSystem Audio { get; }
    public RenderSettings RenderSettings { get; }
    public SceneObjects Objects { get; }
    public Coroutines Coroutines { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    /// <summary>Stands in for the host's input while set (a replayed play); the host's input still reaches it.</summary>
    public IInputSource? InputSource { get; set; }
    internal Lifecycle Lifecycle { get; }
    internal GuiPointer GuiPointer { get; }
    internal bool RethrowBehaviourExceptions { get; }

    /// <summary>Number of behaviours called every frame and every physics step (for benchmarks).</summary>
    public (int PerFrame, int PerStep) DispatchCounts => (Lifecycle.UpdateCount, Lifecycle.FixedUpdateCount);

    /// <summary>
    /// Per-runtime home of the game's class-wide fields and singletons: the first call makes the
    /// value, later calls return it, and a new runtime starts empty.
    /// </summary>
    public T Service<T>(Func<T> create) where T : class
        => _services.TryGetValue(typeof(T), out var v) ? (T)v : Keep(create());

    /// <summary>The same, made from the runtime: a static lambda, so a lookup made every frame makes no closure.</summary>
    public T Service<T>(Func<Runtime, T> create) where T : class
        => _services.TryGetValue(typeof(T), out var v) ? (T)v : Keep(create(this));

    private T Keep<T>(T made) where T : class
    {
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// One frame: 1 input, 2 Start of new behaviours, 3 physics steps (FixedUpdate, integration,
    /// trigger and collision events), 4 GUI pointer events, 5 Update then timed routines,
    /// 6 end of frame (pending destructions, a pending scene load, end-of-frame waits).
    /// </summary>
    public void Frame(float dt)
    {
        MakeCurrent();
        dt = Time.BeginFrame(dt);

        var hostInput = Host.ReadInput();
        Input.BeginFrame(InputSource?.Next(hostInput) ?? hostInput);
        Lifecycle.RunStarts();

        while (Time.NextFixedStepDue())
        {
            Time.EnterFixedStep();
            try
            {
                Lifecycle.RunFixedUpdates();
                Physics.Step(Time.FixedDeltaTime);
                Physics.DeliverEvents();
            }
            finally { Time.LeaveFixedStep(); }
        }

        GuiPointer.Run();
        Coroutines.UpdatesRunning = true;
        try { Lifecycle.RunUpdates(); }
        finally { Coroutines.UpdatesRunning = false; }
        Coroutines.RunFrame();
        Audio.Backend.Update(dt);

        Objects.FlushDestroys();
        if (Scenes.IsLoading)
        {
            try { Scenes.RunPending(); }
            catch (ContentException e) { Log.Error($"Scene not loaded: {e.Message}"); }
        }
        Coroutines.RunEndOfFrame();
        Objects.FlushDestroys();
        Lifecycle.Compact();
    }

    /// <summary>
    /// Starts the game clock again from zero and reseeds the random generator, as a new runtime
    /// starts; waits already running keep the time they had left.
    /// </summary>
    internal void RestartClock(int seed)
    {
        double was = Time.Restart();
        Objects.ShiftDelays(-was);
        Coroutines.ShiftWaits(-was);
        Random.Reseed(seed);
    }

    /// <summary>Saves the store (a normal close); a failure is logged, never thrown.</summary>
    public void Shutdown()
    {
        if (!Store.TrySave() && Store.Mode == SaveMode.Saving) Log.Error($"Saving on close failed: {Store.SaveProblem}");
    }

    public void Dispose()
    {
        Physics.Dispose();
        Log.Close();
        if (_current == this) _current = null;
    }
}
