/*
 * Follows the music through scene changes when one scene carries a SceneMusic component. Load puts
 * a scene in place and runs two frames, after which the tests read the clip and mute state from
 * AudioManager.Instance. The manager outlives the loads, so the same instance can be asked before,
 * during and after the special scene. The last test does the same with the shipped scenes, opened
 * through MenuGame.
 */
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;
using Glenmoss.Game.Tests.Menus.Support;

namespace Glenmoss.Game.Tests.Audio;

/// <summary>A scene's own music: it replaces the game's music while the scene lives and gives it back after.</summary>
public sealed class SceneMusicTests
{
    /// <summary>
    /// The clip's name is the link: World registers the clip under it, and the ClosingMusic text
    /// refers to it.
    /// </summary>
    private static readonly AudioClip Closing = AudioClip.Silent("closing", 20f);

    private const string ClosingMusic = """
        {"name": "ClosingMusic", "components": [{"type": "SceneMusic", "Clip": "closing"}]}
        """;

    private static LevelWorld World()
    {
        var w = new LevelWorld();
        w.Runtime.Assets.Register(Closing.Name, Closing);
        return w;
    }

    private static void Load(LevelWorld w, string name, params string[] objects)
    {
        w.Runtime.Scenes.LoadFromText(name, TestScenes.Scene(objects));
        // Callers assert straight after Load, so a change of music has to be complete within these
        // two frames.
        w.Frames(2);
    }

    [Theory]
    [InlineData(true)] // the ending reached from a level: the manager is already there
    [InlineData(false)] // the game started in the ending: its own manager copy starts the game's music first
    public void The_scene_plays_its_music_and_the_game_music_comes_back_after_it(bool managerFirst)
    {
        using var w = World();
        if (managerFirst) Load(w, "Level", TestScenes.Manager, TestScenes.Camera);

        // If a manager already exists, the one in this scene is a duplicate and goes; otherwise it
        // becomes the instance. Both cases must end with one manager and one sound object.
        Load(w, "End", ClosingMusic, TestScenes.Manager, TestScenes.Camera);
        var audio = AudioManager.Instance!;
        Assert.Equal("closing", audio.Music!.Clip!.Name);
        Assert.True(audio.Music.IsPlaying && audio.Music.Loop);
        Assert.Single(w.Tagged("Manager"));
        Assert.Equal(1, w.SoundObjects());

        Load(w, "Menu", TestScenes.Manager, TestScenes.Camera);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Equal("music", audio.Music!.Clip!.Name);
        Assert.True(audio.Music.IsPlaying);
        Assert.Equal(1, w.SoundObjects());
    }

    [Fact]
    public void A_player_who_turned_the_music_off_hears_none_in_the_scene_either()
    {
        using var w = World();
        Load(w, "Level", TestScenes.Manager, TestScenes.Camera);
        AudioManager.Instance!.Musicmute = true;
        w.Frame();

        Load(w, "End", ClosingMusic, TestScenes.Camera);
        Assert.True(AudioManager.Instance!.Music!.Mute);

        Load(w, "Menu", TestScenes.Camera);
        Assert.True(AudioManager.Instance!.Music!.Mute);
    }

    [Fact]
    public void The_shipped_ending_closes_the_game_on_its_own_music_and_the_menu_brings_the_game_music_back()
    {
        using var g = new MenuGame().Open("FirstScene");
        g.Open("End");
        // Instance is looked up in the current runtime, so the game's runtime is made current
        // before it is read.
        g.Runtime.MakeCurrent();
        Assert.Equal("music_end", AudioManager.Instance!.Music!.Clip!.Name);

        g.Open("WorldMenuAll");
        g.Runtime.MakeCurrent();
        Assert.Equal("music", AudioManager.Instance!.Music!.Clip!.Name);
    }
}
