using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The level HUD's "show me" button (and the key H): restarts the level and replays its recorded
/// solution. A level without a readable solution hides the button.
/// </summary>
public class HintButton : Behaviour
{
    private string? _scene;

    protected override void Start()
    {
        var scene = Game.Scenes.ActiveScene;
        if (SceneParam.Find() == null || LevelReplay.SolutionOf(Game, scene) == null)
        {
            GameObject.SetActive(false);
            return;
        }
        _scene = scene;
    }

    protected override void Update()
    {
        if (Game.Input.GetKeyDown(Key.H)) ShowMe();
    }

    protected override void OnPointerRelease() => ShowMe();

    private void ShowMe()
    {
        if (_scene == null || LevelReplay.Of(Game).Active) return;
        LevelReplay.Of(Game).Begin(_scene);
    }
}
