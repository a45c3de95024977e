using Glenmoss.Engine;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>One level of world 1 as the curriculum plans it: its scene, the idea's hint and the mistakes it punishes.</summary>
internal sealed record WorldOneLevel(string Scene, int LevelNo, string HintId)
{
    public string SolutionPath => Path.Combine(Resources.FindContentRoot(), "scenes", Solution.FileName(Scene));

    public Solution ReadSolution() => SolutionReader.Read(SolutionPath);
}

/// <summary>Plays levels headless the way the level check does: the game's own clips, 1/60 s frames, a fixed seed.</summary>
internal static class LevelPlays
{
    public static LevelPlayer Player(int width = 1280, int height = 720)
        => new() { ContentRoot = Resources.FindContentRoot(), ScreenWidth = width, ScreenHeight = height };

    public static LevelResult Play(string scene, Solution solution, float? timeLimit = null)
    {
        var result = Player().Play(scene, solution, timeLimit);
        Assert.True(result.Error == null, $"{scene}: {result.Error}");
        return result;
    }

    public static Solution Steps(params SolutionStep[] steps) => new(steps);

    public static string Describe(LevelResult r)
        => $"{r.Scene}: won {r.Won}, lost {r.Lost}, {r.AcornsSaved}/{r.AcornsTotal} saved after {r.Seconds:0.0} s, {r.Stars} stars";
}
