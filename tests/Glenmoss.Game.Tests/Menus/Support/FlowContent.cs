using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Menus.Support;

/// <summary>
/// A throw-away content folder whose resources are the game's own (linked) and whose scenes are
/// chosen by the test: stubs that only prove a scene was loaded, copies of the game's scenes, and
/// small level scenes written by the test.
/// </summary>
internal sealed class FlowContent : IDisposable
{
    public FlowContent()
    {
        var real = Resources.FindContentRoot();
        Root = Path.Combine(Path.GetTempPath(), "glenmoss-flow-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        foreach (var entry in Directory.EnumerateFileSystemEntries(real))
        {
            var name = Path.GetFileName(entry);
            if (name == "scenes") continue;
            var link = Path.Combine(Root, name);
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
            else File.CreateSymbolicLink(link, entry);
        }
        RealScenes = Path.Combine(real, "scenes");
    }

    public string Root { get; }
    private string RealScenes { get; }

    /// <summary>Scenes holding a single object named "Stub".</summary>
    public FlowContent WithStubs(params string[] names)
    {
        foreach (var n in names) Write(n, """{ "objects": [ { "name": "Stub" } ] }""");
        return this;
    }

    /// <summary>The game's own scenes of these names.</summary>
    public FlowContent WithGameScenes(params string[] names)
    {
        foreach (var n in names) File.Copy(Path.Combine(RealScenes, n + ".json"), Path.Combine(Root, "scenes", n + ".json"));
        return this;
    }

    /// <summary>A small level: the menu's manager object, a camera and the level controller, with one acorn in play.</summary>
    public FlowContent WithLevel(int world, int level)
    {
        Write(NextLevelName.LevelScene(world, level), $$"""
        {
          "objects": [
            { "name": "GameStart", "components": [ { "type": "GameStart" } ] },
            { "template": "menus/Manager" },
            { "name": "MainGameCamera", "tag": "MainCamera", "position": [0, 0, -10], "components": [ { "type": "Camera" } ] },
            { "name": "Code", "tag": "Code",
              "components": [ { "type": "SceneParam", "World": {{world}}, "LevelNo": {{level}}, "MinAcornCheckForWin": 1,
                                "AcornPotentiallyCheckable": 1, "NbAcorn": 1 } ] }
          ]
        }
        """);
        return this;
    }

    public void Write(string scene, string json) => File.WriteAllText(Path.Combine(Root, "scenes", scene + ".json"), json);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } // removes the links, never what they point to
        catch (IOException) { }
    }
}
