using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Desktop;

/// <summary>
/// Most of the time to the first frame is the runtime compiling the code that loads and runs a
/// scene (a second load in the same process takes a hundredth of the first). While the window,
/// sound and renderer are being set up, a throwaway headless runtime on a worker thread loads the
/// start scene and runs one frame, so that code is ready when the real load comes. It shares
/// nothing with the real runtime (its own store in memory, no log file, no sound device) and any
/// failure is ignored: the real load reports its own.
/// </summary>
internal static class StartWarmUp
{
    public static void Begin(string contentRoot, string? requestedScene)
    {
        var thread = new Thread(() => Run(contentRoot, requestedScene)) { IsBackground = true, Name = "start warm-up" };
        thread.Start();
    }

    private static void Run(string contentRoot, string? requestedScene)
    {
        try
        {
            using var game = new HeadlessGame(contentRoot: contentRoot, componentAssemblies: [typeof(GameAssembly).Assembly],
                dataFolder: Path.Combine(Path.GetTempPath(), "glenmoss-warm-up"), rethrow: false);
            GameAssembly.Install(game.Runtime);
            var scene = StartScene.Choose(requestedScene, game.Runtime.Scenes.Exists, _ => { }, out _);
            if (scene == null) return;
            game.Load(scene);
            game.Frame();
        }
        catch (Exception)
        {
            // Only a head start: whatever went wrong here, the real load meets and reports it.
        }
    }
}
