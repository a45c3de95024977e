namespace Glenmoss.Game;

/// <summary>How a prop breaks when its action is <see cref="ActionType.Destroy"/>.</summary>
public enum DestroyType
{
    /// <summary>Five generic pieces sized from the prop's box collider.</summary>
    Debris = 0,
    /// <summary>Each model piece replaced by one loose piece of the same scale.</summary>
    Dementelement = 1,
}
