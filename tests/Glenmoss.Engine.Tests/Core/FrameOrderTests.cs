using System.Collections;
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>
/// One frame runs Start, physics steps, pointer events, Update, timed routines, then at its end the
/// pending destructions, the pending scene load and the end-of-frame waits, in that order.
/// </summary>
public sealed class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_its_steps_in_the_documented_order()
    {
        // One physics step per frame: the frame time equals the fixed step.
        using var w = new TestWorld(frameTime: 1f / 50f);
        w.Content.Scene("next", """{ "objects": [ { "name": "N", "components": [ { "type": "Recorder" } ] } ] }""");
        var p = w.Add<StepRecorder>("P");
        GameObject.DontDestroyOnLoad(p.GameObject);
        p.GameObject.Transform.Position = new Vector3(0.5f, 0.5f, 0f);
        p.GameObject.AddComponent<GuiTexture>();
        p.GameObject.AddComponent<PointerRecorder>();
        var doomed = w.Add("D");
        w.Add("S");
        p.On("Start", r => r.StartCoroutine(Routine(r.Game)));
        p.On("Update", r => { GameObject.Destroy(doomed.GameObject); r.Game.Scenes.LoadScene("next"); });
        w.Game.Host.Input = HeadlessHost.PointerAt(new Vector2(640, 360), held: false);
        w.Log.Clear();

        w.Frames(2);

        Assert.Equal(
            "P.Start D.Start S.Start P.FixedUpdate P.OnPointerOver P.Update D.Update S.Update P.routine "
            + "D.OnDisable D.OnDestroy S.OnDisable S.OnDestroy N.Awake N.OnEnable P.endOfFrame | "
            + "N.Start P.FixedUpdate P.OnPointerOver P.Update N.Update |",
            w.Log.Text);
    }

    private static IEnumerator Routine(Runtime runtime)
    {
        yield return null;
        EventLog.Of(runtime).Add("P.routine");
        yield return new WaitForEndOfFrame();
        EventLog.Of(runtime).Add("P.endOfFrame");
    }
}
