/*
 * Loads small JSON scenes and templates through a TestWorld and compares the resulting objects
 * with expected values. Content has to be registered on w.Content before the Load call that names
 * it. The first test checks one large fixture scene member by member. The other two follow a
 * template: first as a prefab that stays out of lookups and callbacks until it is copied, then as
 * the base that a scene object partly overrides.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;
using Glenmoss.Engine.Tests.Maths;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>A scene file sets members of every kind by their exact names.</summary>
public sealed class ValueBindingTests
{
    [Fact]
    public void Every_kind_of_member_is_set_from_the_file()
    {
        using var w = new TestWorld();
        // The crate template is registered along with the scene because the probe's Template
        // member is later expected to hold a MeshRenderer whose Mesh is "Crate", as defined here.
        w.Content.FixtureScene("every-kind", Path.Combine("Scenes", "every-kind.json"))
            .Template("props/crate", """{ "name": "Crate", "components": [ { "type": "MeshRenderer", "Mesh": "Crate" } ] }""");

        w.Game.Load("every-kind");

        var first = GameObject.Find("First")!;
        var probe = first.GetComponent<Probe>()!;
        // Second is inactive and GameObject.Find answers for active objects only, so it is picked
        // from the list of all objects. Single also fails if the name occurs twice.
        var second = w.Runtime.Objects.All().Single(o => o.Name == "Second");
        Assert.Equal(("Player", 8), (first.Tag, first.Layer));
        Approx.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        Approx.Angles(new Vector3(0, 90, 0), first.Transform.EulerAngles);
        Assert.Equal(new Vector3(2, 2, 2), first.Transform.LocalScale);
        Assert.False(second.ActiveSelf);

        Assert.Equal((3, 1.5f, true, "hello"), (probe.Count, probe.Speed, probe.Flag, probe.Label));
        Assert.Equal((new Vector2(1, -1), new Vector3(4, 5, 0)), (probe.Offset, probe.Target));
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), probe.Tint);
        Assert.Equal((ProbeMode.Fast, ProbeMode.Slow), (probe.Mode, probe.OtherMode));
        Assert.Equal([1, 2, 3], probe.Numbers);
        Assert.Equal(["a", "b"], probe.Words);
        Assert.Same(second, probe.Other);
        Assert.Same(second.Transform.GetChild(0), probe.OtherTransform);
        Assert.Same(probe, probe.OtherProbe);
        Assert.Equal([second, second.Transform.GetChild(0).GameObject], probe.Many);
        Assert.Equal("Crate", probe.Template!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal("bark", probe.Picture!.Name);
        Assert.Null(probe.Optional);
        Assert.Equal((2f, "heavy"), (probe.Settings!.Weight, probe.Settings.Name));
        Assert.Equal(4, probe.Level);
        Assert.False(probe.Enabled);

        var settings = w.Runtime.RenderSettings;
        Assert.Equal((true, FogMode.Linear), (settings.Fog, settings.FogMode));
        // Colour channels are bytes divided by 255, so 0x33 is 51 / 255 = 0.2. The comparison is
        // exact, so the loader has to reach the same floats.
        Assert.Equal(new Color(0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 1), settings.FogColor);
    }

    [Fact]
    public void A_template_is_not_a_live_object_and_its_copies_are()
    {
        using var w = new TestWorld();
        w.Content.Template("props/crate", """{ "name": "Crate", "components": [ { "type": "Recorder" } ] }""");

        var template = w.Runtime.Resources.Load("props/crate")!;

        Assert.Null(GameObject.Find("Crate"));
        // The template carries a Recorder, so an empty log shows that loading ran neither Awake
        // nor OnEnable. Both appear only once the copy is made.
        Assert.Equal("", w.Log.Text);
        var copy = GameObject.Instantiate(template);
        Assert.Same(copy, GameObject.Find("Crate(Clone)"));
        Assert.Equal("Crate(Clone).Awake Crate(Clone).OnEnable", w.Log.Text);
        Assert.Same(template, w.Runtime.Resources.Load("props/crate"));
    }

    [Fact]
    public void An_object_built_from_a_template_overrides_its_fields_and_keeps_the_rest()
    {
        using var w = new TestWorld();
        w.Content.Template("props/crate", """
            { "name": "Crate", "layer": 8, "components": [ { "type": "Probe", "Count": 1, "Label": "template" } ],
              "children": [ { "name": "Lid" } ] }
            """)
            .Scene("yard", """
            { "objects": [ { "template": "props/crate", "name": "Big", "components": [ { "type": "Probe", "Count": 9 } ] } ] }
            """);

        w.Game.Load("yard");

        var big = GameObject.Find("Big")!;
        // The scene's Probe entry is merged into the template's Probe instead of adding a second
        // one: Count 9 replaces 1, while Label and layer 8 come through from the template.
        Assert.Single(big.GetComponents<Probe>());
        Assert.Equal((9, "template", 8), (big.GetComponent<Probe>()!.Count, big.GetComponent<Probe>()!.Label, big.Layer));
        Assert.Equal("Lid", big.Transform.GetChild(0).Name);
    }
}
