namespace Glenmoss.Game;

/// <summary>A world axis.</summary>
public enum Axes
{
    X = 0,
    Y = 1,
    Z = 2,
}
