using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;
using Glenmoss.Tools.Levels;

namespace Glenmoss.Game.Tests.Replay;

/// <summary>
/// "Show me" in a running game: the level restarts afresh and its recorded solution plays exactly
/// as the level check plays it, keeps no records, and hands the level back on a click or Esc.
/// </summary>
public sealed class LevelReplayTests
{
    private static string Content => Resources.FindContentRoot();

    /// <summary>The level check's own play, with the physics state at its victory.</summary>
    private static (LevelResult Result, ulong Hash) Checked(string scene)
    {
        var result = new LevelPlayer { ContentRoot = Content }.Play(scene, SolutionOf(scene));
        using var game = new HeadlessGame(frameTime: LevelPlayer.FrameTime, seed: SolutionInput.Seed, contentRoot: Content,
            componentAssemblies: new[] { typeof(SceneParam).Assembly });
        LevelPlayer.InstallGameSounds(game.Runtime);
        game.Load(scene);
        game.Runtime.InputSource = new SolutionInput(game.Runtime, SolutionOf(scene));
        var level = SceneParam.Find()!;
        Assert.True(game.RunUntil(() => level.Victory, 120f));
        return (result, Digest(game.Runtime));
    }

    /// <summary>
    /// Every scene object's pose, and every body's velocities, bit for bit, in lookup order (the
    /// engine's own hash also counts body ids, which run on from the scenes played before).
    /// </summary>
    private static ulong Digest(Runtime runtime)
    {
        ulong h = 14695981039346656037UL;
        void Mix(float f) { h ^= BitConverter.SingleToUInt32Bits(f); h *= 1099511628211UL; }
        void MixV(Vector3 v) { Mix(v.X); Mix(v.Y); Mix(v.Z); }
        int objects = 0;
        foreach (var o in runtime.Objects.Active())
        {
            if (o.Name == ReplayHand.ObjectName || o.Transform.Root.GameObject.Name == ManagerObject.Name) continue;
            objects++;
            MixV(o.Transform.Position);
            var q = o.Transform.Rotation;
            Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
            if (o.GetComponent<Rigidbody>() is { } body) { MixV(body.Velocity); MixV(body.AngularVelocity); }
        }
        Assert.True(objects > 10);
        return h;
    }

    private static Solution SolutionOf(string scene) => SolutionReader.Read(Path.Combine(Content, "scenes", Solution.FileName(scene)));

    [Theory]
    [InlineData("World18", 1280, 720)]
    [InlineData("World110", 1280, 720)]
    // Sliders move by the pixel: in other windows the replay still sees the size the level was checked at.
    [InlineData("World111", 1920, 1080)]
    [InlineData("World116", 800, 600)]
    public void A_hint_after_some_play_replays_the_checked_victory_bit_for_bit(string scene, int width, int height)
    {
        var (expected, hash) = Checked(scene);
        using var g = new ReplayGame(scene, width: width, height: height);
        // The player has played a while at uneven frames and touched the first prop the solution touches.
        g.Frames(40);
        var first = SolutionOf(scene).Steps[0];
        g.Game.Tap(new SolutionInput(g.Runtime, SolutionOf(scene)).StartPixel(first));
        g.Frames(25);

        g.TapHint();
        Assert.True(g.Replay.Active);
        Assert.True(g.RunUntil(() => g.Level.Victory, 120f), $"{scene}: the replay did not win");

        Assert.Equal(expected.Seconds, g.Runtime.Time.Now);
        Assert.Equal(expected.AcornsSaved, g.Level.AcornChecked);
        Assert.Equal(expected.AcornsTotal, g.Level.NbAcorn);
        Assert.Equal(hash, Digest(g.Runtime));
        Assert.Contains($"{scene}: replayed, won, {expected.AcornsSaved}/{expected.AcornsTotal} acorns, {expected.Stars} stars", g.Runtime.Log.Lines);

        // Handed back, the level has the window's own size again.
        g.PressKey(Key.Escape);
        g.Frames(2);
        Assert.Equal((width, height), (g.Runtime.Screen.Width, g.Runtime.Screen.Height));
    }

