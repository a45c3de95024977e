namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// Every scene and every template of the content folder loads with the strict reader and starts;
/// a failure lists every broken file with the reader's message (file and JSON path).
/// </summary>
public sealed class ContentLoadTests
{
    [Fact]
    public void Every_scene_loads_and_runs_its_first_frames()
    {
        var failures = new List<string>();
        foreach (var scene in ContentFolder.SceneNames())
        {
            using var game = ContentFolder.Game();
            try
            {
                game.Load(scene);
                game.RunFrames(3);
            }
            catch (Exception e)
            {
                failures.Add($"scenes/{scene}.json: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} scene(s) failed:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void Every_template_loads()
    {
        var failures = new List<string>();
        foreach (var path in ContentFolder.TemplatePaths())
        {
            using var game = ContentFolder.Game();
            try
            {
                game.Runtime.MakeCurrent();
                if (game.Runtime.Resources.Load(path) == null)
                    failures.Add($"resources/{path}.json: not loaded: {string.Join(" | ", game.Runtime.Log.Lines)}");
            }
            catch (Exception e)
            {
                failures.Add($"resources/{path}.json: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} template(s) failed:\n" + string.Join("\n", failures));
    }
}
