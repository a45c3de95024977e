namespace Glenmoss.Game;

/// <summary>What a tap on a prop does (stored as a number in scenes).</summary>
public enum ActionType
{
    Destroy = 0,
    ActivateFan = 1,
    WoodCross = 2,
    Trap = 3,
    Nothing = 4,
    SorterSwitch = 5,
    TrapInChildren = 6,
}
