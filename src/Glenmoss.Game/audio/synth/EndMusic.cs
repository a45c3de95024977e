namespace Glenmoss.Game.Synth;

/// <summary>
/// Renders the closing piece played under the ending: the flute and harp in a wide, soft room over
/// a darkened pad and a held bass, mixed round a circle like the main music so it loops with no seam.
/// </summary>
public static class EndMusic
{
    public const int Rate = ForestMusic.Rate;
    public const float Peak = ForestMusic.Peak;

    public static int Frames => (int)Math.Round(EndScore.Beats * 60 / EndScore.Tempo * Rate);

    public static float[] Render(SynthRandom rng) => HalvesMix.Render(rng, Upper, Lower, Peak);

    private static StereoLoop Upper(SynthRandom rng)
    {
        var loop = new StereoLoop(Frames, Rate);
        var seq = new Sequencer(loop, EndScore.Tempo, rng);
        seq.Play(EndScore.FluteLine(), new FluteVoice(Rate, rng), gain: 0.32, pan: 0.1);
        seq.Play(EndScore.HarpLine(), new HarpVoice(Rate, ring: 0.9), gain: 0.2, pan: -0.3);
        new Reverb(Rate, size: 0.85, damping: 0.5).ApplyCircular(loop, wet: 0.9);
        return loop;
    }

    private static StereoLoop Lower(SynthRandom rng)
    {
        var loop = new StereoLoop(Frames, Rate);
        var seq = new Sequencer(loop, EndScore.Tempo, rng);
        var pad = new PadVoice(Rate, rng);
        double barSeconds = EndScore.BeatsPerBar * seq.SecondsPerBeat;
        for (int bar = 0; bar < EndScore.BarCount; bar++)
        {
            var hz = EndScore.Bars[bar].Pad.Select(m => Pitch.Hz(m)).ToArray();
            pad.AddChord(loop, seq.FrameAt(bar * EndScore.BeatsPerBar) - (int)(0.3 * Rate), hz, barSeconds, 0.04);
        }
        var left = Biquad.LowPass(800, 0.6, Rate);
        var right = Biquad.LowPass(800, 0.6, Rate);
        CircularFilter.InPlace(loop.Left, Rate / 10, ref left);
        CircularFilter.InPlace(loop.Right, Rate / 10, ref right);
        seq.Play(EndScore.BassLine(), new BassVoice(Rate), gain: 0.35, pan: 0);
        return loop;
    }
}
