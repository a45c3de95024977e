using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// Runs a filter over a looping buffer as if it had always been looping: a first pass over the
/// end settles the filter's memory, the second writes the result. The start then carries what
/// the end left in the filter, so the seam stays smooth.
/// </summary>
public static class CircularFilter
{
    /// <param name="memory">how many samples the filter remembers in practice (its ring-out):
    /// only that much of the end is needed to settle it</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void InPlace(float[] samples, int memory, ref Biquad filter)
    {
        for (int i = Math.Max(0, samples.Length - memory); i < samples.Length; i++) filter.Process(samples[i]);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }
}
