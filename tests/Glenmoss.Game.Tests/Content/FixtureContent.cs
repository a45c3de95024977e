namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// A throw-away content folder whose scenes are the test fixtures (and whatever a test writes),
/// sharing the game's real templates and physics layers, so fixture levels use the real props.
/// </summary>
internal sealed class FixtureContent : IDisposable
{
    public FixtureContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "glenmoss-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Scenes);
        var real = ContentFolder.Root;
        Directory.CreateSymbolicLink(Path.Combine(Root, "resources"), Path.Combine(real, "resources"));
        File.Copy(Path.Combine(real, "physics.json"), Path.Combine(Root, "physics.json"));
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Content", "Fixtures"), "*.json"))
            File.Copy(file, Path.Combine(Scenes, Path.GetFileName(file)));
    }

    public string Root { get; }
    public string Scenes => Path.Combine(Root, "scenes");

    public string Read(string file) => File.ReadAllText(Path.Combine(Scenes, file));

    public void Write(string file, string text) => File.WriteAllText(Path.Combine(Scenes, file), text);

    public void Delete(string file) => File.Delete(Path.Combine(Scenes, file));

    public void Dispose()
    {
        // The link goes first, on its own, so nothing can reach through it into the real templates.
        try
        {
            File.Delete(Path.Combine(Root, "resources"));
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
