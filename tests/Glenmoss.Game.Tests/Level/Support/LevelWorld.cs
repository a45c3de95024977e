/*
 * Wraps a HeadlessGame and offers short calls to build a level piece by piece, advance it and look
 * things up. StartLevel is the usual entry: it adds the manager, camera and level controller and
 * runs one frame. Tests that need objects present from the very first frame call the Add methods
 * themselves and run that frame later. Methods that create or find objects first make this world's
 * runtime current, because the GameObject constructor and lookups take no runtime argument. The
 * caller disposes the world, which disposes the game.
 */
using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Level.Support;

/// <summary>
/// A headless game with the pieces a level needs, built in code: the manager object (audio
/// manager with its three shared clips, hand, star tables, edition), a camera and the level
/// controller. Frames run at 1/100 s.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    public const float Step = 0.01f;

    /// <summary>
    /// The assembly holding SceneParam is passed as a source of components, which scene text refers
    /// to by type name. The clips are registered once Game is set, since Runtime is read through
    /// it.
    /// </summary>
    public LevelWorld(KeyValueStore? store = null, float frameTime = Step)
    {
        Game = new HeadlessGame(frameTime: frameTime, store: store, componentAssemblies: new[] { typeof(SceneParam).Assembly });
        Clips.Register(Runtime);
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public KeyValueStore Store => Runtime.Store;
    public List<RecordingAudioBackend.Played> Played => Game.Host.RecordingAudio.History;

    /// <summary>The manager object as scenes bring it.</summary>
    public GameObject AddManager(PlatformType platform = PlatformType.Android)
    {
        Runtime.MakeCurrent();
        var manager = new GameObject(ManagerObject.Name) { Tag = ManagerObject.Tag };
        var audio = manager.AddComponent<AudioManager>();
        audio.ClipMusic = Clips.Music;
        // Clips.Drop is registered as an asset but is not among the manager's shared sounds.
        audio.Sounds = new List<AudioClip> { Clips.Click, Clips.Ding, Clips.CountEnd };
        manager.AddComponent<Hand>();
        manager.AddComponent<LevelPerfectData>();
        manager.AddComponent<Version>().Platform = platform;
        return manager;
    }

    public GameObject AddCamera()
    {
        Runtime.MakeCurrent();
        var camera = new GameObject("MainGameCamera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 2f, -10f);
        camera.AddComponent<Camera>();
        return camera;
    }

    /// <summary>
    /// Adds the controller without running a frame, so a caller can still add objects or change
    /// values before it starts. The number of acorns goes into both NbAcorn and
    /// AcornPotentiallyCheckable, so all of them begin as in play.
    /// </summary>
    public SceneParam AddLevel(int world = 1, int level = 3, int min = 2, int acorns = 3, bool spawner = false)
    {
        Runtime.MakeCurrent();
        var code = new GameObject("Code") { Tag = SceneParam.ObjectTag };
        var p = code.AddComponent<SceneParam>();
        p.World = world;
        p.LevelNo = level;
        p.MinAcornCheckForWin = min;
        p.AcornPotentiallyCheckable = acorns;
        p.NbAcorn = acorns;
        p.AcornSpawnerOnScene = spawner;
        return p;
    }

    /// <summary>Manager, camera and level controller, started.</summary>
    public SceneParam StartLevel(int world = 1, int level = 3, int min = 2, int acorns = 3, bool spawner = false,
        PlatformType platform = PlatformType.Android)
    {
        AddManager(platform);
        AddCamera();
        var p = AddLevel(world, level, min, acorns, spawner);
        // This frame starts the components, so values a test writes to the returned controller
        // change a level that is already running.
        Frame();
        return p;
    }

    /// <summary>
    /// Gives the acorn a body and collider but no range guard; tests that need one add it. With
    /// gravity off it stays where it is placed, which keeps position checks exact.
    /// </summary>
    public GameObject AddAcorn(string name = "Acorn(Clone)", string tag = "Ball", Vector3 position = default)
    {
        Runtime.MakeCurrent();
        var acorn = new GameObject(name) { Tag = tag };
        acorn.Transform.Position = position;
        acorn.AddComponent<Acorn>();
        acorn.AddComponent<Rigidbody>().UseGravity = false; // tests that need it rolling use the slope level
        acorn.AddComponent<SphereCollider>().Radius = 0.3f;
        return acorn;
    }

    public GameObject Add(string name, string tag = "Untagged")
    {
        Runtime.MakeCurrent();
        return new GameObject(name) { Tag = tag };
    }

    /// <summary>
    /// Returns the component rather than its object; callers reach the object through GameObject,
    /// for example to add a GuiText beside it.
    /// </summary>
    public T Add<T>(string name, string tag = "Untagged") where T : Component, new() => Add(name, tag).AddComponent<T>();

    public void Frame() => Game.Frame();
    public void Frames(int n) => Game.RunFrames(n);
    public void Seconds(float s) => Game.RunSeconds(s);
    /// <summary>
    /// Game time in seconds, which moves only when frames are run, so differences between two
    /// readings do not depend on the speed of the machine.
    /// </summary>
    public float Now => Runtime.Time.Now;

    public GameObject[] Tagged(string tag) { Runtime.MakeCurrent(); return GameObject.FindGameObjectsWithTag(tag); }
    /// <summary>
    /// Gives null when nothing by that name is found, which tests use both to wait for a screen to
    /// appear and to confirm that an object is gone.
    /// </summary>
    public GameObject? Named(string name) { Runtime.MakeCurrent(); return GameObject.Find(name); }

    /// <summary>Objects whose names mark them as sounds of the audio manager.</summary>
    public int SoundObjects() => Runtime.Objects.All().Count(o => o.Name.StartsWith(AudioManager.SoundPrefix, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
