using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The level HUD's "show me" button (and the key H): restarts the level and replays its recorded
/// solution. A level without a readable solution hides the button; during the replay the button
/// keeps its lit (pressed) look.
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
        if (LevelReplay.Of(Game).Input != null && GetComponent<ClicOnGUITexture>() is { } button) button.Show(button.HoverTexture);
    }

    protected override void OnPointerRelease() => ShowMe();

    private void ShowMe()
    {
        if (_scene == null || LevelReplay.Of(Game).Active) return;
        LevelReplay.Of(Game).Begin(_scene);
    }
}
