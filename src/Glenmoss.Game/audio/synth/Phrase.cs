using System.Globalization;

namespace Glenmoss.Game.Synth;

/// <summary>
/// A line of music written as text, one token per note: "A4:1" is A4 held one beat, "r:0.5" half a
/// beat of rest, and a trailing "!" ("D5:2!") plays the note a little harder.
/// </summary>
public static class Phrase
{
    public const double Soft = 0.75, Accent = 0.95;

    public static List<NoteEvent> Parse(string text, double startBeat)
    {
        var notes = new List<NoteEvent>();
        double beat = startBeat;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool accent = token.EndsWith('!');
            var body = accent ? token[..^1] : token;
            int colon = body.IndexOf(':');
            if (colon < 1) throw new FormatException($"expected NOTE:BEATS, found '{token}'");
            double beats = double.Parse(body.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var name = body[..colon];
            if (name != "r") notes.Add(new NoteEvent(beat, beats, Pitch.Midi(name), accent ? Accent : Soft));
            beat += beats;
        }
        return notes;
    }

    /// <summary>The total length in beats of a written line, rests included.</summary>
    public static double Length(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Sum(t => double.Parse(t.TrimEnd('!').AsSpan(t.IndexOf(':') + 1), NumberStyles.Float, CultureInfo.InvariantCulture));
}
