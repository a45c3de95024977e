using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The rating and more-games buttons' calls to the store links.</summary>
internal static class StoreLinks
{
    public static void RateGame() => Debug.Log("Store link asked: rate the game.");

    public static void MoreGame() => Debug.Log("Store link asked: more games.");
}
