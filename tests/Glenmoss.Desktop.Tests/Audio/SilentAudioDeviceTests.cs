/*
 * Steps voices of the silent device by hand, with no real clock, and measures how long they report
 * that they are playing.
 */
using Glenmoss.Desktop.Audio;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Audio;

/// <summary>Without a sound device a sound still lasts as long as it would be heard.</summary>
public class SilentAudioDeviceTests
{
    private static IVoice Start(float seconds, bool loop, float pitch = 1f)
    {
        var device = new SilentAudioDevice();
        var clip = AudioClip.Silent("x", seconds);
        var voice = device.Start(device.Prepare(clip), clip, loop);
        voice.SetPitch(pitch);
        return voice;
    }

    /// <summary>
    /// The limit keeps a looping voice from hanging the test. The result is a whole number of
    /// steps, so it can overshoot the true length by about one step.
    /// </summary>
    private static float PlayedFor(IVoice voice, float step = 0.01f, float limit = 10f)
    {
        float t = 0f;
        while (voice.IsPlaying && t < limit) { voice.Update(step); t += step; }
        return t;
    }

    [Fact]
    public void A_one_second_clip_ends_after_a_second() => Assert.InRange(PlayedFor(Start(1f, false)), 0.99f, 1.02f);

    [Fact]
    public void A_pitch_of_two_halves_its_duration() => Assert.InRange(PlayedFor(Start(1f, false, 2f)), 0.49f, 0.52f);

    [Fact]
    public void A_looping_clip_plays_until_its_loop_is_switched_off()
    {
        var voice = Start(0.5f, true);
        // Still playing at the limit after 100 steps of 0.1 s; three decimals absorb the float
        // rounding.
        Assert.Equal(10f, PlayedFor(voice, 0.1f), 3);
        voice.SetLoop(false);
        Assert.True(PlayedFor(voice) <= 0.5f);
    }
}