    [Fact]
    public void A_replayed_win_keeps_no_records_and_the_players_next_win_does()
    {
        // Level 10 of world 1 on the Android edition also calls the rewards service on a win.
        using var saved = new SavedStore();
        saved.Store.SetInt(ProgressKeys.World(1), 3);
        saved.Store.SetInt(ProgressKeys.TotalStar, 9);
        saved.Store.Save();
        var before = File.ReadAllBytes(saved.FilePath);
        string[] keys = [ProgressKeys.World(1), ProgressKeys.Acorn(1, 10), ProgressKeys.Bonus(1, 10), ProgressKeys.TotalStar, ProgressKeys.WorldUnlocked(2)];
        var values = keys.Select(k => saved.Store.GetInt(k)).ToArray();

        using var g = new ReplayGame("World110", saved.Store);
        g.Frames(10);
        g.PressKey(Key.H);
        Assert.True(g.RunUntil(() => g.Level.VictoryScreenShown, 120f));
        g.Frames(120);

        Assert.Equal(before, File.ReadAllBytes(saved.FilePath));
        Assert.Equal(values, keys.Select(k => saved.Store.GetInt(k)).ToArray());
        Assert.Equal(0, GiftizBinding.MissionCompleteCalls);
        Assert.All(ManagerObject.Get<LevelPerfectData>()!.Stars.SelectMany(w => w).SelectMany(t => t), s => Assert.Equal(0, s));

        // Handed back, the level is the player's again: a win is recorded and rewarded.
        g.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(640, 300), true);
        g.Frame();
        g.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(640, 300), false);
        g.Frames(3);
        Assert.False(g.Replay.KeepsNoRecords);
        var level = g.Level;
        level.AcornChecked = level.NbAcorn;
        level.AcornPotentiallyCheckable = 0;
        Assert.True(g.RunUntil(() => level.VictoryScreenShown, 5f));
        Assert.Equal(10, saved.Reopen().GetInt(ProgressKeys.World(1)));
        Assert.Equal(1, GiftizBinding.MissionCompleteCalls);
    }

    public static TheoryData<string> Interruptions() => new() { "click", "Esc" };

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_click_or_Esc_during_the_replay_hands_the_level_back_fresh(string how)
    {
        using var g = new ReplayGame("World11");
        g.Frames(10);
        g.TapHint();
        g.RunUntil(() => false, 2.5f); // the first two recorded taps have been played
        var replayed = g.Level;
        Assert.True(g.Replay.Active);

        var at = new Vector2(400, 300);
        if (how == "click")
        {
            g.Game.Host.Input = HeadlessHost.PointerAt(at, true);
            for (int i = 0; i < 4; i++)
            {
                g.Frame();
                Assert.False(g.Runtime.Input.PointerHeld, "the stopping click reached the game");
            }
            g.Game.Host.Input = HeadlessHost.PointerAt(at, false);
        }
        else g.PressKey(Key.Escape);
        g.Frames(3);

        Assert.Equal("World11", g.Runtime.Scenes.ActiveScene);
        var fresh = g.Level;
        Assert.NotSame(replayed, fresh);
        Assert.False(g.Replay.Active);
        Assert.False(g.Replay.KeepsNoRecords);
        Assert.Null(g.Runtime.InputSource);
        Assert.Equal(0, fresh.AcornChecked);
        Assert.False(fresh.Victory || fresh.Defeat);
        Assert.Empty(ManagerObject.Get<Hand>()!.BarrelRotations);
        Assert.Null(GameObject.Find(ReplayHand.ObjectName));
        // The player's pointer reaches the game again.
        g.Game.Host.Input = HeadlessHost.PointerAt(at, true);
        g.Frame();
        Assert.True(g.Runtime.Input.PointerWentDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_level_with_a_recorded_solution_shows_the_hint_button(bool solved)
    {
        using var g = new ReplayGame("World18");
        if (!solved) g.Runtime.Scenes.LoadFromText("Unsolved", File.ReadAllText(Path.Combine(Content, "scenes", "World18.json")));
        g.Frames(3);
        Assert.Equal(solved, GameObject.Find("GUITextureHint") != null);
        g.PressKey(Key.H);
        Assert.Equal(solved, g.Replay.Active);
        if (!solved) return;
        g.Frames(2);
        Assert.Equal("menu_button_hint_hover", GameObject.Find("GUITextureHint")!.GetComponent<GuiTexture>()!.Texture!.Name);
    }

    /// <summary>A GUI element over the whole screen, just under the hand, that counts the pointer over it.</summary>
    public sealed class PointerProbe : Behaviour
    {
        public int Overs;
        protected override void OnPointerOver() => Overs++;
    }

    [Fact]
    public void The_replay_hand_shows_the_replayed_pointer_but_never_takes_it()
    {
        using var g = new ReplayGame("World11");
        g.Frames(5);
        g.PressKey(Key.H);
        g.Frames(2);
        var probe = new GameObject("Probe");
        probe.Transform.Position = new Vector3(0.5f, 0.5f, ReplayHand.Depth - 1f);
        probe.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        probe.AddComponent<GuiTexture>().Texture = new Texture("menu_shade");
        var counter = probe.AddComponent<PointerProbe>();
        g.Frame();
        int before = counter.Overs;

        var hand = GameObject.Find(ReplayHand.ObjectName)!.GetComponent<GuiTexture>()!;
        int w = g.Game.Host.ScreenWidth, h = g.Game.Host.ScreenHeight;
        int pressedFrames = 0;
        const int frames = 200;
        for (int i = 0; i < frames; i++)
        {
            g.Frame();
            Assert.True(hand.Enabled, "the hand is drawn");
            if (!g.Runtime.Input.PointerHeld) continue;
            var rect = hand.ScreenRect(w, h);
            var pointer = g.Runtime.Input.PointerPosition;
            Assert.Equal(pointer.X, rect.X + rect.Width / 2f, 2);
            Assert.Equal(pointer.Y, rect.Y + rect.Height * (1f - ReplayHand.FingertipFromTop), 2);
            Assert.Equal(ReplayHand.PressedPicture, hand.Texture!.Name);
            pressedFrames++;
        }
        Assert.True(pressedFrames > 0);
        // Every frame the element under the hand had the pointer: the hand never took it.
        Assert.Equal(frames, counter.Overs - before);
    }
}
