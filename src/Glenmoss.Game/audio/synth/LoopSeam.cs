using System.Runtime.CompilerServices;

namespace Glenmoss.Game.Synth;

/// <summary>
/// Makes a loop from a sound rendered a little longer than the loop: the overhang is cross-faded
/// into the start, so the last sample leads into the first as if the sound simply went on.
/// </summary>
public static class LoopSeam
{
    /// <param name="rendered">at least <paramref name="loopFrames"/> + <paramref name="fadeFrames"/> frames</param>
    /// <param name="equalPower">true for noise-like sounds (keeps their loudness through the fade);
    /// false for tones whose overhang is in step with the start (keeps their amplitude)</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Close(float[] rendered, int loopFrames, int fadeFrames, int channels = 1, bool equalPower = true)
    {
        if (rendered.Length < (loopFrames + fadeFrames) * channels)
            throw new ArgumentException("the sound must run on past the loop by the cross-fade length", nameof(rendered));
        var loop = rendered[..(loopFrames * channels)];
        for (int i = 0; i < fadeFrames; i++)
        {
            double x = (i + 0.5) / fadeFrames;
            float head = equalPower ? (float)Math.Sin(0.5 * Math.PI * x) : (float)Envelope.Rise(x);
            float tail = equalPower ? (float)Math.Cos(0.5 * Math.PI * x) : 1 - head;
            for (int c = 0; c < channels; c++)
            {
                int at = i * channels + c;
                loop[at] = head * rendered[at] + tail * rendered[loopFrames * channels + at];
            }
        }
        return loop;
    }
}
