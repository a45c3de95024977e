using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// A tappable prop answers a tap on any part a player can see: every visible part of every
/// tappable template, tapped at its centre through the level camera, makes the prop act, with its
/// trap doors shut and open. The props' actions are switched to do nothing but note the tap, so
/// that one prop can be tapped part after part.
/// </summary>
public sealed class TapCoverageTests
{
    public static TheoryData<string> TappableTemplates()
    {
        var templates = new TheoryData<string>();
        using var game = ContentFolder.Game();
        game.Runtime.MakeCurrent();
        foreach (var path in ContentFolder.TemplatePaths("props"))
        {
            var root = game.Runtime.Resources.Load(path);
            if (root?.GetComponent<ActionOnClick>() != null && root.Layer == PickLayers.Tappable) templates.Add(path);
        }
        return templates;
    }

    private static IEnumerable<GameObject> VisibleParts(GameObject prop)
        => prop.GetComponentsInChildren<MeshRenderer>().Select(r => r.GameObject);

    private static string PathOf(GameObject part, GameObject prop)
    {
        var names = new List<string>();
        for (var t = part.Transform; t != null && t != prop.Transform; t = t.Parent) names.Add(t.GameObject.Name);
        return string.Join("/", Enumerable.Reverse(names));
    }

    private static List<string> PartsThatDoNotAnswer(string template, bool openTraps)
    {
        using var stage = new PropStage($$"""{"name": "Prop", "template": "{{template}}"}""");
        var game = stage.Game;
        var prop = stage.Named("Prop");
        var traps = prop.GetComponentsInChildren<Trap>();
        if (openTraps) foreach (var trap in traps) trap.Open = true;
        game.RunFrames(openTraps ? 120 : 3);

        var actions = prop.GetComponentsInChildren<ActionOnClick>();
        foreach (var a in actions) a.Type = ActionType.Nothing;

        var silent = new List<string>();
        foreach (var part in VisibleParts(prop).ToList())
        {
            foreach (var a in actions) a.FirstClick = false;
            game.TapWorld(part.Transform.Position);
            if (!actions.Any(a => a.FirstClick)) silent.Add(PathOf(part, prop));
        }
        return silent;
    }

    [Theory]
    [MemberData(nameof(TappableTemplates))]
    public void Every_visible_part_of_a_tappable_prop_answers_a_tap(string template)
    {
        var silent = PartsThatDoNotAnswer(template, openTraps: false);
        Assert.True(silent.Count == 0, $"{template}: a tap on {string.Join(", ", silent)} does nothing");
    }

    [Theory]
    [MemberData(nameof(TappableTemplates))]
    public void Every_visible_part_of_an_open_trap_door_answers_a_tap(string template)
    {
        using (var game = ContentFolder.Game())
        {
            game.Runtime.MakeCurrent();
            if (game.Runtime.Resources.Load(template)!.GetComponentsInChildren<Trap>(includeInactive: true).Length == 0) return;
        }
        var silent = PartsThatDoNotAnswer(template, openTraps: true);
        Assert.True(silent.Count == 0, $"{template} open: a tap on {string.Join(", ", silent)} does nothing");
    }
}
