/*
 * Checks AudioManager inside a LevelWorld, where a played sound becomes an object under the camera
 * and the music has its own object under the manager. Setup builds the world that most tests start
 * from; they then play, mute, advance time or load scenes. Results are read from the returned
 * source and from the world's records, such as SoundObjects, Tagged and Played.
 * AudioManager.Instance follows the current runtime, which matters once a test holds two worlds.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Audio;

/// <summary>The audio manager: sound objects, mute, tags, lifetimes, the music and persistence.</summary>
public sealed class AudioManagerTests
{
    /// <summary>
    /// One frame runs before the return, and callers rely on the music existing and playing by
    /// then. The caller owns the world and has to dispose it.
    /// </summary>
    private static (LevelWorld W, AudioManager Audio, GameObject Camera) Setup()
    {
        var w = new LevelWorld();
        var audio = w.AddManager().GetComponent<AudioManager>()!;
        var camera = w.AddCamera();
        w.Frame();
        return (w, audio, camera);
    }

    /// <summary>
    /// Differs from the emitter's position in the test of all forms, so the position check shows
    /// which of the two was used.
    /// </summary>
    private static readonly Vector3 Point = new(1, 2, 3);

    /// <summary>
    /// Each text names the arguments of one call and is used twice: Play switches on the whole
    /// text, and the first theory searches it for words to work out the expected values. A new form
    /// therefore needs its own arm in Play.
    /// </summary>
    public static TheoryData<string> Forms => new()
    {
        "emitter", "point", "emitter, volume", "point, volume", "emitter, volume, pitch", "point, volume, pitch",
        "emitter, volume, pitch, tag", "point, volume, pitch, tag",
    };

    private static AudioSource? Play(AudioManager audio, GameObject emitter, string form) => form switch
    {
        "emitter" => audio.Play(Clips.Ding, emitter),
        "point" => audio.Play(Clips.Ding, Point),
        "emitter, volume" => audio.Play(Clips.Ding, emitter, 0.5f),
        "point, volume" => audio.Play(Clips.Ding, Point, 0.5f),
        "emitter, volume, pitch" => audio.Play(Clips.Ding, emitter, 0.5f, 1.5f),
        "point, volume, pitch" => audio.Play(Clips.Ding, Point, 0.5f, 1.5f),
        "emitter, volume, pitch, tag" => audio.Play(Clips.Ding, emitter, 0.5f, 1.5f, "Ding"),
        "point, volume, pitch, tag" => audio.Play(Clips.Ding, Point, 0.5f, 1.5f, "Ding"),
        _ => throw new ArgumentException(form),
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_form_makes_a_sound_object_under_the_camera(string form)
    {
        var (w, audio, camera) = Setup();
        // The underscore is a real local here, and the using declaration disposes the world when
        // the test ends.
        using var _ = w;
        var emitter = w.Add("Emitter");
        emitter.Transform.Position = new Vector3(-4, 5, 6);

        var source = Play(audio, emitter, form)!;

        var sound = source.GameObject;
        Assert.Equal("Audio: ding", sound.Name);
        Assert.Same(camera.Transform, sound.Transform.Parent);
        // The expected values come from the words in the form. For "point, volume" they are Point,
        // the tag "AudioSource", volume 0.5 and pitch 1.
        Assert.Equal(form.StartsWith("emitter") ? emitter.Transform.Position : Point, sound.Transform.Position);
        Assert.Equal(form.EndsWith("tag") ? "Ding" : "AudioSource", sound.Tag);
        Assert.Equal(form.Contains("volume") ? 0.5f : 1f, source.Volume);
        Assert.Equal(form.Contains("pitch") ? 1.5f : 1f, source.Pitch);
        Assert.False(source.Loop);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void Mute_ignores_every_form_while_the_music_goes_on(string form)
    {
        var (w, audio, _) = Setup();
        using var __ = w;
        audio.mute = true;

        var source = Play(audio, w.Add("Emitter"), form);
        // Gives a sound object that appears late the chance to show up in the count below.
        w.Frame();

        Assert.Null(source);
        Assert.Equal(1, w.SoundObjects()); // the music's own object
        Assert.True(audio.Music!.IsPlaying);
    }

    [Fact]
    public void A_sound_object_lives_for_its_clip_length_whatever_the_pitch()
    {
        var (w, audio, camera) = Setup();
        using var _ = w;

        var source = audio.Play(Clips.Ding, camera, 1f, 2f)!; // a 1 s clip at double speed
        // At pitch 2 the 1 s clip has played out after 0.5 s, so at 0.6 s the source is silent
        // while its object still stands.
        w.Seconds(0.6f);
        Assert.False(source.IsPlaying);
        Assert.False(source.GameObject.IsDestroyed);
        Assert.Single(w.Tagged("AudioSource"), o => o.Name == "Audio: ding");

        // 0.6 s and 0.45 s make 1.05 s, just past the unscaled clip length that decides the
        // object's life.
        w.Seconds(0.45f);
        Assert.True(source.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_missing_clip_or_camera_gives_no_sound()
    {
        var (w, audio, camera) = Setup();
        using var _ = w;

        // The camera still exists here, so the missing clip alone explains the null; the second
        // call has a clip and lacks only the camera.
        Assert.Null(audio.Play(null, Point, 1f, 1f));
        GameObject.DestroyImmediate(camera);
        Assert.Null(audio.Play(Clips.Ding, Point, 1f, 1f));
        // The one left is the music, which outlives the camera because it hangs under the manager.
        Assert.Equal(1, w.SoundObjects());
    }

    [Fact]
    public void The_music_loops_under_the_manager_at_the_camera()
    {
        var (w, audio, camera) = Setup();
        using var _ = w;

        var music = audio.Music!;

        Assert.Equal("Audio: music", music.GameObject.Name);
        Assert.Same(audio.Transform, music.Transform.Parent);
        Assert.Equal(camera.Transform.Position, music.Transform.Position);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Equal("AudioSource", music.GameObject.Tag);
    }

    [Fact]
    public void Music_mute_follows_the_flag_across_frames_without_restarting()
    {
        var (w, audio, _) = Setup();
        using var __ = w;
        var music = audio.Music!;

        audio.Musicmute = true;
        audio.Musicmute = false; // toggled within one frame: nothing changes
        w.Frame();
        Assert.False(music.Mute);

        audio.Musicmute = true;
        w.Frame();
        Assert.True(music.Mute);
        // Muting silences the source but does not stop it, so the track keeps its place.
        Assert.True(music.IsPlaying);

        audio.Musicmute = false;
        w.Frame();
        Assert.False(music.Mute);
        Assert.Same(music, audio.Music);
        // A single "music" entry in the record of played clips shows that unmuting did not start
        // the track again.
        Assert.Single(w.Played, p => p.Clip == "music");
    }

    [Fact]
    public void Across_scene_loads_the_first_manager_stays_and_its_music_is_never_restarted()
    {
        using var w = new LevelWorld();
        w.Runtime.Scenes.LoadFromText("First", TestScenes.Scene(TestScenes.Manager, TestScenes.Camera));
        w.Frame();
        var first = AudioManager.Instance!;

        for (int i = 0; i < 3; i++)
        {
            // Each of these scenes brings a manager of its own, which has to give way to the
            // first. They list the camera before the manager, the reverse of the first scene, so
            // both orders are covered.
            w.Runtime.Scenes.LoadFromText("Next" + i, TestScenes.Scene(TestScenes.Camera, TestScenes.Manager));
            w.Frame();
        }

        Assert.Same(first, AudioManager.Instance);
        // Assert.Single returns the element it finds, so this line checks both the count and which
        // manager survived.
        Assert.Same(first.GameObject, Assert.Single(w.Tagged("Manager")));
        Assert.Single(w.Played, p => p.Clip == "music");
        Assert.True(first.Music!.IsPlaying);
    }

    [Fact]
    public void A_sound_requested_before_a_scene_load_is_cut_off_with_the_scene()
    {
        var (w, audio, camera) = Setup();
        using var _ = w;
        // The sound hangs under the camera and the music under the manager, so the load takes the
        // one and leaves the other.
        var source = audio.Play(Clips.Music, camera, 1f, 1f)!;
        w.Frame();

        w.Runtime.Scenes.LoadFromText("Next", TestScenes.Scene(TestScenes.Camera));
        w.Frame();

        Assert.True(source.GameObject.IsDestroyed);
        Assert.False(audio.Music!.GameObject.IsDestroyed);
    }

    [Fact]
    public void Instances_never_meet_across_runtimes()
    {
        var (w1, audio1, _) = Setup();
        using var _1 = w1;
        using var w2 = new LevelWorld();

        // No manager was added to w2, so Instance is null while its runtime is current; switching
        // back finds the first world's manager again.
        w2.Runtime.MakeCurrent();
        Assert.Null(AudioManager.Instance);
        w1.Runtime.MakeCurrent();
        Assert.Same(audio1, AudioManager.Instance);
    }
}
