namespace Glenmoss.Game.Synth;

/// <summary>
/// Renders the music: mallet and flute tunes, harp arpeggios and birds in a reverberant space,
/// over a darkened string pad and a soft bass. Everything is mixed into a circular buffer, so
/// the loop's end flows into its start with no seam.
/// </summary>
public static class ForestMusic
{
    public const int Rate = 22050; // half rate: a soft, dark mix loses nothing and halves the memory
    public const float Peak = 0.5f; // well under the effects, which play over it

    public static int Frames => (int)Math.Round(ForestScore.Beats * 60 / ForestScore.Tempo * Rate);

    public static float[] Render(SynthRandom rng) => HalvesMix.Render(rng, Upper, Lower, Peak);

    /// <summary>The tunes, the harp and the birds, with the reverb over them all.</summary>
    private static StereoLoop Upper(SynthRandom rng)
    {
        var loop = new StereoLoop(Frames, Rate);
        var seq = new Sequencer(loop, ForestScore.Tempo, rng);
        seq.Play(ForestScore.MalletTune(), new MalletVoice(Rate), gain: 0.55, pan: -0.2);
        seq.Play(ForestScore.FluteLine(), new FluteVoice(Rate, rng), gain: 0.3, pan: 0.15);
        seq.Play(ForestScore.HarpLine(), new HarpVoice(Rate, ring: 0.55), gain: 0.22, pan: 0.35);
        var bird = new BirdCall(Rate, rng);
        foreach (var (bar, beat) in ForestScore.Birds)
            loop.Add(bird.Call(), seq.FrameAt(bar * ForestScore.BeatsPerBar + beat), 0.035, rng.Range(-0.8, 0.8));
        new Reverb(Rate, size: 0.75, damping: 0.45).ApplyCircular(loop, wet: 0.9);
        return loop;
    }

    /// <summary>The pad, darkened, and the bass, both kept dry so the low end stays clear.</summary>
    private static StereoLoop Lower(SynthRandom rng)
    {
        var loop = new StereoLoop(Frames, Rate);
        var seq = new Sequencer(loop, ForestScore.Tempo, rng);
        var voice = new PadVoice(Rate, rng);
        double barSeconds = ForestScore.BeatsPerBar * seq.SecondsPerBeat;
        for (int bar = 0; bar < ForestScore.BarCount; bar++)
        {
            // Each chord swells in a little early and fades under the next one.
            var hz = ForestScore.Bars[bar].Pad.Select(m => Pitch.Hz(m)).ToArray();
            voice.AddChord(loop, seq.FrameAt(bar * ForestScore.BeatsPerBar) - (int)(0.3 * Rate), hz, barSeconds, 0.035);
        }
        var left = Biquad.LowPass(900, 0.6, Rate);
        var right = Biquad.LowPass(900, 0.6, Rate);
        int settle = Rate / 10;
        CircularFilter.InPlace(loop.Left, settle, ref left);
        CircularFilter.InPlace(loop.Right, settle, ref right);
        seq.Play(ForestScore.BassLine(), new BassVoice(Rate), gain: 0.42, pan: 0);
        return loop;
    }
}
