/*
 * Checks the two long pieces, music and music_end, for format, loudness, length and repeatability.
 * The samples are measured with ClipChecks, and the closing piece is also checked on its written
 * score, where bars and notes must fit the loop.
 */
using Glenmoss.Game.Synth;

namespace Glenmoss.Game.Tests.Synth;

/// <summary>The music clips: its format, its length, its seam and its sameness from run to run.</summary>
public sealed class MusicTests
{
    /// <summary>
    /// One clip serves all the tests of this class, which saves making it for each; they must only
    /// read its samples.
    /// </summary>
    private static readonly Engine.AudioClip Music = GameSounds.Get("music")!;

    [Fact]
    public void The_music_is_a_streamed_stereo_loop_of_one_to_two_minutes()
    {
        Assert.True(Music.Streamed);
        Assert.Equal(2, Music.Channels);
        Assert.Equal(ForestMusic.Rate, Music.SampleRate);
        Assert.InRange(Music.Length, 60f, 120f);
        Assert.True(SoundCatalog.Recipes["music"].Loops);
    }

    [Fact]
    public void The_music_is_quieter_than_the_effects_that_play_over_it()
    {
        // The small allowance covers float rounding when the peak is scaled to exactly 0.5.
        Assert.True(Music.Samples.Max(Math.Abs) <= 0.5f + 1e-6f);
        Assert.True(ClipChecks.Rms(Music.Samples) < ClipChecks.Rms(GameSounds.Get("Chime")!.Samples));
    }

    [Fact]
    public void The_music_never_falls_silent_for_a_whole_second()
    {
        var left = ClipChecks.Channel(Music.Samples, 2, 0);
        int second = Music.SampleRate;
        // The one-second windows overlap by half, so a silence of 1.5 s or more always fills at
        // least one of them, wherever it starts. Only the left channel is measured.
        for (int at = 0; at + second <= left.Length; at += second / 2)
            Assert.True(ClipChecks.Rms(left[at..(at + second)]) > 0.01, $"silent near {at / (double)second:0.0} s");
    }

    [Fact]
    public void The_closing_music_is_a_calm_streamed_stereo_loop_whose_bars_hold_four_beats()
    {
        var closing = GameSounds.Get("music_end")!;
        Assert.True(closing.Streamed);
        Assert.Equal(2, closing.Channels);
        Assert.InRange(closing.Length, 15f, 60f);
        Assert.True(EndScore.Tempo < ForestScore.Tempo, "the ending should not hurry");
        Assert.True(closing.Samples.Max(Math.Abs) <= 0.5f + 1e-6f);
        Assert.All(EndScore.WrittenBars(), bar => Assert.Equal(EndScore.BeatsPerBar, Phrase.Length(bar)));
        var notes = EndScore.FluteLine().Concat(EndScore.HarpLine()).Concat(EndScore.BassLine());
        // A note that rang past the last beat would not fit the loop. The tolerance of 1e-9
        // absorbs rounding in sums of beat fractions.
        Assert.All(notes, n => Assert.True(n.Beat + n.Beats <= EndScore.Beats + 1e-9, $"note at beat {n.Beat} runs past the loop"));
        Assert.Equal(closing.Samples, GameSounds.Create("music_end")!.Samples);
    }

    /// <summary>
    /// Create makes the piece again instead of returning the kept clip, and the comparison is
    /// exact, so the smallest difference between two runs fails.
    /// </summary>
    [Fact]
    public void Making_the_music_again_gives_the_same_samples() =>
        Assert.Equal(Music.Samples, GameSounds.Create("music")!.Samples);
}
