/*
 * Builds a uniquely named content folder under the system temp directory, fills it with settings
 * and packed text tables, and starts headless games that read from it. The constructor creates
 * resources/loc and writes default settings first, so tables can be added at once, and the table
 * methods return the same object for chaining. Tests declare the content before the game, so the
 * using declarations dispose the game first and the folder after it.
 */
using System.Text.Json;
using Glenmoss.Engine;
using Glenmoss.Tools.Loc;

namespace Glenmoss.Game.Tests.Text;

/// <summary>A throw-away content folder with packaged tables and settings, and a headless game on it.</summary>
public sealed class TempContent : IDisposable
{
    public static readonly IReadOnlyDictionary<string, string> TestSettings = new Dictionary<string, string>
    {
        ["nameHashSecret"] = "name-secret-for-tests",
        ["goldHashSecret"] = "gold-secret-for-tests",
        ["scoreHashSecret"] = "score-secret-for-tests",
        ["storeAppId"] = "4242",
        ["adConfigServer"] = "https://ads.test.example/",
    };

    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "glenmoss-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "resources", "loc"));
        // Only the path is set here; unlike resources/loc, this folder is not created.
        DataFolder = Path.Combine(Root, "data");
        WriteSettings(TestSettings);
    }

    public string Root { get; }
    public string DataFolder { get; }

    /// <summary>Packs a table text (rows of id, tab, text after a header line) as resource loc/loc_NAME.</summary>
    public TempContent WithTable(string name, string tableText, sbyte maskA = 37, sbyte maskB = -90)
    {
        WriteResource("loc/loc_" + name, LocTableWriter.Pack(tableText, maskA, maskB));
        return this;
    }

    /// <summary>
    /// The row ("play", "Play") becomes "id\ttext\nplay\tPlay\n". Texts are not escaped, so a real
    /// tab or line break in one would split its row.
    /// </summary>
    public TempContent WithRows(string name, params (string Id, string Text)[] rows)
        => WithTable(name, "id\ttext\n" + string.Concat(rows.Select(r => r.Id + "\t" + r.Text + "\n")));

    public void WriteResource(string path, byte[] data) => File.WriteAllBytes(Path.Combine(Root, "resources", path), data);

    public void WriteSettings(IReadOnlyDictionary<string, string> settings)
        => File.WriteAllText(Path.Combine(Root, "settings.json"), JsonSerializer.Serialize(settings));

    public HeadlessGame Game(string language = "en-US", RuntimePlatform platform = RuntimePlatform.Android)
        => new(contentRoot: Root, dataFolder: DataFolder, language: language, platform: platform,
            componentAssemblies: new[] { typeof(GameStart).Assembly });

    public void Dispose()
    {
        // Clean-up is best effort: an IOException, such as from a file still held open, must not
        // fail a test that has already passed.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
