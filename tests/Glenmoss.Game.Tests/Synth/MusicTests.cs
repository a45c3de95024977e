using Glenmoss.Game.Synth;

namespace Glenmoss.Game.Tests.Synth;

/// <summary>The music clip: its format, its length, its seam and its sameness from run to run.</summary>
public sealed class MusicTests
{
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
        Assert.True(Music.Samples.Max(Math.Abs) <= 0.5f + 1e-6f);
        Assert.True(ClipChecks.Rms(Music.Samples) < ClipChecks.Rms(GameSounds.Get("Chime")!.Samples));
    }

    [Fact]
    public void The_music_never_falls_silent_for_a_whole_second()
    {
        var left = ClipChecks.Channel(Music.Samples, 2, 0);
        int second = Music.SampleRate;
        for (int at = 0; at + second <= left.Length; at += second / 2)
            Assert.True(ClipChecks.Rms(left[at..(at + second)]) > 0.01, $"silent near {at / (double)second:0.0} s");
    }

    [Fact]
    public void Making_the_music_again_gives_the_same_samples() =>
        Assert.Equal(Music.Samples, GameSounds.Create("music")!.Samples);
}
