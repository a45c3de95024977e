/*
 * Builds scene JSON as strings: Scene joins object literals such as Manager, Camera and the result
 * of Code into one objects array, so a test names just the objects it needs.
 */
namespace Glenmoss.Game.Tests.Level.Support;

/// <summary>Small scene files written in the tests.</summary>
internal static class TestScenes
{
    public const string Manager = """
        {"name": "AudioManager", "tag": "Manager", "components": [
          {"type": "AudioManager", "ClipMusic": "music", "Sounds": ["click", "ding", "countEnd"]},
          {"type": "Hand"}, {"type": "LevelPerfectData"}, {"type": "Version", "Platform": "Android"}]}
        """;

    public const string Camera = """
        {"name": "MainGameCamera", "tag": "MainCamera", "position": [0, 2, -10], "components": [{"type": "Camera"}]}
        """;

    /// <summary>
    /// Single braces here are JSON text and double ones interpolate; the flag is spelled out
    /// because C# would print True, which JSON rejects.
    /// </summary>
    public static string Code(bool barrelHelp) => $$"""
        {"name": "Code", "tag": "Code", "components": [{"type": "SceneParam", "World": 1, "LevelNo": 2,
          "MinAcornCheckForWin": 1, "AcornPotentiallyCheckable": 1, "NbAcorn": 1, "BarrelHelp": {{(barrelHelp ? "true" : "false")}}}]}
        """;

    public static string Scene(params string[] objects) => "{\"objects\": [" + string.Join(",\n", objects) + "]}";
}
