using System.Numerics;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Levels.Support;

/// <summary>A recorded step played a little early or late and off target, as a hand slips.</summary>
internal static class StepShift
{
    /// <summary>The step moved by <paramref name="dt"/> seconds (never before <paramref name="earliest"/>) and by the offset in world units.</summary>
    public static SolutionStep Shifted(SolutionStep step, float dt, Vector3 offset, float earliest = float.NegativeInfinity) => step switch
    {
        TapStep tap => new TapStep(MathF.Max(earliest, tap.T + dt), tap.Point + offset),
        DragStep drag => new DragStep(MathF.Max(earliest, drag.T + dt), drag.From + offset, drag.To + offset, drag.Frames),
        _ => throw new InvalidOperationException($"these levels are solved with taps and drags, not {step}"),
    };
}
