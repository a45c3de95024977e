using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>Once the game has been finished, the backdrop takes the ending's material.</summary>
public class CheckEndBackGround : Behaviour
{
    public Material? Mat;

    protected override void Start()
    {
        if (!EndReached.Read(Game)) return;
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null || Mat == null) return;
        renderer.Material = Mat;
    }
}
