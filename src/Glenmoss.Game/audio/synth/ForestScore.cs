namespace Glenmoss.Game.Synth;

/// <summary>
/// The notes of the game's music: 32 bars in D major at an easy walking pace, in four sections
/// (a theme, the theme varied, a gentler middle on the flute, the theme again winding down into
/// the start). The last bar leads back into the first, so the loop has no ending.
/// </summary>
public static class ForestScore
{
    public const double Tempo = 80;
    public const int BeatsPerBar = 4;
    public const int BarsPerSection = 8;

    private static readonly Dictionary<string, Chord> Chords = new[]
    {
        new Chord("Dmaj7", Pitch.Midi("D2"), [54, 57, 61, 64]),
        new Chord("Bm7", Pitch.Midi("B1"), [54, 57, 62, 64]),
        new Chord("Gmaj7", Pitch.Midi("G2"), [55, 59, 62, 66]),
        new Chord("Asus4", Pitch.Midi("A2"), [52, 57, 62, 64]),
        new Chord("A", Pitch.Midi("A2"), [52, 57, 61, 64]),
        new Chord("Em7", Pitch.Midi("E2"), [55, 59, 62, 64]),
        new Chord("F#m7", Pitch.Midi("F#2"), [52, 57, 61, 66]),
    }.ToDictionary(c => c.Name);

    private static readonly string[] Theme = ["Dmaj7", "Bm7", "Gmaj7", "Asus4", "Dmaj7", "Bm7", "Em7", "A"];
    private static readonly string[] Middle = ["Gmaj7", "A", "F#m7", "Bm7", "Em7", "Gmaj7", "Asus4", "A"];
    private static readonly string[] Return = ["Dmaj7", "Bm7", "Gmaj7", "Asus4", "Dmaj7", "Bm7", "Gmaj7", "Asus4"];

    /// <summary>The chord of every bar, in order.</summary>
    public static readonly Chord[] Bars = Theme.Concat(Theme).Concat(Middle).Concat(Return).Select(n => Chords[n]).ToArray();

    public static int BarCount => Bars.Length;
    public static double Beats => BarCount * BeatsPerBar;

    // One string per bar; see Phrase for the notation.
    private static readonly string[] ThemeTune =
    [
        "r:0.5 A4:0.5 D5:0.5 E5:0.5 F#5:1.5! E5:0.5",
        "D5:0.5 B4:1 A4:0.5 B4:1 D5:1",
        "B4:0.5 D5:0.5 E5:1! D5:0.5 B4:0.5 A4:1",
        "E5:1.5 D5:0.5 E5:2",
        "r:0.5 A4:0.5 D5:0.5 E5:0.5 F#5:1! A5:1",
        "B5:1! A5:0.5 F#5:0.5 E5:1 D5:1",
        "E5:0.5 F#5:0.5 E5:0.5 D5:0.5 B4:1 D5:1",
        "E5:3 r:1",
    ];

    private static readonly string[] VariedTune =
    [
        "F#5:1! E5:0.5 D5:0.5 A4:1 D5:1",
        "F#5:0.5 E5:0.5 D5:0.5 B4:0.5 D5:2",
        "B5:1! A5:0.5 G5:0.5 F#5:1 D5:1",
        "E5:0.5 F#5:0.5 E5:1 r:2",
        "A5:1! F#5:0.5 A5:0.5 B5:1 A5:1",
        "F#5:1 D5:0.5 E5:0.5 F#5:1 B4:1",
        "E5:1 G5:0.5 F#5:0.5 E5:1 D5:1",
        "C#5:1 E5:1 A4:2",
    ];

    private static readonly string[] FluteTune =
    [
        "B4:1.5 D5:0.5 F#5:2!",
        "E5:1.5 C#5:0.5 A4:2",
        "A4:1 C#5:1 E5:1 F#5:1!",
        "D5:3 r:1",
        "B4:1 D5:1 E5:1 G5:1!",
        "F#5:1.5 E5:0.5 D5:2",
        "E5:1 D5:1 A4:2",
        "C#5:2 E5:2",
    ];

    private static readonly string[] HomewardTune =
    [
        "F#5:1.5! E5:0.5 D5:1 A4:1",
        "B4:1 D5:1 F#5:1 E5:1",
        "D5:1.5 B4:0.5 D5:1 E5:1",
        "A4:2 r:1.5 E4:0.5", // a pickup into the first bar
    ];

    /// <summary>The mallet's tune: the theme, its variation, rests under the flute, the theme going home.</summary>
    public static List<NoteEvent> MalletTune() =>
        Line(ThemeTune, 0).Concat(Line(VariedTune, 8)).Concat(Line(ThemeTune[..4], 24)).Concat(Line(HomewardTune, 28)).ToList();

    public static List<NoteEvent> FluteLine() => Line(FluteTune, 16).ToList();

    /// <summary>Harp arpeggios over the pad's notes an octave up, a different figure per section.</summary>
    public static List<NoteEvent> HarpLine()
    {
        var notes = new List<NoteEvent>();
        Arpeggio(notes, 8, 16, [0, 1, 2, 3, 1, 2, 3, 2], 0.5, 0.7);
        Arpeggio(notes, 16, 24, [0, 1, 2, 1, 3, 1, 2, 1], 0.5, 0.55);
        Arpeggio(notes, 28, 32, [0, 1, 2, 3], 1, 0.5);
        return notes;
    }

    /// <summary>The bass: long notes at first, then a gentle walk between root, fifth and octave.</summary>
    public static List<NoteEvent> BassLine()
    {
        (double Beat, double Beats, int Step)[] whole = [(0, 4, 0)];
        (double, double, int)[] lean = [(0, 3, 0), (3, 1, 7)];
        (double, double, int)[] walk = [(0, 2, 0), (2, 1.5, 7), (3.5, 0.5, 12)];
        var notes = new List<NoteEvent>();
        for (int bar = 0; bar < BarCount; bar++)
        {
            var pattern = bar switch { < 4 => whole, < 8 => lean, < 16 => walk, < 24 => lean, < 28 => walk, _ => whole };
            foreach (var (beat, beats, step) in pattern)
                notes.Add(new NoteEvent(bar * BeatsPerBar + beat, beats, Bars[bar].Bass + step, beat == 0 ? 0.9 : 0.7));
        }
        return notes;
    }

    /// <summary>Bars with a distant bird call, and the beat in the bar where it starts.</summary>
    public static readonly (int Bar, double Beat)[] Birds = [(1, 2.5), (6, 1), (13, 3), (18, 0.5), (21, 2), (26, 3.5), (30, 1.5)];

    /// <summary>Every written bar of every tune, for checking that each holds exactly one bar.</summary>
    internal static IEnumerable<string> WrittenBars() => ThemeTune.Concat(VariedTune).Concat(FluteTune).Concat(HomewardTune);

    private static IEnumerable<NoteEvent> Line(string[] bars, int firstBar) =>
        bars.SelectMany((text, i) => Phrase.Parse(text, (firstBar + i) * BeatsPerBar));

    private static void Arpeggio(List<NoteEvent> into, int fromBar, int toBar, int[] figure, double step, double velocity)
    {
        for (int bar = fromBar; bar < toBar; bar++)
            for (int i = 0; i < figure.Length; i++)
            {
                int midi = Bars[bar].Pad[figure[i]] + 12;
                double v = i % 2 == 0 ? velocity : velocity * 0.75;
                into.Add(new NoteEvent(bar * BeatsPerBar + i * step, step, midi, v));
            }
    }
}
