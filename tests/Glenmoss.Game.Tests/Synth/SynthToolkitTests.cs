/*
 * Checks the audio building blocks by number instead of by ear: note names, phrase timing, loop
 * seams, wrap-around mixing, reverb, filtering, fades and seeded random values. The tests build a
 * short phrase or sample array in memory, run one operation on it, and compare beats, samples or
 * levels. Loop results are judged through ClipChecks, which gives the jump at the seam and the
 * level of a window. The tests share no state, so they can run in any order.
 */
using Glenmoss.Game.Synth;

namespace Glenmoss.Game.Tests.Synth;

/// <summary>The building blocks whose faults would not show as a wrong name or level.</summary>
public sealed class SynthToolkitTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("B1", 35)]
    public void Note_names_give_their_numbers(string note, int midi) => Assert.Equal(midi, Pitch.Midi(note));

    [Theory]
    [InlineData("H4")]
    [InlineData("A")]
    [InlineData("C#x")]
    public void A_bad_note_name_is_refused(string note) => Assert.Throws<FormatException>(() => Pitch.Midi(note));

    [Fact]
    public void A_phrase_places_notes_by_the_beats_before_them_and_skips_rests()
    {
        // The rest moves time on without giving a note: A4 starts at 8 + 0.5, D5 at 9, and E5 at 9
        // + 1.5 = 10.5. The "!" after D5 selects the accent velocity.
        var notes = Phrase.Parse("r:0.5 A4:0.5 D5:1.5! E5:0.5", startBeat: 8);
        Assert.Equal([8.5, 9, 10.5], notes.Select(n => n.Beat));
        Assert.Equal([69, 74, 76], notes.Select(n => n.Midi));
        Assert.Equal([Phrase.Soft, Phrase.Accent, Phrase.Soft], notes.Select(n => n.Velocity));
        // Rests count towards the length: 0.5 + 0.5 + 1.5 + 0.5 = 3.
        Assert.Equal(3, Phrase.Length("r:0.5 A4:0.5 D5:1.5! E5:0.5"));
    }

    [Fact]
    public void Every_written_bar_of_the_music_holds_exactly_four_beats()
    {
        // A bar one beat short would shift every later note off its chord.
        Assert.All(ForestScore.WrittenBars(), bar => Assert.Equal(ForestScore.BeatsPerBar, Phrase.Length(bar)));
        var notes = ForestScore.MalletTune().Concat(ForestScore.FluteLine()).Concat(ForestScore.HarpLine()).Concat(ForestScore.BassLine());
        // The small allowance absorbs rounding in summed beat fractions, so a note ending exactly
        // on the loop end passes.
        Assert.All(notes, n => Assert.True(n.Beat + n.Beats <= ForestScore.Beats + 1e-9, $"note at beat {n.Beat} runs past the loop"));
    }

    [Fact]
    public void Closing_a_loop_removes_the_jump_of_a_plain_cut()
    {
        // 1000 samples at 8000 Hz last 0.125 s, which is 41.25 cycles, so a plain cut ends near
        // the crest while the loop starts at zero.
        const int rate = 8000, loop = 1000, fade = 200; // 1000 samples is not a whole number of 330 Hz cycles
        // The tone runs 200 samples past the loop to give Close the material it needs for its
        // crossfade.
        var tone = Enumerable.Range(0, loop + fade).Select(i => (float)Math.Sin(2 * Math.PI * 330 * i / rate)).ToArray();
        Assert.True(ClipChecks.SeamJumpInSteps(tone[..loop]) > 2, "the plain cut should jump");
        var closed = LoopSeam.Close(tone, loop, fade, equalPower: false);
        Assert.Equal(loop, closed.Length);
        Assert.InRange(ClipChecks.SeamJumpInSteps(closed), 0, 1.5);
    }

    [Fact]
    public void A_sound_added_past_the_end_of_a_loop_comes_round_to_its_start()
    {
        var loop = new StereoLoop(100, 1000);
        // Frames 98 and 99 take 1 and 2, then 3 and 4 wrap to frames 0 and 1. Centre pan scales
        // both channels by cos(π/4), about 0.707.
        loop.Add([1, 2, 3, 4], startFrame: 98, gain: 1, pan: 0);
        float centre = (float)Math.Cos(Math.PI / 4);
        Assert.Equal([3 * centre, 4 * centre], loop.Left[..2], new ToleranceComparer(1e-6f));
        Assert.Equal([1 * centre, 2 * centre], loop.Right[98..], new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void A_reverb_on_a_loop_rings_the_end_into_the_start()
    {
        var loop = new StereoLoop(22050, 22050);
        loop.Left[^200] = loop.Right[^200] = 1; // a click just before the end
        new Reverb(22050, size: 0.7, damping: 0.4).ApplyCircular(loop, wet: 1);
        // The loop lasts one second, so the click's tail reaches the first window within
        // milliseconds but has to ring for almost half a second to reach the middle one.
        double start = ClipChecks.Rms(loop.Left[..2000]);
        double middle = ClipChecks.Rms(loop.Left[10000..12000]);
        Assert.True(start > 10 * middle, $"start {start}, middle {middle}");
    }

    [Fact]
    public void A_filter_run_round_a_loop_leaves_no_seam()
    {
        const int n = 4000;
        // A fixed seed gives the same noise on every run, so the seam limit cannot fail by chance.
        var rng = new SynthRandom(7);
        var noise = Enumerable.Range(0, n).Select(_ => rng.Bipolar()).ToArray();
        var filter = Biquad.LowPass(200, 0.7, 8000);
        CircularFilter.InPlace(noise, 400, ref filter);
        Assert.InRange(ClipChecks.SeamJumpInSteps(noise), 0, 3);
    }

    [Fact]
    public void Fades_bring_both_ends_to_silence_and_normalising_sets_the_peak()
    {
        var s = Enumerable.Repeat(0.5f, 1000).ToArray();
        Mastering.FadeEnds(s, 1000, 0.05, 0.1);
        Assert.Equal(0, s[0]);
        Assert.True(s[^1] < 1e-3);
        // Sample 500 lies outside both fades and keeps 0.5, which is therefore the peak that
        // Normalise scales to 0.9.
        Assert.Equal(0.5f, s[500]);
        Mastering.Normalise(s, 0.9f);
        Assert.Equal(0.9f, s.Max(), 1e-6f);
    }

    [Fact]
    public void Random_sources_seeded_by_name_repeat_and_differ_by_name()
    {
        ulong[] Draw(string name) { var r = SynthRandom.ForName(name); return [r.NextBits(), r.NextBits(), r.NextBits()]; }
        Assert.Equal(Draw("Ding"), Draw("Ding"));
        Assert.NotEqual(Draw("Ding"), Draw("Dinh"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values that compare equal must share a hash code, and nearness gives no usable key, so
        /// all values get the same one.
        /// </summary>
        public int GetHashCode(float x) => 0;
    }
}
