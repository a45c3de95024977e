using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The picture behind the victory and defeat boards, chosen by the level's world so a temple level
/// ends among the ruins and a lake level by the water. A world without a picture of its own, or a
/// screen shown outside a level, keeps the one the screen was written with.
/// </summary>
public class ResultBackdrop : Behaviour
{
    /// <summary>The picture of each world, world 1 first.</summary>
    public List<Texture?> ByWorld = new();

    protected override void Start()
    {
        var picture = GetComponent<GuiTexture>();
        var level = SceneParam.Find();
        if (picture == null || level == null) return;
        int index = level.World - 1;
        if (index >= 0 && index < ByWorld.Count && ByWorld[index] is { } own) picture.Texture = own;
    }
}
