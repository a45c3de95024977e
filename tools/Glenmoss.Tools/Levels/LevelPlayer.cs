using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// Plays a level scene headless: the recorded steps at their times (none for a play without input),
/// fed by the same <see cref="SolutionInput"/> as a replay in the window, until the level controller
/// declares a win or a loss or the time runs out. Frames are 1/60 s and the random generator is
/// seeded, so a play is repeatable.
/// </summary>
public sealed class LevelPlayer
{
    public const float FrameTime = SolutionInput.FrameTime;
    public const float DefaultTimeLimit = 120f;
    /// <summary>After a win the play runs on a little, so the victory steps (records, end screen) run too.</summary>
    public const float AfterWin = 1.5f;

    public required string ContentRoot { get; init; }
    public int ScreenWidth { get; init; } = SolutionInput.ScreenWidth;
    public int ScreenHeight { get; init; } = SolutionInput.ScreenHeight;
    public int Seed { get; init; } = SolutionInput.Seed;
    /// <summary>Gives the runtime what scene files name (clips); by default the game's own sounds.</summary>
    public Action<Runtime> InstallAssets { get; init; } = InstallGameSounds;

    /// <summary>The game's synthesised clips, with a silent music track: nothing is heard, and the long track is not worth making.</summary>
    public static void InstallGameSounds(Runtime runtime)
    {
        runtime.Assets.Register("music", AudioClip.Silent("music", 60f));
        GameAssembly.Install(runtime);
    }

    /// <summary>
    /// Plays content/scenes/SCENE.json, or <paramref name="sceneJson"/> under that name when given;
    /// with a <paramref name="slip"/>, the steps are played shifted in time and on the screen.
    /// </summary>
    public LevelResult Play(string scene, Solution solution, float? timeLimit = null, string? sceneJson = null, Slip? slip = null)
    {
        float limit = timeLimit ?? solution.TimeLimit ?? DefaultTimeLimit;
        using var game = new HeadlessGame(frameTime: FrameTime, seed: Seed, contentRoot: ContentRoot,
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        game.Host.ScreenWidth = ScreenWidth;
        game.Host.ScreenHeight = ScreenHeight;
        game.Runtime.Physics.TraceSteps = true;
        var input = new SolutionInput(game.Runtime, SlipPlan.Plan(solution, slip));
        try
        {
            InstallAssets(game.Runtime);
            game.Runtime.MakeCurrent();
            if (sceneJson != null) game.Runtime.Scenes.LoadFromText(scene, sceneJson);
            else game.Load(scene);
            var level = SceneParam.Find();
            if (level == null) return new LevelResult { Scene = scene, Error = "not a level: no object tagged Code carries a SceneParam" };
            game.Runtime.InputSource = input;
            return Run(game, scene, level, input, limit);
        }
        catch (Exception e)
        {
            return new LevelResult { Scene = scene, Seconds = game.Runtime.Time.Now, StepsLeft = input.StepsLeft, Error = $"{e.GetType().Name}: {e.Message}" };
        }
    }

    private static LevelResult Run(HeadlessGame game, string scene, SceneParam level, SolutionInput input, float limit)
    {
        var time = game.Runtime.Time;
        // A step under way is played to its end before the play may stop.
        while (input.InStep || (time.Now < limit && !level.Victory && !level.Defeat)) game.Frame();
        float seconds = time.Now;
        input.Held = true;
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
            StepsLeft = input.StepsLeft,
            AcornsInPlay = level.Victory || level.Defeat ? Array.Empty<System.Numerics.Vector3>() : AcornsInPlay(game),
            StateHash = game.Runtime.Physics.StepTrace,
        };
    }

    /// <summary>Where the acorns lie that no exit has counted and no guard has written off.</summary>
    private static IReadOnlyList<System.Numerics.Vector3> AcornsInPlay(HeadlessGame game)
        => game.Runtime.Objects.All()
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
            .Select(o => o.GetComponent<Acorn>())
            .OfType<Acorn>()
            .Where(a => !a.Checked && a.Transform.Position != Acorn.OutOfPlay)
            .Select(a => a.Transform.Position)
            .ToList();

    /// <summary>The progress table the game itself uses: the manager's, else a fresh one.</summary>
    private static int[][][] Table() => (ManagerObject.Get<LevelPerfectData>() ?? new LevelPerfectData()).PerfectDataWorld;
}
