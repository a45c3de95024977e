namespace Glenmoss.Game;

/// <summary>
/// A level's recorded solution (content/scenes/NAME.solution.json): the inputs that win it, in time
/// order, and how long a play may take before it counts as not won.
/// </summary>
public sealed record Solution(IReadOnlyList<SolutionStep> Steps, float? TimeLimit = null, string? Description = null)
{
    public static readonly Solution NoInput = new(Array.Empty<SolutionStep>());

    /// <summary>The file beside a scene: NAME.solution.json.</summary>
    public static string FileName(string scene) => scene + ".solution.json";
}
