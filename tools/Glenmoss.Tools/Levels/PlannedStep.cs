using System.Numerics;

namespace Glenmoss.Tools.Levels;

/// <summary>A recorded step as it is played: at its slipped time, with its screen points nudged.</summary>
public sealed record PlannedStep(SolutionStep Step, float T, Vector2 From, Vector2 To)
{
    /// <summary>
    /// The steps of a solution in the order a slipped hand plays them: each at its recorded time
    /// plus its slip, never before the start, and sorted by that time (ties keep the recorded order).
    /// </summary>
    public static List<PlannedStep> Plan(Solution solution, Slip? slip)
    {
        slip ??= Slip.None;
        return solution.Steps
            .Select((s, i) => (s, i, slip.For(i)))
            .Select(x => new PlannedStep(x.s, MathF.Max(0f, x.s.T + x.Item3.Seconds), x.Item3.From, x.Item3.To))
            .OrderBy(p => p.T) // OrderBy is stable
            .ToList();
    }
}
