/*
 * Tests how the audio backend maps sources to device voices, using a recording device in place of
 * real sound output. Each test builds a source with Source, drives the backend through Play,
 * Refresh, Update or Stop, then reads what reached the device. xUnit makes a new instance of the
 * class for each test, so voices and prepared clips start empty every time.
 */
using Glenmoss.Desktop.Audio;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Audio;

public class DeviceAudioBackendTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly RecordingAudioDevice _device = new();
    private readonly DeviceAudioBackend _backend;
    /// <summary>
    /// Shared by every source a test makes, which lets the tests count how often one clip is
    /// prepared or released.
    /// </summary>
    private readonly AudioClip _clip = AudioClip.Silent("tap", 0.5f);

    public DeviceAudioBackendTests() => _backend = new DeviceAudioBackend(_device);

    private AudioSource Source(string name = "Speaker")
    {
        // Makes this test's runtime the current one before the game object is created.
        _game.Runtime.MakeCurrent();
        var source = new GameObject(name).AddComponent<AudioSource>();
        // Keeps playback under the test's control: a voice should appear only when the test calls
        // Play.
        source.PlayOnAwake = false;
        source.Clip = _clip;
        return source;
    }

    [Fact]
    public void A_played_source_has_one_voice_with_its_volume_and_pitch()
    {
        var s = Source();
        s.Volume = 0.25f;
        s.Pitch = 2f;
        _backend.Play(s);
        var voice = Assert.Single(_device.Voices);
        Assert.Equal((0.25f, 2f), (voice.Volume, voice.Pitch));
        Assert.True(_backend.IsPlaying(s));
    }

    [Fact]
    public void Muting_silences_the_same_voice_and_unmuting_brings_its_volume_back()
    {
        var s = Source();
        s.Volume = 0.8f;
        _backend.Play(s);
        var voice = _device.Voices[0];

        s.Mute = true;
        _backend.Refresh(s);
        Assert.Equal(0f, voice.Volume);
        s.Mute = false;
        _backend.Refresh(s);

        Assert.Equal(0.8f, voice.Volume);
        Assert.Single(_device.Voices); // never restarted
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Playing_again_restarts_with_a_fresh_voice_and_the_clip_is_prepared_once()
    {
        var a = Source("A");
        var b = Source("B");
        _backend.Play(a);
        _backend.Play(a);
        _backend.Play(b);
        // Three plays of two sources share one clip, so one preparation is expected but three
        // voices; A's second play replaces its first voice, which leaves two live.
        Assert.Single(_device.Prepared);
        Assert.Equal(3, _device.Voices.Count);
        Assert.True(_device.Voices[0].Disposed);
        Assert.Equal(2, _backend.VoiceCount);
    }

    [Fact]
    public void A_finished_voice_is_dropped_at_the_next_update_and_a_stopped_one_at_once()
    {
        var a = Source("A");
        var b = Source("B");
        _backend.Play(a);
        _backend.Play(b);
        // Voices are listed in order of creation and stay listed once disposed, so index 0 is A's
        // and index 1 is B's.
        _device.Voices[0].Ended = true;
        _backend.Update(0.016f);
        Assert.False(_backend.IsPlaying(a));
        Assert.True(_device.Voices[0].Disposed);
        // B's voice must still get its update in the same pass that drops A's.
        Assert.Equal(1, _device.Voices[1].Updates);

        _backend.Stop(b);
        Assert.True(_device.Voices[1].Disposed);
        Assert.Equal(0, _backend.VoiceCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    public void A_pitch_of_zero_or_below_never_reaches_the_device(float pitch)
    {
        var s = Source();
        s.Pitch = pitch;
        _backend.Play(s);
        // Only the lower bound is checked, so the test holds whatever positive minimum the backend
        // sets.
        Assert.True(_device.Voices[0].Pitch >= DeviceAudioBackend.MinimumPitch);
    }

    [Fact]
    public void Loop_changes_reach_the_playing_voice()
    {
        var s = Source();
        _backend.Play(s);
        s.Loop = true;
        _backend.Refresh(s);
        Assert.True(_device.Voices[0].Loop);
    }

    [Fact]
    public void Closing_stops_every_voice_releases_every_clip_and_closes_the_device()
    {
        _backend.Play(Source());
        _backend.Dispose();
        // The backend owns the device it was given: disposing it must also dispose the voice,
        // release the clip and close the device.
        Assert.True(_device.Voices[0].Disposed);
        Assert.Equal([_clip], _device.Released);
        Assert.True(_device.Disposed);
    }

    public void Dispose() => _game.Dispose();
}
