using System.Numerics;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Mechanisms.Support;

/// <summary>
/// A headless game for prop tests, built in code: the manager object (audio manager and hand), a
/// camera at (0, 0, -10) looking along +z, and helpers to add props. A frame lasts exactly one
/// physics step (1/50 s) unless told otherwise, so "per step" and "per frame" counts agree.
/// </summary>
internal sealed class PropWorld : IDisposable
{
    public const float Step = 1f / 50f;

    /// <param name="frameTime">Longer frames run several physics steps each, as a slow window does.</param>
    public PropWorld(int seed = 12345, float frameTime = Step)
    {
        Game = new HeadlessGame(frameTime: frameTime, seed: seed, componentAssemblies: new[] { typeof(ActionOnClick).Assembly });
        foreach (var clip in TestClips.All) Runtime.Assets.Register(clip.Name, clip);
    }

    public HeadlessGame Game { get; }
    public Runtime Runtime => Game.Runtime;
    public List<RecordingAudioBackend.Played> Played => Game.Host.RecordingAudio.History;
    public IEnumerable<string> PlayedClips => Played.Select(p => p.Clip);

    public Hand? Hand => ManagerObject.Get<Hand>();

    /// <summary>Manager object and camera; the level interface (tagged "GUI") too unless told otherwise.</summary>
    public PropWorld WithLevel(bool gui = true)
    {
        Runtime.MakeCurrent();
        var manager = new GameObject(ManagerObject.Name) { Tag = ManagerObject.Tag };
        manager.AddComponent<AudioManager>();
        manager.AddComponent<Hand>();
        var camera = new GameObject("MainGameCamera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        if (gui) new GameObject("GUI") { Tag = Hand.GuiTag }.AddComponent<UniqueSurvivor>();
        return this;
    }

    public GameObject Add(string name, string tag = "Untagged", Vector3 position = default, GameObject? parent = null, int layer = 0)
    {
        Runtime.MakeCurrent();
        var go = new GameObject(name) { Tag = tag, Layer = layer };
        if (parent != null) go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>Where templates wait, out of the way of the props.</summary>
    public static readonly Vector3 TemplateShelf = new(0f, -100f, 0f);

    /// <summary>A scene object that copies are made from (copies of an inactive one would be inactive too).</summary>
    public GameObject Template(string name, string tag = "Untagged", bool withBody = false)
    {
        var t = Add(name, tag, TemplateShelf);
        if (withBody) t.AddComponent<Rigidbody>().UseGravity = false;
        return t;
    }

    /// <summary>An effect template: a particle system that emits nothing, so it draws no random numbers.</summary>
    public GameObject EffectTemplate(string name, bool loop = false)
    {
        var t = Add(name, position: TemplateShelf);
        var ps = t.AddComponent<ParticleSystem>();
        ps.Burst = 0;
        ps.Loop = loop;
        ps.DestroyWhenFinished = false;
        return t;
    }

    public GameObject Acorn(string name = "Acorn(Clone)", Vector3 position = default, string tag = "Ball")
    {
        var a = Add(name, tag, position);
        a.AddComponent<Acorn>();
        var rb = a.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        return a;
    }

    public void Frame() => Game.Frame();
    public void Frames(int n) => Game.RunFrames(n);
    public float Now => Runtime.Time.Now;

    public GameObject? Named(string name) { Runtime.MakeCurrent(); return GameObject.Find(name); }
    public GameObject[] Tagged(string tag) { Runtime.MakeCurrent(); return GameObject.FindGameObjectsWithTag(tag); }
    public GameObject[] AllNamed(string name) => Runtime.Objects.All().Where(o => o.Name == name).ToArray();

    public void Dispose() => Game.Dispose();
}

/// <summary>Silent clips under stable names.</summary>
internal static class TestClips
{
    public static readonly AudioClip A = AudioClip.Silent("clipA", 0.5f);
    public static readonly AudioClip B = AudioClip.Silent("clipB", 0.5f);
    public static readonly AudioClip C = AudioClip.Silent("clipC", 0.5f);
    public static readonly AudioClip Pulley = AudioClip.Silent("Pulley", 1f);

    public static readonly AudioClip[] All = { A, B, C, Pulley };

    public static List<AudioClip> List(params AudioClip[] clips) => clips.ToList();
}
