using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Base of the persistent HUD elements that refresh themselves whenever another scene has been
/// loaded. A new scene is told by its name only, so a reloaded level does not refresh them.
/// </summary>
public abstract class SceneChangeRefresher : Behaviour
{
    public string LastSceneNameOnRefresh = "";

    protected override void Start()
    {
        LastSceneNameOnRefresh = Game.Scenes.ActiveScene;
        Refresh();
    }

    protected override void Update()
    {
        string scene = Game.Scenes.ActiveScene;
        if (scene == LastSceneNameOnRefresh) return;
        Refresh();
        LastSceneNameOnRefresh = scene;
    }

    protected static bool InLevelScene() => GameObject.FindWithTag(SceneParam.ObjectTag) != null;

    protected abstract void Refresh();
}
