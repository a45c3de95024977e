/*
 * Plays generated tones through the real audio device and measures what comes out of a recorded
 * null sink. A test opens the sink first, then the device, and plays while the backend is updated
 * about every 10 ms; Bursts then splits the recording into stretches of sound, whose length,
 * loudness and frequency are checked. Timing is real, so the assertions use tolerances.
 */
using Glenmoss.Desktop.Audio;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Audio;

public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        // Setting Skip while the attribute is built makes xUnit report the test as skipped instead
        // of failing on a machine without the server or recorder programs.
        if (!NullSinkRecorder.Installed)
            Skip = "PulseAudio is not installed: install the Debian packages pulseaudio and pulseaudio-utils to hear the sound backend.";
    }
}

/// <summary>Sounds played on raylib's device really come out: recorded from a PulseAudio null sink.</summary>
public class HeardSoundTests
{
    private const float ClipSeconds = 0.5f;

    private static AudioClip Tone()
    {
        const int rate = 44100;
        var samples = new float[(int)(rate * ClipSeconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * 440f * i / rate);
        return new AudioClip("tone", samples, rate);
    }

    /// <summary>Stretches where 10 ms windows are louder than silence: (start, seconds, RMS).</summary>
    private static List<(float Start, float Seconds, float Rms)> Bursts(float[] left)
    {
        // 480 samples at 48 kHz. Burst edges fall on window borders, so a measured length is only
        // good to about 10 ms at either end.
        const int window = NullSinkRecorder.Rate / 100;
        var bursts = new List<(float, float, float)>();
        int? start = null;
        double energy = 0;
        for (int w = 0; w + window <= left.Length; w += window)
        {
            double sum = 0;
            for (int i = w; i < w + window; i++) sum += left[i] * left[i];
            bool loud = Math.Sqrt(sum / window) > 0.01;
            // The first loud window fixes the start, and later ones only add energy. The next
            // quiet window closes the burst, so two sounds need at least one quiet window between
            // them to count as two.
            if (loud) { start ??= w; energy += sum; }
            else if (start != null)
            {
                // Length in samples, from the first loud window up to this quiet one; dividing the
                // summed squares by it gives the RMS of the whole burst.
                int n = w - start.Value;
                bursts.Add((start.Value / (float)NullSinkRecorder.Rate, n / (float)NullSinkRecorder.Rate, (float)Math.Sqrt(energy / n)));
                start = null;
                energy = 0;
            }
        }
        // A burst still loud when the recording ends is not reported, so a recording has to run on
        // into silence after the last sound.
        return bursts;
    }

    private static void Run(DeviceAudioBackend backend, float seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            // The step passed is a fixed 10 ms, while the loop's length is measured by the clock.
            backend.Update(0.01f);
            Thread.Sleep(10);
        }
    }

    /// <summary>Frequency from zero crossings over a stretch of the recording.</summary>
    private static float Frequency(float[] left, float start, float seconds)
    {
        int a = (int)(start * NullSinkRecorder.Rate), b = a + (int)(seconds * NullSinkRecorder.Rate), crossings = 0;
        // A sine changes sign twice per cycle, hence the halving: 300 Hz over 0.2 s gives about
        // 120 crossings, and 120 / 2 / 0.2 = 300.
        for (int i = a + 1; i < b; i++) if ((left[i - 1] < 0) != (left[i] < 0)) crossings++;
        return crossings / 2f / seconds;
    }

    private static void PlayToTheEnd(DeviceAudioBackend backend, AudioSource source)
    {
        backend.Play(source);
        // Ends the wait after five seconds if the source never finishes, so a stuck voice leads to
        // a failed assertion and not a hung test.
        var limit = DateTime.UtcNow.AddSeconds(5);
        while (backend.IsPlaying(source) && DateTime.UtcNow < limit)
        {
            backend.Update(0.01f);
            Thread.Sleep(10);
        }
        // Lets sound still buffered play out and leaves a silent gap, which Bursts needs to tell
        // this sound from the next.
        Thread.Sleep(300);
    }

    [PulseAudioFact]
    public void A_played_clip_is_heard_and_a_pitch_of_two_halves_its_duration()
    {
        using var game = new HeadlessGame();
        using var sink = new NullSinkRecorder();
        var device = RaylibAudioDevice.TryOpen(out var problem);
        Assert.True(device != null, $"the audio device did not open on PulseAudio: {problem}");
        // Declared last and so disposed first: the backend is gone before the sound server it
        // plays to is stopped.
        using var backend = new DeviceAudioBackend(device);

        game.Runtime.MakeCurrent();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = Tone();

        sink.StartRecording();
        PlayToTheEnd(backend, source);
        source.Pitch = 2f;
        PlayToTheEnd(backend, source);
        var bursts = Bursts(sink.StopRecording());

        Assert.True(bursts.Count == 2, $"expected two sounds, heard {bursts.Count}: {string.Join("; ", bursts)}");
        Assert.InRange(bursts[0].Seconds, ClipSeconds - 0.05f, ClipSeconds + 0.05f);
        Assert.InRange(bursts[1].Seconds, ClipSeconds / 2 - 0.05f, ClipSeconds / 2 + 0.05f);
        // A sine of amplitude 0.5 has an RMS of about 0.35, so 0.1 leaves room for some loss of
        // level but not for near silence.
        Assert.All(bursts, b => Assert.True(b.Rms > 0.1f, $"too quiet: RMS {b.Rms}"));
    }

    [PulseAudioFact]
    public void Muted_music_keeps_going_and_unmutes_where_it_has_got_to()
    {
        using var game = new HeadlessGame();
        using var sink = new NullSinkRecorder();
        using var backend = new DeviceAudioBackend(RaylibAudioDevice.TryOpen(out _) ?? throw new InvalidOperationException("no audio device"));

        // Two seconds of music: a low tone, then a high one; it loops.
        const int rate = 44100;
        var samples = new float[rate * 2];
        // Both tones complete whole cycles in their second, so the wave passes through zero at the
        // change and at the loop point, without a jump.
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * (i < rate ? 300f : 900f) * i / rate);
        game.Runtime.MakeCurrent();
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = new AudioClip("music", samples, rate) { Streamed = true };
        source.Loop = true;

        sink.StartRecording();
        backend.Play(source);
        Run(backend, 0.4f);
        source.Mute = true;
        backend.Refresh(source);
        Run(backend, 1.0f);
        source.Mute = false;
        backend.Refresh(source);
        Run(backend, 0.4f);
        backend.Stop(source);
        var left = sink.StopRecording();
        var bursts = Bursts(left);

        Assert.True(bursts.Count == 2, $"expected music, a pause, music: {string.Join("; ", bursts)}");
        // Starts 50 ms into the burst, clear of its edge. The second burst begins about 1.4 s into
        // the music (0.4 s heard, 1.0 s muted), within the high tone that fills the second from 1
        // to 2.
        Assert.InRange(Frequency(left, bursts[0].Start + 0.05f, 0.2f), 280f, 320f);
        // A restart would play the low tone again; the stream went on into the high one.
        Assert.InRange(Frequency(left, bursts[1].Start + 0.05f, 0.2f), 860f, 940f);
    }
}
