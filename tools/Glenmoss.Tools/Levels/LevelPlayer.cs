using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// Plays a level scene headless: the recorded steps at their times (none for a play without input)
/// until the level controller declares a win or a loss or the time runs out. Frames are 1/60 s and
/// the random generator is seeded, so a play is repeatable.
/// </summary>
public sealed class LevelPlayer
{
    public const float FrameTime = 1f / 60f;
    public const float DefaultTimeLimit = 120f;
    /// <summary>After a win the play runs on a little, so the victory steps (records, end screen) run too.</summary>
    public const float AfterWin = 1.5f;

    public required string ContentRoot { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int Seed { get; init; } = 12345;
    /// <summary>Gives the runtime what scene files name (clips); by default the game's own sounds.</summary>
    public Action<Runtime> InstallAssets { get; init; } = InstallGameSounds;

    /// <summary>The game's synthesised clips, with a silent music track: nothing is heard, and the long track is not worth making.</summary>
    public static void InstallGameSounds(Runtime runtime)
    {
        runtime.Assets.Register("music", AudioClip.Silent("music", 60f));
        GameAssembly.Install(runtime);
    }

    /// <summary>Plays content/scenes/SCENE.json, or <paramref name="sceneJson"/> under that name when given.</summary>
    public LevelResult Play(string scene, Solution solution, float? timeLimit = null, string? sceneJson = null)
    {
        float limit = timeLimit ?? solution.TimeLimit ?? DefaultTimeLimit;
        using var game = new HeadlessGame(frameTime: FrameTime, seed: Seed, contentRoot: ContentRoot,
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        game.Host.ScreenWidth = ScreenWidth;
        game.Host.ScreenHeight = ScreenHeight;
        game.Runtime.Physics.TraceSteps = true;
        var steps = new Queue<SolutionStep>(solution.Steps);
        try
        {
            InstallAssets(game.Runtime);
            game.Runtime.MakeCurrent();
            if (sceneJson != null) game.Runtime.Scenes.LoadFromText(scene, sceneJson);
            else game.Load(scene);
            var level = SceneParam.Find();
            if (level == null) return new LevelResult { Scene = scene, Error = "not a level: no object tagged Code carries a SceneParam" };
            return Run(game, scene, level, steps, limit);
        }
        catch (Exception e)
        {
            return new LevelResult { Scene = scene, Seconds = game.Runtime.Time.Now, StepsLeft = steps.Count, Error = $"{e.GetType().Name}: {e.Message}" };
        }
    }

    private static LevelResult Run(HeadlessGame game, string scene, SceneParam level, Queue<SolutionStep> steps, float limit)
    {
        var time = game.Runtime.Time;
        while (time.Now < limit && !level.Victory && !level.Defeat)
        {
            if (steps.Count > 0 && steps.Peek().T <= time.Now) Perform(game, steps.Dequeue());
            else game.Frame();
        }
        float seconds = time.Now;
        if (level.Victory) game.RunSeconds(AfterWin);

        game.Runtime.MakeCurrent();
        var thresholds = StarCount.Thresholds(Table(), level.World, level.LevelNo);
        return new LevelResult
        {
            Scene = scene,
            Won = level.Victory,
            Lost = level.Defeat,
            Seconds = seconds,
            AcornsSaved = level.AcornChecked,
            AcornsTotal = level.NbAcorn,
            MinForWin = level.MinAcornCheckForWin,
            Thresholds = thresholds,
            Stars = level.Victory ? StarCount.For(level.AcornChecked, thresholds) : 0,
            StepsLeft = steps.Count,
            StateHash = game.Runtime.Physics.StepTrace,
        };
    }

    /// <summary>The progress table the game itself uses: the manager's, else a fresh one.</summary>
    private static int[][][] Table() => (ManagerObject.Get<LevelPerfectData>() ?? new LevelPerfectData()).PerfectDataWorld;

    private static void Perform(HeadlessGame game, SolutionStep step)
    {
        switch (step)
        {
            case TapStep tap: game.TapWorld(tap.Point); break;
            case DragStep drag: game.DragWorld(drag.From, drag.To, drag.Frames); break;
            case GuiTapStep gui: game.Tap(game.ScreenOfViewport(gui.Viewport.X, gui.Viewport.Y)); break;
            default: throw new InvalidOperationException($"unknown step {step}");
        }
    }
}
