namespace Glenmoss.Game;

/// <summary>The colour of a spawner's fireflies (stored as a number in scenes).</summary>
public enum FireFlyColorType
{
    Green = 0,
    Yellow = 1,
    Blue = 2,
}
