namespace Glenmoss.Game;

/// <summary>What the rewards button shows.</summary>
public enum GiftizButtonState
{
    Invisible = 0,
    Naked = 1,
    Badge = 2,
    Warning = 3,
}
