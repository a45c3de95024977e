using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// A small headless scene around a few prop templates: the manager (sounds and taps), the level
/// camera, the interface tag taps need, the invisible depth walls and a floor far below.
/// </summary>
internal sealed class PropStage : IDisposable
{
    private const string Frame = """
        {"name": "AudioManager", "tag": "Manager", "components": [{"type": "AudioManager"}, {"type": "Hand"}]},
        {"name": "MainGameCamera", "template": "props/scenery/MainGameCamera", "position": [0, 0, -18]},
        {"name": "GUI", "tag": "GUI", "components": [{"type": "UniqueSurvivor"}]},
        {"name": "DepthWalls", "template": "props/scenery/DepthWalls"},
        {"name": "Floor", "template": "props/scenery/Ground", "position": [0, -6.5, 0], "scale": [3, 1, 1]}
        """;

    public PropStage(string objects)
    {
        Game = ContentFolder.Game();
        Game.Runtime.MakeCurrent();
        Game.Runtime.Scenes.LoadFromText("PropStage", "{\"objects\": [" + Frame + ", " + objects + "]}");
    }

    public HeadlessGame Game { get; }

    public GameObject Named(string name)
    {
        Game.Runtime.MakeCurrent();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the stage");
    }

    public System.Numerics.Vector3 At(string name) => Named(name).Transform.Position;

    public void Dispose() => Game.Dispose();
}
