using System.Globalization;

namespace Glenmoss.Game.Synth;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies (A4 = 440 Hz).</summary>
public static class Pitch
{
    public static double Hz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    /// <summary>The MIDI number of a note name: C4 is 60.</summary>
    public static int Midi(string note)
    {
        if (note.Length < 2) throw new FormatException($"not a note name: '{note}'");
        int step = char.ToUpperInvariant(note[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"not a note name: '{note}'"),
        };
        int i = 1;
        while (i < note.Length && (note[i] == '#' || note[i] == 'b'))
        {
            step += note[i] == '#' ? 1 : -1;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"not a note name: '{note}'");
        return (octave + 1) * 12 + step;
    }

    /// <summary>A frequency moved by a number of cents (hundredths of a semitone).</summary>
    public static double Detune(double hz, double cents) => hz * Math.Pow(2, cents / 1200.0);
}
