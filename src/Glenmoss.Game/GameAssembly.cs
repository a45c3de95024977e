namespace Glenmoss.Game;

/// <summary>
/// Names the game's assembly, so a host can hand its component types to the scene reader
/// (<c>typeof(GameAssembly).Assembly</c>).
/// </summary>
public static class GameAssembly
{
}
