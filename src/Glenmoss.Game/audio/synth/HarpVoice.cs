namespace Glenmoss.Game.Synth;

/// <summary>
/// A plucked string (harp, kalimba-ish): the first harmonics, plucked near one end, the higher
/// ones dying faster, so the note warms as it rings.
/// </summary>
public sealed class HarpVoice(int rate, double ring = 1.1) : IVoice
{
    private const double PluckPoint = 0.18;

    public bool RingsFree => true;

    public float[] Note(double hz, double seconds, double velocity)
    {
        double tau = ring * Math.Clamp(Math.Pow(330 / hz, 0.5), 0.5, 1.8);
        var modes = new List<Mode>();
        for (int n = 1; n <= 6 && hz * n < rate * 0.45; n++)
        {
            double amp = Math.Abs(Math.Sin(n * Math.PI * PluckPoint)) / Math.Pow(n, 1.4);
            modes.Add(new Mode(hz * n, amp, tau / (1 + 0.7 * (n - 1))));
        }
        var note = new float[(int)(tau * 7 * rate)];
        Strike.Add(note, rate, 0, velocity, 0.002, modes.ToArray());
        return note;
    }
}
