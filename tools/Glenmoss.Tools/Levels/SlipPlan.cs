using Glenmoss.Game;

namespace Glenmoss.Tools.Levels;

/// <summary>The steps of a solution as a slipped hand plays them.</summary>
public static class SlipPlan
{
    /// <summary>
    /// Each step at its recorded time plus its slip, never before the start, sorted by that time
    /// (ties keep the recorded order), with its screen points nudged by the slip.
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
