/*
 * Runs TalkingDataScript in a headless game and reads its effect from the runtime log, the static
 * AnalyticsClient.Running flag and the component's own canDestory mark. Each test adds the script
 * to an object and steps a frame before it looks at the session. The first script to run becomes
 * Instance and owns the session; a later one must go without leaving a trace in the log.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>The analytics glue: one instance per run, a session from its start to its destruction.</summary>
public sealed class AnalyticsGlueTests
{
    private static IEnumerable<string> AnalyticsLines(HeadlessGame g) => ClientLog.LinesOf(g.Runtime.Log, ClientLog.Analytics);

    private static HeadlessGame Game() => new(componentAssemblies: new[] { typeof(SceneParam).Assembly });

    [Fact]
    public void The_first_instance_starts_a_session_on_the_TapTap_channel_and_survives_scene_loads()
    {
        using var g = Game();
        var first = new GameObject("TalkingData").AddComponent<TalkingDataScript>();
        first.productId = "product-key-for-tests";
        g.Frame();

        Assert.True(first.canDestory);
        Assert.Same(first, TalkingDataScript.Instance);
        Assert.Contains(TalkingDataScript.StartLine, g.Runtime.Log.Lines);
        Assert.Equal(new[] { "Analytics: start session (channel TapTap)", "Analytics: set account" }, AnalyticsLines(g));
        Assert.True(AnalyticsClient.Running);
        // The key is a string that occurs nowhere else, so searching each log line for it is
        // enough to show that the product id is not written out.
        Assert.DoesNotContain(g.Runtime.Log.Lines, l => l.Contains("product-key-for-tests", StringComparison.Ordinal));

        // An empty scene replaces the current one, so the object is still alive afterwards only if
        // it is kept across loads.
        g.Runtime.Scenes.LoadFromText("Next", """{"objects": []}""");
        g.Frame();
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_later_copy_destroys_itself_without_touching_the_session()
    {
        using var g = Game();
        new GameObject("TalkingData").AddComponent<TalkingDataScript>();
        g.Frame();
        var copy = new GameObject("TalkingData").AddComponent<TalkingDataScript>();
        g.Frame();

        Assert.False(copy.canDestory);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.True(AnalyticsClient.Running);
        // The whole log is searched, so a start by the copy would show as a second line and fail
        // the check.
        Assert.Single(g.Runtime.Log.Lines, l => l == TalkingDataScript.StartLine);
        Assert.DoesNotContain(TalkingDataScript.DestroyLine, g.Runtime.Log.Lines);
    }

    [Fact]
    public void Destroying_the_first_instance_ends_the_session_then_logs()
    {
        using var g = Game();
        var first = new GameObject("TalkingData").AddComponent<TalkingDataScript>();
        g.Frame();
        // No frame follows, so the session end and both log lines must come within this call.
        GameObject.DestroyImmediate(first.GameObject);

        Assert.False(AnalyticsClient.Running);
        var lines = g.Runtime.Log.Lines.ToList();
        Assert.True(lines.IndexOf("Analytics: end session") < lines.IndexOf(TalkingDataScript.DestroyLine));
    }
}
