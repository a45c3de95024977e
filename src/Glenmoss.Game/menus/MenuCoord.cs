using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Places a level button (or a crown or cover) on its page's grid when the scene starts: column
/// <see cref="X"/> to the right of <see cref="XMargin"/>, row <see cref="Y"/> down from
/// <see cref="YMargin"/>, both counted from the page's own position.
/// </summary>
public class MenuCoord : Behaviour
{
    public float XMargin = 0.2f;
    public float YMargin = 0.7f;
    public float xoffset = 0.08f;
    public float yoffset = 0.1f;
    public float X;
    public float Y;

    protected override void Start()
    {
        var page = GameplayTools.findParentWithTag(WorldPages.PageTag, GameObject);
        if (page == null)
        {
            Game.Log.Warning($"MenuCoord on '{Name}' is not on a world page; it stays where it is.");
            return;
        }
        var cell = new Vector3(XMargin + xoffset * X, YMargin - yoffset * Y, Transform.Position.Z);
        Transform.Position = cell + page.Transform.Position;
    }
}
