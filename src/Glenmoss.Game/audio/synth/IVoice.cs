namespace Glenmoss.Game.Synth;

/// <summary>An instrument: turns one note into a mono sound, tail included.</summary>
public interface IVoice
{
    /// <summary>True for struck and plucked voices, whose notes ring the same however long they are held.</summary>
    bool RingsFree { get; }

    /// <param name="hz">pitch</param>
    /// <param name="seconds">how long the note is held (struck voices ring on regardless)</param>
    /// <param name="velocity">0..1, how hard it is played</param>
    float[] Note(double hz, double seconds, double velocity);
}
