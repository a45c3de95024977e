namespace Glenmoss.Engine.Tests.Core.Support;

/// <summary>
/// A content folder of one test ("…/content" with scenes/ and resources/), removed afterwards,
/// so scene tests never depend on the game's own content.
/// </summary>
public sealed class TempContent : IDisposable
{
    private readonly string _top;

    public TempContent()
    {
        _top = Path.Combine(Path.GetTempPath(), "glenmoss-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(_top, "content");
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
        Directory.CreateDirectory(Path.Combine(Root, "resources"));
    }

    public string Root { get; }

    /// <summary>Folder of the fixture files copied beside the test assembly.</summary>
    public static string FixturesFolder => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    public TempContent Scene(string name, string json) => Write(Path.Combine("scenes", name + ".json"), json);

    public TempContent Template(string path, string json) => Write(Path.Combine("resources", path + ".json"), json);

    /// <summary>Copies a fixture file (path under Fixtures/) in as a scene of the given name.</summary>
    public TempContent FixtureScene(string name, string fixture)
        => Scene(name, File.ReadAllText(Path.Combine(FixturesFolder, fixture)));

    private TempContent Write(string relative, string text)
    {
        var file = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_top, recursive: true);
        }
        catch (IOException)
        {
            // Only a leftover in the temp folder.
        }
    }
}
