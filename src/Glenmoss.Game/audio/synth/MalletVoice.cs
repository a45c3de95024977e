namespace Glenmoss.Game.Synth;

/// <summary>
/// A soft marimba: a wooden bar's fundamental with its tuned overtone near four times the pitch and
/// a faint third one, struck with a felt mallet (a few milliseconds of onset).
/// </summary>
public sealed class MalletVoice(int rate, double ring = 0.6) : IVoice
{
    public bool RingsFree => true;

    public float[] Note(double hz, double seconds, double velocity)
    {
        // Higher bars are shorter and die sooner; a harder stroke brings out the overtones.
        double tau = ring * Math.Clamp(Math.Pow(440 / hz, 0.4), 0.5, 1.6);
        var modes = new List<Mode> { new(hz, 1, tau), new(hz * 3.93, 0.16 + 0.12 * velocity, tau * 0.22) };
        if (hz * 9.2 < rate * 0.45) modes.Add(new(hz * 9.2, 0.03 * velocity, tau * 0.06));
        var note = new float[(int)(tau * 7 * rate)];
        Strike.Add(note, rate, 0, velocity, 0.004, modes.ToArray());
        return note;
    }
}
