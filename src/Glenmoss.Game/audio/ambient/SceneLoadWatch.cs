using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Tells whether a scene load is in progress, as the game sees it: a load has been asked for and
/// not yet done, or the engine finished one at the end of the previous frame (the new scene's first
/// frame). One per runtime; it starts listening when first asked, which a behaviour does on creation.
/// </summary>
internal sealed class SceneLoadWatch
{
    private readonly Runtime runtime;
    private int lastLoadFrame = int.MinValue;

    private SceneLoadWatch(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneLoaded += _ => lastLoadFrame = runtime.Time.FrameCount;
    }

    public static SceneLoadWatch Of(Runtime runtime) => runtime.Service(static r => new SceneLoadWatch(r));

    public bool LoadInProgress
        => runtime.Scenes.IsLoading || (lastLoadFrame != int.MinValue && runtime.Time.FrameCount == lastLoadFrame + 1);
}
