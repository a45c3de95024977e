using System.Numerics;

namespace Glenmoss.Game;

/// <summary>
/// A recorded step as it is played: at time <see cref="T"/> of the level's clock, its screen points
/// moved by <see cref="From"/> (a tap, a drag's start) and <see cref="To"/> (a drag's end). A replay
/// plays every step as recorded; the level tool's slip sweep plays them a little off.
/// </summary>
public sealed record PlannedStep(SolutionStep Step, float T, Vector2 From, Vector2 To)
{
    public static PlannedStep AsRecorded(SolutionStep step) => new(step, step.T, Vector2.Zero, Vector2.Zero);
}
