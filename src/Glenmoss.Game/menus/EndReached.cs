using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The ending scenery shows only when the key "End" holds exactly 1.</summary>
internal static class EndReached
{
    public static bool Read(Runtime world) => world.Store.GetInt(ProgressKeys.End) == 1;
}
