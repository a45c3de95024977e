/*
 * Plays short scripts of object creation, activation, destruction and scene loading in a fresh
 * headless world, then compares the whole log of callbacks with an expected line. Recorder
 * components write "Name.Callback" entries into the runtime's EventLog, and TestWorld.Frame adds
 * "|" once a frame has run. The comparison is of the full string, so a missing, extra or swapped
 * call fails the case. Actions hung on a callback with On run inside the frame, right after that
 * callback's entry, and once only, so the following frame shows undisturbed behaviour.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>
/// The exact order of lifecycle calls in common situations. "|" marks the end of a frame; entries
/// before the first "|" happen outside any frame, at the moment the test acts.
/// </summary>
public sealed class LifecycleOrderTests
{
    /// <summary>
    /// Can name Recorder because TestWorld passes this assembly to the game as a source of
    /// component types.
    /// </summary>
    private const string NextScene = """{ "objects": [ { "name": "N", "components": [ { "type": "Recorder" } ] } ] }""";

    /// <summary>
    /// Each row is a title, a script and the expected log. Entries are joined by single spaces, so
    /// a frame in which nothing is logged adds just another "|", as in "| |".
    /// </summary>
    public static TheoryData<string, Action<TestWorld>, string> Scenarios => new()
    {
        {
            "created in code, then two frames",
            w => { w.Add("A"); w.Frames(2); },
            "A.Awake A.OnEnable A.Start A.Update | A.Update |"
        },
        {
            "created inactive: nothing until activated",
            w => { var a = w.Add("A", active: false); w.Frame(); a.GameObject.SetActive(true); w.Frame(); },
            "| A.Awake A.OnEnable A.Start A.Update |"
        },
        {
            "deactivated and reactivated: no second Awake or Start",
            w => { var a = w.Add("A"); w.Frame(); a.GameObject.SetActive(false); w.Frame(); a.GameObject.SetActive(true); w.Frame(); },
            "A.Awake A.OnEnable A.Start A.Update | A.OnDisable | A.OnEnable A.Update |"
        },
        {
            "parent deactivation reaches the children; a child inactive by itself is never woken",
            w =>
            {
                var p = w.Add("P");
                // C is active when added but D is not: D is switched off before its recorder is
                // attached, so it logs nothing then. Its own flag stays off when P returns, which
                // is why no D entry is expected anywhere.
                w.Add("C", p.GameObject);
                w.Add("D", p.GameObject, active: false);
                w.Frame();
                p.GameObject.SetActive(false);
                w.Frame();
                p.GameObject.SetActive(true);
                w.Frame();
            },
            "P.Awake P.OnEnable C.Awake C.OnEnable P.Start C.Start P.Update C.Update | P.OnDisable C.OnDisable | P.OnEnable C.OnEnable P.Update C.Update |"
        },
        {
            "moved under an inactive parent, then out again",
            w =>
            {
                // P stays inactive throughout, so its recorder logs nothing and the expected line
                // holds A alone.
                var p = w.Add("P", active: false);
                var a = w.Add("A");
                w.Frame();
                // The move itself logs A.OnDisable, before the second frame starts; that frame
                // then has no A.Update.
                a.Transform.SetParent(p.Transform);
                w.Frame();
                a.Transform.SetParent(null);
                w.Frame();
            },
            "A.Awake A.OnEnable A.Start A.Update | A.OnDisable | A.OnEnable A.Update |"
        },
        {
            "Enabled switched off and on",
            w => { var a = w.Add("A"); w.Frame(); a.Enabled = false; w.Frame(); a.Enabled = true; w.Frame(); },
            "A.Awake A.OnEnable A.Start A.Update | A.OnDisable | A.OnEnable A.Update |"
        },
        {
            "disabled before it ever ran: Awake only, Start waits for enabling",
            w =>
            {
                // The object has to be inactive while the recorder is added. On an active one,
                // AddComponent would log Awake and OnEnable before Enabled could be cleared.
                var go = w.Object("A", active: false);
                var a = go.AddComponent<Recorder>();
                a.Enabled = false;
                go.SetActive(true);
                w.Frame();
                // OnEnable is logged here, outside a frame; the pending Start follows in the next
                // frame, ahead of Update.
                a.Enabled = true;
                w.Frame();
            },
            "A.Awake | A.OnEnable A.Start A.Update |"
        },
        {
            "destroyed in its own Update: removed at the end of the frame, the others still run",
            w => { w.Add("A").On("Update", r => GameObject.Destroy(r.GameObject)); w.Add("B"); w.Frames(2); },
            "A.Awake A.OnEnable B.Awake B.OnEnable A.Start B.Start A.Update B.Update A.OnDisable A.OnDestroy | B.Update |"
        },
        {
            "a later object destroyed at once inside Update is not updated",
            w =>
            {
                var a = w.Add("A");
                var b = w.Add("B");
                // B has had Start but is still waiting for its first Update, as A is older. Its
                // OnDisable and OnDestroy come straight after A.Update; a plain Destroy would have
                // let B.Update run first.
                a.On("Update", _ => GameObject.DestroyImmediate(b.GameObject));
                w.Frames(2);
            },
            "A.Awake A.OnEnable B.Awake B.OnEnable A.Start B.Start A.Update B.OnDisable B.OnDestroy | A.Update |"
        },
        {
            "destroying a parent takes its children at the end of the frame",
            w => { var p = w.Add("P"); w.Add("C", p.GameObject); w.Frame(); GameObject.Destroy(p.GameObject); w.Frame(); w.Frame(); },
            "P.Awake P.OnEnable C.Awake C.OnEnable P.Start C.Start P.Update C.Update | P.Update C.Update P.OnDisable P.OnDestroy C.OnDisable C.OnDestroy | |"
        },
        {
            "created in Update: wakes at once, starts next frame, updates after the older objects",
            w => { w.Add("A").On("Update", _ => new GameObject("N").AddComponent<Recorder>()); w.Add("B"); w.Frames(2); },
            "A.Awake A.OnEnable B.Awake B.OnEnable A.Start B.Start A.Update N.Awake N.OnEnable B.Update | N.Start A.Update B.Update N.Update |"
        },
        {
            "created in Start: starts in the same frame, before any Update",
            w => { w.Add("A").On("Start", _ => new GameObject("N").AddComponent<Recorder>()); w.Frame(); },
            "A.Awake A.OnEnable A.Start N.Awake N.OnEnable N.Start A.Update N.Update |"
        },
        {
            "a copy made by Instantiate has its own lifecycle",
            w => { var a = w.Add("A"); w.Frame(); GameObject.Instantiate(a.GameObject); w.Frame(); },
            "A.Awake A.OnEnable A.Start A.Update | A(Clone).Awake A(Clone).OnEnable A(Clone).Start A.Update A(Clone).Update |"
        },
        {
            "scene load: a surviving object and its child keep running, the others go, the new scene wakes",
            w =>
            {
                w.Content.Scene("next", NextScene);
                var p = w.Add("P");
                w.Add("C", p.GameObject);
                // Only P is marked; C survives as its child, while the unmarked S is removed by
                // the load.
                GameObject.DontDestroyOnLoad(p.GameObject);
                w.Add("S");
                // The load waits for the running updates: C.Update and S.Update still follow, then
                // S goes and N wakes before "|". N.Start falls in the second frame.
                p.On("Update", _ => w.Runtime.Scenes.LoadScene("next"));
                w.Frames(2);
            },
            "P.Awake P.OnEnable C.Awake C.OnEnable S.Awake S.OnEnable P.Start C.Start S.Start P.Update C.Update S.Update "
            + "S.OnDisable S.OnDestroy N.Awake N.OnEnable | N.Start P.Update C.Update N.Update |"
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_come_in_the_documented_order(string scenario, Action<TestWorld> act, string expected)
    {
        using var world = new TestWorld();

        act(world);

        // Assert.True with a message prints the scenario title and both complete sequences one
        // above the other.
        Assert.True(expected == world.Log.Text, $"{scenario}\nexpected: {expected}\nactual:   {world.Log.Text}");
    }
}
