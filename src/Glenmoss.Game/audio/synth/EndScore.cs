namespace Glenmoss.Game.Synth;

/// <summary>
/// The notes of the closing piece: eight slow bars in D major, a flute singing the theme's opening
/// once more over harp and pad and coming to rest on the home chord, which leads back round.
/// </summary>
public static class EndScore
{
    public const double Tempo = 72;
    public const int BeatsPerBar = 4;

    public static readonly Chord[] Bars =
    [
        new("Dmaj7", Pitch.Midi("D2"), [54, 57, 61, 64]),
        new("Gmaj7", Pitch.Midi("G2"), [55, 59, 62, 66]),
        new("Bm7", Pitch.Midi("B1"), [54, 57, 62, 64]),
        new("F#m7", Pitch.Midi("F#2"), [52, 57, 61, 66]),
        new("Gmaj7", Pitch.Midi("G2"), [55, 59, 62, 66]),
        new("Em7", Pitch.Midi("E2"), [55, 59, 62, 64]),
        new("Asus4", Pitch.Midi("A2"), [52, 57, 62, 64]),
        new("Dmaj7", Pitch.Midi("D2"), [54, 57, 61, 64]),
    ];

    public static int BarCount => Bars.Length;
    public static double Beats => BarCount * BeatsPerBar;

    // One string per bar; see Phrase for the notation.
    private static readonly string[] FluteTune =
    [
        "r:1 A4:1 D5:1 E5:1",
        "F#5:3! E5:1",
        "D5:1.5 B4:0.5 D5:2",
        "C#5:3 r:1",
        "B4:1 D5:1 G5:1.5! F#5:0.5",
        "E5:3 D5:1",
        "E5:2 A4:2",
        "D5:3 r:1",
    ];

    public static List<NoteEvent> FluteLine() =>
        FluteTune.SelectMany((text, i) => Phrase.Parse(text, i * BeatsPerBar)).ToList();

    /// <summary>Slow rising harp figures over the pad's notes an octave up, two to a beat.</summary>
    public static List<NoteEvent> HarpLine()
    {
        int[] figure = [0, 1, 2, 3, 2, 1, 2, 3];
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < BarCount; bar++)
            for (int i = 0; i < figure.Length; i++)
                notes.Add(new NoteEvent(bar * BeatsPerBar + i * 0.5, 0.5, Bars[bar].Pad[figure[i]] + 12, i % 4 == 0 ? 0.55 : 0.4));
        return notes;
    }

    /// <summary>The bass holds each bar's root.</summary>
    public static List<NoteEvent> BassLine() =>
        Enumerable.Range(0, BarCount).Select(bar => new NoteEvent(bar * BeatsPerBar, 4, Bars[bar].Bass, 0.8)).ToList();

    /// <summary>Every written bar, for checking that each holds exactly one bar.</summary>
    internal static IEnumerable<string> WrittenBars() => FluteTune;
}
