using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Content;

/// <summary>The game's content folder as the tests see it: its scene files, its template files, and a headless game ready to read them.</summary>
internal static class ContentFolder
{
    public static string Root => Resources.FindContentRoot();
    public static string Scenes => Path.Combine(Root, "scenes");
    public static string Templates => Path.Combine(Root, "resources");

    /// <summary>Scene names: every scenes/*.json but the recorded solutions beside the levels.</summary>
    public static IEnumerable<string> SceneNames()
        => Directory.GetFiles(Scenes, "*.json")
            .Where(f => !f.EndsWith(".solution.json", StringComparison.Ordinal))
            .Select(f => Path.GetFileNameWithoutExtension(f)!)
            .Order(StringComparer.Ordinal);

    /// <summary>Template paths as scenes name them ("props/wood/Plank"): every resources/**/*.json.</summary>
    public static IEnumerable<string> TemplatePaths(string under = "")
        => Directory.GetFiles(Path.Combine(Templates, under), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(Templates, f), null)!.Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// A headless game that knows every clip name the game's synthesiser makes (as silent clips, so
    /// nothing is synthesised) and the names the test scenes use.
    /// </summary>
    public static HeadlessGame Game(float frameTime = 1f / 60f)
    {
        var game = new HeadlessGame(frameTime: frameTime, componentAssemblies: new[] { typeof(SceneParam).Assembly });
        InstallSilentClips(game.Runtime);
        return game;
    }

    public static void InstallSilentClips(Runtime runtime)
    {
        var known = new HashSet<string>(GameSounds.Names, StringComparer.Ordinal);
        runtime.Assets.AddProvider(name => known.Contains(name) ? AudioClip.Silent(name, name == "music" ? 30f : 0.5f) : null);
        Clips.Register(runtime);
    }
}
