/*
 * Renders the end-of-level tunes by synthesising each note into its own buffer and summing it into
 * one clip buffer at a chosen time. Place does the summing for the instrument voices, while Strike
 * and NoiseBurst write straight into the clip. Room runs last in both tunes, so it acts on the
 * whole mix.
 */
namespace Glenmoss.Game.Synth;

/// <summary>The two short tunes at the end of a level, on the music's own instruments.</summary>
public static class JingleSounds
{
    private const int R = Effects.Rate;

    public static IEnumerable<SoundRecipe> Recipes() =>
    [
        new("Victory", Victory, 0.8f),
        new("Defeat", Defeat, 0.75f),
    ];

    /// <summary>A climbing D major figure landing on a ringing chord.</summary>
    private static float[] Victory(SynthRandom rng)
    {
        var s = Effects.Seconds(3.2);
        // Mallet notes ignore the held length; ring and pitch set their tail. A4 gives 0.7 * 7 =
        // 4.9 seconds, so Place cuts it at the clip's end.
        var mallet = new MalletVoice(R, ring: 0.7);
        var harp = new HarpVoice(R, ring: 0.9);
        (double At, string Note)[] tune = [(0, "A4"), (0.11, "D5"), (0.22, "F#5"), (0.33, "A5"), (0.66, "F#5"), (0.77, "A5"), (0.88, "D6")];
        foreach (var (at, note) in tune)
            Place(s, mallet.Note(Pitch.Hz(note), 0.2, note == "D6" ? 1 : 0.8), at, 0.5);
        string[] chord = ["D4", "A4", "D5", "F#5"];
        // Starts at 0.88, 0.91, 0.94 and 0.97 roll the chord upward from the moment the final D6
        // lands.
        for (int i = 0; i < chord.Length; i++)
            Place(s, harp.Note(Pitch.Hz(chord[i]), 1, 0.7), 0.88 + 0.03 * i, 0.3);
        Place(s, new BassVoice(R).Note(Pitch.Hz("D3"), 1.4, 0.8), 0.88, 0.35);
        Strike.Add(s, R, 0.9, 0.12, 0.001, Effects.Bell(Pitch.Hz("D7"), 0.5));
        NoiseBurst.Add(s, R, rng, 0.9, 0.8, 0.03, t => Envelope.Hit(t, 0.02, 0.2), _ => 7500, 2);
        Effects.Room(s, 0.35, size: 0.6);
        return s;
    }

    /// <summary>A soft falling line in D minor settling low: gentle, not mocking.</summary>
    private static float[] Defeat(SynthRandom rng)
    {
        var s = Effects.Seconds(3.0);
        var mallet = new MalletVoice(R, ring: 0.6);
        (double At, string Note)[] tune = [(0, "A4"), (0.22, "F4"), (0.44, "E4"), (0.7, "D4")];
        foreach (var (at, note) in tune)
            Place(s, mallet.Note(Pitch.Hz(note), 0.3, 0.8), at, 0.6);
        // Unlike the mallet, the flute obeys the held length: 1.0 plus its 0.25 release ends at
        // 1.95.
        var flute = new FluteVoice(R, rng);
        foreach (var note in new[] { "D3", "F3", "A3" })
            Place(s, flute.Note(Pitch.Hz(note), 1.0, 0.5), 0.7, 0.15);
        Effects.Room(s, 0.3, size: 0.6);
        return s;
    }

    /// <summary>
    /// Adds rather than overwrites, so overlapping notes sum; at must not be negative.
    /// </summary>
    private static void Place(float[] into, float[] note, double at, double gain)
    {
        int first = (int)(at * R);
        for (int i = 0; i < note.Length && first + i < into.Length; i++) into[first + i] += (float)(note[i] * gain);
    }
}
