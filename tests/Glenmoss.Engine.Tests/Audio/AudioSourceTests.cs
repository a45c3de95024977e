/*
 * Tests when an audio source starts and stops and which settings it hands to the backend. Nothing
 * is heard: the headless host records the sounds, and the tests read its history, the sounds now
 * playing and the count of stops. Source builds a speaker in a test world, and time passes only
 * when a test runs frames, so lengths can be checked to the frame.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Audio;

/// <summary>Audio sources over the recording backend of headless runs.</summary>
public sealed class AudioSourceTests
{
    private static AudioSource Source(TestWorld w, float seconds = 1f, bool playOnAwake = false, bool active = true)
    {
        // The object stays inactive until the clip and PlayOnAwake are set. Activation is what
        // starts a play-on-awake source, so an object active from the start could act before its
        // settings were there.
        var go = w.Object("Speaker", active: false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClip.Silent("chime", seconds);
        source.PlayOnAwake = playOnAwake;
        go.SetActive(active);
        return source;
    }

    private static RecordingAudioBackend Recorded(TestWorld w) => w.Game.Host.RecordingAudio;

    [Fact]
    public void Play_is_recorded_with_the_sources_settings()
    {
        using var w = new TestWorld();
        var source = Source(w);
        source.Volume = 0.5f;
        source.Pitch = 2f;
        w.Frame();

        source.Play();

        var played = Assert.Single(Recorded(w).History);
        Assert.Equal(("chime", "Speaker", 0.5f, 2f, false), (played.Clip, played.Source, played.Volume, played.Pitch, played.Loop));
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The frame count is seconds / pitch at 60 frames a second: 1 / 2 is half a second or 30
    /// frames, and 0.5 / 0.5 is one second or 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    public void A_sound_plays_for_its_length_divided_by_its_pitch(float seconds, float pitch, int frames)
    {
        using var w = new TestWorld();
        var source = Source(w, seconds);
        source.Pitch = pitch;
        source.Play();

        // Checks one frame before the expected end and one frame after it, which leaves room for
        // rounding on the frame of the end itself.
        w.Game.RunFrames(frames - 1);
        Assert.True(source.IsPlaying);
        w.Game.RunFrames(2);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_plays_until_stopped()
    {
        using var w = new TestWorld();
        var source = Source(w, 0.1f);
        source.Loop = true;
        source.Play();

        // Five seconds is fifty times the clip's length, so only looping can keep it playing.
        w.Game.RunSeconds(5);
        Assert.True(source.IsPlaying);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(1, Recorded(w).StopCount);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_source_becomes_active()
    {
        using var w = new TestWorld();
        var source = Source(w, playOnAwake: true, active: false);
        Assert.Empty(Recorded(w).History);

        source.GameObject.SetActive(true);

        Assert.Single(Recorded(w).History);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The text names the case and serves as the failure message; the action is what should silence
    /// the source.
    /// </summary>
    public static TheoryData<string, Action<AudioSource>> Silencers => new()
    {
        { "object deactivated", s => s.GameObject.SetActive(false) },
        { "source disabled", s => s.Enabled = false },
        { "object destroyed at once", s => GameObject.DestroyImmediate(s.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void A_playing_sound_stops_when_its_source_goes(string how, Action<AudioSource> silence)
    {
        using var w = new TestWorld();
        // No frame is run and the clip lasts ten seconds, so it cannot end by itself before the
        // check.
        var source = Source(w, 10f);
        source.Play();

        silence(source);

        Assert.Empty(Recorded(w).Playing);
        // Exactly one stop is expected, so an object that is both disabled and destroyed must not
        // report its sound twice.
        Assert.True(Recorded(w).StopCount == 1, how);
    }

    [Fact]
    public void Volume_is_kept_between_silence_and_full()
    {
        using var w = new TestWorld();
        var source = Source(w);

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
    }
}
