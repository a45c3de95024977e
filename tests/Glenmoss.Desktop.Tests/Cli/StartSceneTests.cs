/*
 * Checks which scene opens at start, using a list of names in place of scene files and a list in
 * place of the log.
 */
namespace Glenmoss.Desktop.Tests.Cli;

public class StartSceneTests
{
    /// <summary>
    /// A null request means that no scene was asked for; existing answers whether a scene is there.
    /// </summary>
    private static string? Choose(string? requested, string[] existing, List<string> log, out string? problem)
        => StartScene.Choose(requested, existing.Contains, log.Add, out problem);

    [Fact]
    public void The_first_scene_opens_when_it_exists()
    {
        var log = new List<string>();
        Assert.Equal("FirstScene", Choose(null, ["FirstScene", "Showcase"], log, out _));
        Assert.Empty(log);
    }

    [Fact]
    public void Without_the_first_scene_the_showcase_opens_with_one_log_line()
    {
        var log = new List<string>();
        Assert.Equal("Showcase", Choose(null, ["Showcase"], log, out var problem));
        Assert.Null(problem);
        Assert.Contains(log, l => l.Contains("FirstScene") && l.Contains("Showcase"));
    }

    [Fact]
    public void A_scene_asked_for_that_does_not_exist_is_an_error_naming_its_file()
    {
        var log = new List<string>();
        // Both default scenes exist here, yet neither is used: the fallback applies only when no
        // scene was named.
        Assert.Null(Choose("Level99", ["FirstScene", "Showcase"], log, out var problem));
        Assert.Contains("content/scenes/Level99.json", problem);
    }
}
