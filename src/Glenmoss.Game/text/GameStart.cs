using g.txt;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Sits in the first scene and loads the text table of the machine's language as soon as it is
/// created. It must come before every object of that scene that shows a text.
/// </summary>
public class GameStart : Behaviour
{
    protected override void Awake()
    {
        GTXTManager.GetInstance().Init();
    }
}
