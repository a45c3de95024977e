using System.Numerics;
using System.Text.RegularExpressions;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// The prop gallery: it shows every prop template, it runs without a complaint from any prop, and a
/// tap on each tappable prop does that prop's action, which proves each template has the parts its
/// action needs.
/// </summary>
public sealed class PropKitTests
{
    private static readonly Regex TemplateReference = new("\"template\": \"(props/[^\"]+)\"", RegexOptions.Compiled);

    [Fact]
    public void The_gallery_shows_every_prop_template_but_the_effects()
    {
        var shown = TemplateReference.Matches(File.ReadAllText(Path.Combine(ContentFolder.Scenes, "PropKit.json")))
            .Select(m => m.Groups[1].Value).ToHashSet(StringComparer.Ordinal);
        // The gallery stands in front of the forest backdrop; the other worlds' backdrops fill a whole
        // screen each, so they are seen in their levels, not here.
        var props = ContentFolder.TemplatePaths("props")
            .Where(p => !p.StartsWith("props/effects/", StringComparison.Ordinal) || p == "props/effects/Fireflies")
            .Where(p => p == "props/scenery/Plan2D" || !p.StartsWith("props/scenery/Plan2D", StringComparison.Ordinal));

        var missing = props.Where(p => !shown.Contains(p)).ToList();
        Assert.True(missing.Count == 0, "not in the gallery: " + string.Join(", ", missing));
    }

    private static HeadlessGame Gallery()
    {
        var game = ContentFolder.Game();
        game.Load("PropKit");
        game.Runtime.MakeCurrent();
        // The gallery is no level: give it the manager and interface a level has, so taps and sounds work.
        var manager = new GameObject(ManagerObject.Name) { Tag = ManagerObject.Tag };
        manager.AddComponent<AudioManager>();
        manager.AddComponent<Hand>();
        new GameObject("GUI") { Tag = Hand.GuiTag }.AddComponent<UniqueSurvivor>();
        return game;
    }

    private static GameObject Prop(HeadlessGame game, string name)
    {
        game.Runtime.MakeCurrent();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the gallery");
    }

    [Fact]
    public void The_gallery_runs_fifteen_seconds_without_a_complaint()
    {
        using var game = Gallery();

        game.RunSeconds(15f); // long enough for the cannon to shoot its ten acorns and burst

        Assert.Empty(game.Runtime.Log.Lines);
        game.Runtime.MakeCurrent();
        Assert.Null(GameObject.Find("Cannon"));
    }

    [Fact]
    public void A_tap_on_each_tappable_prop_does_its_action_without_a_complaint()
    {
        using var game = Gallery();
        game.RunSeconds(0.5f);
        var sorter = Prop(game, "Sorter").GetComponent<AcornSorter>()!;
        var secondKind = sorter.SecondGameObject;

        foreach (var name in new[] { "Plank", "PlankShort", "PlankLong", "Log", "LogBundle", "PlankGate", "PlankPair",
                     "Fan", "FanOn", "TrapDoor", "TrapFlap", "TrapRow3", "WoodCross", "Sorter", "Barrel" })
        {
            game.TapWorld(Prop(game, name).Transform.Position + new Vector3(0.3f, 0f, -0.5f));
            game.RunFrames(2);
        }
        game.RunSeconds(2f);

        Assert.Empty(game.Runtime.Log.Lines);
        game.Runtime.MakeCurrent();
        foreach (var broken in new[] { "Plank", "PlankShort", "PlankLong", "Log", "LogBundle", "PlankGate" })
            Assert.Null(GameObject.Find(broken));
        Assert.Empty(GameObject.Find("PlankPair")!.GetComponentsInChildren<ActionOnClick>());
        Assert.True(Prop(game, "Fan").GetComponentInChildren<AcornFan>()!.On);
        Assert.False(Prop(game, "FanOn").GetComponentInChildren<AcornFan>()!.On);
        Assert.True(Prop(game, "TrapDoor").GetComponent<Trap>()!.Open);
        Assert.True(Prop(game, "TrapFlap").GetComponent<Trap>()!.Open);
        Assert.All(Prop(game, "TrapRow3").GetComponentsInChildren<Trap>(), t => Assert.True(t.Open));
        Assert.Equal(-1f, Prop(game, "WoodCross").GetComponent<WoodCross>()!.Way);
        Assert.Same(secondKind, sorter.FirstGameObject);
        Assert.True(Prop(game, "Barrel").GetComponent<ActionOnClick>()!.FirstClick);
        // Five pieces for each of the six planks and logs that burst, one for each model piece of the dismantled two.
        Assert.Equal(6 * 5 + 3 + 5, game.Runtime.Objects.All().Count(o => o.Layer == 12));
    }
}
