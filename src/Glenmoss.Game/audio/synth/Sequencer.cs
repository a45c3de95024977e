namespace Glenmoss.Game.Synth;

/// <summary>
/// Plays parts into a looping stereo buffer at a tempo: each note is rendered by its voice and
/// placed at its beat, nudged by a few milliseconds and a little in loudness so it sounds played
/// rather than stamped. A note that comes back the same is rendered once and reused.
/// </summary>
public sealed class Sequencer(StereoLoop loop, double beatsPerMinute, SynthRandom rng)
{
    private const double Looseness = 0.006; // seconds either way

    public double SecondsPerBeat => 60 / beatsPerMinute;

    public int FrameAt(double beat) => (int)Math.Round(beat * SecondsPerBeat * loop.Rate);

    public void Play(IEnumerable<NoteEvent> notes, IVoice voice, double gain, double pan, int transpose = 0)
    {
        var rendered = new Dictionary<(int, double, double), float[]>();
        foreach (var n in notes)
        {
            var key = (n.Midi + transpose, voice.RingsFree ? 0 : n.Beats, n.Velocity);
            if (!rendered.TryGetValue(key, out var sound))
                rendered[key] = sound = voice.Note(Pitch.Hz(key.Item1), n.Beats * SecondsPerBeat, n.Velocity);
            int nudge = (int)(rng.Range(-Looseness, Looseness) * loop.Rate);
            loop.Add(sound, FrameAt(n.Beat) + nudge, gain * rng.Range(0.9, 1.0), pan);
        }
    }
}
