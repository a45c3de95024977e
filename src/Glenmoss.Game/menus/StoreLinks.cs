namespace Glenmoss.Game;

/// <summary>The rating and more-games buttons' calls to the store links.</summary>
internal static class StoreLinks
{
    public static void RateGame() => Sys.RateGame();

    public static void MoreGame() => Sys.MoreGame();
}
