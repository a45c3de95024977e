using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Once the game has been finished, this decoration gives way to the ending's.</summary>
public class CheckEndDeco : Behaviour
{
    public GameObject? DecoEnd;

    protected override void Start()
    {
        if (!EndReached.Read(Game) || DecoEnd == null) return;
        Instantiate(DecoEnd, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }
}
