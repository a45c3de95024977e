using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Once the game has been finished, the title shows the ending's picture.</summary>
public class CheckEndTitle : Behaviour
{
    public Texture? TitleEnd;

    protected override void Start()
    {
        if (!EndReached.Read(Game)) return;
        if (GetComponent<GuiTexture>() is { } title) title.Texture = TitleEnd;
    }
}
