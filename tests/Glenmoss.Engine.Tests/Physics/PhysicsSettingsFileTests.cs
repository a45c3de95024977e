/*
 * Writes small physics.json files into a temporary content folder and starts a headless game on
 * it. Broken files must make the constructor throw with the file and JSON position, while valid or
 * absent files are judged through the resulting layer matrix. xUnit creates a new instance per
 * test case, so each has its own folder, deleted by Dispose.
 */
namespace Glenmoss.Engine.Tests.Physics;

/// <summary>The layer set-up in content/physics.json is read strictly; without it every layer collides.</summary>
public sealed class PhysicsSettingsFileTests : IDisposable
{
    /// <summary>
    /// The last folder must be called content, because the error is expected to report the path as
    /// content/physics.json.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "glenmoss-physics-" + Guid.NewGuid().ToString("N"), "content");

    public PhysicsSettingsFileTests() => Directory.CreateDirectory(_content);

    /// <summary>
    /// Deletes the uniquely named parent, which takes the content folder with it.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_content)!, recursive: true);

    [Theory]
    [InlineData("""[1, 2]""", "$")]
    [InlineData("""{ "layer": {} }""", "$.layer")]
    [InlineData("""{ "layers": { "32": "Far" } }""", "$.layers.32")]
    [InlineData("""{ "layers": { "x": "Odd" } }""", "$.layers.x")]
    [InlineData("""{ "layers": { "3": "" } }""", "$.layers.3")]
    [InlineData("""{ "layers": { "3": "Same", "4": "Same" } }""", "$.layers.4")]
    [InlineData("""{ "layers": { "3": "A" }, "ignoreCollisions": [["A", "B"]] }""", "$.ignoreCollisions[0][1]")]
    [InlineData("""{ "layers": { "3": "A" }, "ignoreCollisions": [["A"]] }""", "$.ignoreCollisions[0]")]
    [InlineData("""{ "layers": { "3": "A" }, "ignoreCollisions": [["A", 3]] }""", "$.ignoreCollisions[0][1]")]
    [InlineData("""{ "layers": { "3": "A" """, "line")]
    public void A_broken_settings_file_is_an_error_naming_the_file_and_the_place(string json, string path)
    {
        File.WriteAllText(Path.Combine(_content, "physics.json"), json);
        var e = Assert.Throws<ContentException>(() => new HeadlessGame(contentRoot: _content));
        Assert.Equal(Path.Combine("content", "physics.json"), e.File);
        // Only the beginning is compared, so the truncated JSON row can match on "line" whatever
        // position follows.
        Assert.StartsWith(path, e.JsonPath);
    }

    [Fact]
    public void Named_pairs_stop_colliding_and_the_rest_still_collide()
    {
        // The pair is written as B, A, yet must block both orders when queried.
        File.WriteAllText(Path.Combine(_content, "physics.json"),
            """{ "description": "test", "layers": { "3": "A", "5": "B" }, "ignoreCollisions": [["B", "A"]] }""");
        using var game = new HeadlessGame(contentRoot: _content);
        var layers = game.Runtime.Physics.Layers;
        Assert.False(layers.Collides(3, 5));
        Assert.False(layers.Collides(5, 3));
        Assert.True(layers.Collides(3, 3));
        Assert.True(layers.Collides(5, 0));
        Assert.Equal(5, layers.NameToLayer("B"));
        // Layer numbers are bit positions: 8 | 32 = 40.
        Assert.Equal((1 << 3) | (1 << 5), layers.GetMask("A", "B"));
    }

    [Fact]
    public void Without_the_file_every_layer_collides()
    {
        using var game = new HeadlessGame(contentRoot: _content);
        // Debris (12) and acorns (9) pass through each other under the repository's settings, so
        // this also shows that those were not loaded.
        Assert.True(game.Runtime.Physics.Layers.Collides(12, 9));
        Assert.True(game.Runtime.Physics.Layers.Collides(31, 0));
    }
}
