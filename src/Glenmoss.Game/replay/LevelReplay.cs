using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// "Show me": restarts the level afresh (clock from zero, the checker's seed, no barrels carried
/// over) and plays its recorded solution with the checker's input, so the play is the one the level
/// check sees. While it runs, the player's pointer and keys do not reach the game; a click or Esc
/// stops it and loads the level again for the player (that click acts on nothing). A replayed play
/// keeps no records. One per runtime.
/// </summary>
public sealed class LevelReplay : IInputSource
{
    private readonly Runtime _runtime;
    private Solution? _pending;
    private string? _scene;
    private SolutionInput? _input;
    private ReplayHand? _hand;
    private bool _handingBack;
    private bool _swallowing;
    private bool _hostHeld = true; // a press counts only after a release seen during the replay
    private float _lastPress = float.NegativeInfinity;

    private LevelReplay(Runtime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public static LevelReplay Of(Runtime runtime) => runtime.Service(static r => new LevelReplay(r));

    /// <summary>A replay has been asked for or is playing.</summary>
    public bool Active => _pending != null || _input != null;
    /// <summary>What happens now is not the player's play: no records, stars, unlocks or rewards.</summary>
    public bool KeepsNoRecords => Active || _handingBack;
    /// <summary>The replay's input, while it plays.</summary>
    public SolutionInput? Input => _input;
    /// <summary>Game time of the latest replayed press.</summary>
    public float LastPress => _lastPress;

    public static bool IsReplaying(Runtime runtime) => Of(runtime).KeepsNoRecords;

    /// <summary>The frame time the window must step the game with: the checker's while a replay runs.</summary>
    public static float FrameTime(Runtime runtime, float realFrameTime)
        => Of(runtime).Active ? SolutionInput.FrameTime : realFrameTime;

    /// <summary>The recorded solution beside a scene; null when there is none or it cannot be read (logged).</summary>
    public static Solution? SolutionOf(Runtime runtime, string scene)
    {
        // Scene names are plain file names; anything else never names a file beside the scenes.
        if (string.IsNullOrEmpty(scene) || Path.GetFileName(scene) != scene || scene.Contains("..", StringComparison.Ordinal)) return null;
        var file = Path.Combine(runtime.Resources.ScenesFolder, Solution.FileName(scene));
        if (!File.Exists(file)) return null;
        try { return SolutionReader.Read(file); }
        catch (SolutionFormatException e)
        {
            runtime.Log.Warning($"No hint for {scene}: {e.Message}");
            return null;
        }
    }

    /// <summary>Restarts the scene at the end of this frame and replays it; false when it has no readable solution.</summary>
    public bool Begin(string scene)
    {
        if (Active) return false;
        var solution = SolutionOf(_runtime, scene);
        if (solution == null) return false;
        if (!_runtime.Scenes.LoadSceneAfresh(scene, SolutionInput.Seed)) return false;
        (_pending, _scene) = (solution, scene);
        CheckedScreen();
        return true;
    }

    /// <summary>Loads the scene afresh at once and replays it (the command line); false when it has no readable solution.</summary>
    public bool BeginNow(string scene)
    {
        if (Active) return false;
        var solution = SolutionOf(_runtime, scene);
        if (solution == null) return false;
        (_pending, _scene) = (solution, scene);
        CheckedScreen();
        try { _runtime.Scenes.LoadNowAfresh(scene, SolutionInput.Seed); }
        catch
        {
            End();
            throw;
        }
        return true;
    }

    /// <summary>Ends the replay and loads the level again for the player, at the end of this frame.</summary>
    public void Stop()
    {
        if (!Active) return;
        var scene = _scene!;
        End();
        _handingBack = true;
        ForgetBarrels();
        _runtime.Scenes.LoadScene(scene);
    }

    public InputSnapshot Next(InputSnapshot host)
    {
        bool pressed = host.PointerHeld && !_hostHeld;
        _hostHeld = host.PointerHeld;
        var idle = new InputSnapshot { PointerPosition = host.PointerPosition };
        if (_swallowing)
        {
            // The click that stopped the replay is not the player's first move in the fresh level.
            if (!host.PointerHeld) { _swallowing = false; _runtime.InputSource = null; }
            return idle;
        }
        if (_input == null) return host;
        if (pressed || host.KeysDown.Contains(Key.Escape))
        {
            Stop();
            _swallowing = host.PointerHeld;
            if (!_swallowing) _runtime.InputSource = null;
            return idle;
        }
        bool wasHeld = _input.Pointer.PointerHeld;
        var frame = _input.Next(host);
        if (frame.PointerHeld && !wasHeld) _lastPress = _runtime.Time.Now;
        _hand?.HideForPointer();
        return frame;
    }

    private void OnSceneLoaded(string name)
    {
        if (_handingBack)
        {
            _handingBack = false;
            ForgetBarrels();
        }
        if (_pending != null)
        {
            var solution = _pending;
            _pending = null;
            // Another load asked for in the same frame wins over the replay.
            if (name != _scene || !_runtime.Scenes.StartedAfresh)
            {
                End();
                return;
            }
            ForgetBarrels();
            _input = new SolutionInput(_runtime, solution);
            _hostHeld = true;
            _lastPress = float.NegativeInfinity;
            _runtime.InputSource = this;
            _hand = ReplayHand.Create(this);
            _runtime.Log.Info($"{name}: replaying the recorded solution; click or press Esc to play.");
        }
        else if (_input != null)
        {
            // The replayed play left its level some other way: nothing more to show.
            End();
            _runtime.InputSource = null;
        }
    }

    // The level as its solution was checked: sliders move by the pixel, so the size matters.
    private void CheckedScreen() => _runtime.Screen.Fixed = (SolutionInput.ScreenWidth, SolutionInput.ScreenHeight);

    private void End()
    {
        _pending = null;
        _input = null;
        _runtime.Screen.Fixed = null;
        if (_hand != null && !_hand.IsDestroyed) GameObject.Destroy(_hand.GameObject);
        _hand = null;
    }

    // A replay starts and ends with the barrels as the scene places them.
    private static void ForgetBarrels() => ManagerObject.Get<Hand>()?.BarrelRotations.Clear();
}
