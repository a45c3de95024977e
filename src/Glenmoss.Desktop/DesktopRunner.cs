using System.Runtime.InteropServices;
using Glenmoss.Desktop.Cli;
using Glenmoss.Desktop.Window;
using Glenmoss.Engine;
using Glenmoss.Game;
using Raylib_cs;

namespace Glenmoss.Desktop;

/// <summary>Runs the game in a window until it is closed, or for a number of frames (tests).</summary>
internal static class DesktopRunner
{
    /// <summary>Frame time of runs with --frames: fixed, so such a run repeats exactly.</summary>
    public const float FixedFrameTime = 1f / 60f;

    public static int Run(DesktopOptions options)
    {
        if (!GameWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("glenmoss: no display to open a window on (DISPLAY is not set).");
            return 1;
        }
        int? frames = options.Frames ?? (options.Screenshot != null ? 1 : null);
        DesktopSession session;
        try
        {
            session = DesktopSession.Open(options, null, limitFrameRate: frames == null);
        }
        catch (Exception e) when (e is DirectoryNotFoundException or InvalidOperationException or IOException)
        {
            Console.Error.WriteLine($"glenmoss: {e.Message}");
            return 1;
        }
        using (session)
        {
            // Ctrl+C or a polite kill closes like the window's close button: the store is saved.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
            void Close(PosixSignalContext context)
            {
                context.Cancel = true;
                session.RequestClose();
            }

            var runtime = session.Runtime;
            var scene = StartScene.Choose(options.Scene, runtime.Scenes.Exists, runtime.Log.Info, out var problem);
            if (scene == null)
            {
                Console.Error.WriteLine($"glenmoss: {problem}");
                return 2;
            }
            try
            {
                if (!options.Replay) runtime.Scenes.LoadNow(scene);
                else if (!LevelReplay.Of(runtime).BeginNow(scene))
                {
                    Console.Error.WriteLine($"glenmoss: --replay: the scene '{scene}' has no readable recorded solution (content/scenes/{Solution.FileName(scene)}).");
                    return 2;
                }
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"glenmoss: the scene could not be loaded: {e.Message}");
                return 1;
            }

            if (frames is { } count)
            {
                for (int frame = 0; frame < count && !session.ShouldClose; frame++)
                    session.Frame(FixedFrameTime, frame == count - 1 ? options.Screenshot : null);
            }
            else
            {
                // A replay steps at the level check's fixed frame time, however long a frame really took.
                while (!session.ShouldClose) session.Frame(LevelReplay.FrameTime(runtime, Raylib.GetFrameTime()));
            }
        }
        return 0;
    }
}
