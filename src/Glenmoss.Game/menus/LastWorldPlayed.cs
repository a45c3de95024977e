using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The world of the level last started in this run of the game, so the world menu can open on
/// its page. Kept with the runtime, not in the store: a fresh start opens on the first page.
/// </summary>
public sealed class LastWorldPlayed
{
    /// <summary>0 until a level has been played.</summary>
    public int World { get; set; }

    public static LastWorldPlayed Of(Runtime runtime) => runtime.Service(static () => new LastWorldPlayed());
}
