using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Names the game's assembly, so a host can hand its component types to the scene reader
/// (<c>typeof(GameAssembly).Assembly</c>), and readies a runtime for the game's content.
/// </summary>
public static class GameAssembly
{
    /// <summary>Installs what scene files expect to find by name (the synthesised clips). Call before loading a scene.</summary>
    public static void Install(Runtime runtime)
    {
        GameSounds.Install(runtime);
    }

    /// <summary>Makes the music on a worker thread so the first scene does not wait for it.</summary>
    public static void WarmUp() => _ = Task.Run(() => GameSounds.Get("music"));
}
