using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Hides the rating prompt once the player has rated the game.</summary>
public class DisableIfGameAlreadyRated : Behaviour
{
    protected override void Start()
    {
        if (Game.Store.GetInt(ProgressKeys.Rated) != 0) GameObject.SetActive(false);
    }
}
