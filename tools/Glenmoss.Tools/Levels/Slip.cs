using System.Numerics;

namespace Glenmoss.Tools.Levels;

/// <summary>
/// How a human hand misses one recorded step: later or earlier by some seconds, and off by some
/// screen pixels (x right, y up) at the tap or the drag's start, and at the drag's end.
/// </summary>
public readonly record struct StepSlip(float Seconds, Vector2 From, Vector2 To)
{
    public static readonly StepSlip None = default;
}

/// <summary>
/// One way of playing a solution not quite as recorded: a slip for each step (steps past the list
/// are played as recorded). <see cref="Name"/> says what was shifted, for the sweep's report.
/// </summary>
public sealed record Slip(string Name, IReadOnlyList<StepSlip> Steps)
{
    public static readonly Slip None = new("as recorded", Array.Empty<StepSlip>());

    public StepSlip For(int step) => step < Steps.Count ? Steps[step] : StepSlip.None;
}
