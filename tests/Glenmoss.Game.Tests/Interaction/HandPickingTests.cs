/*
 * Drives the hand with simulated presses, moves and taps, and checks both the object it reports as
 * pointed at and the click actions that ran. Most tests build props with Tappable, run one frame,
 * then aim at a world point turned into a screen position. From there the cases follow the hand's
 * choices: which layers stop the ray, when a part hands the press up to its owner, and how a
 * tagged group makes its members act together. The last test uses PointerProbe to look at the hand
 * from inside the frame of the press.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Mechanisms.Support;

namespace Glenmoss.Game.Tests.Interaction;

/// <summary>Tap picking: which object the pointer is on, and which click actions a press runs.</summary>
public sealed class HandPickingTests
{
    /// <summary>A tappable prop whose every action flips its cross and plays one sound.</summary>
    private static ActionOnClick Tappable(PropWorld w, string name, Vector3 at, int layer = 8, GameObject? parent = null)
    {
        var prop = w.Add(name, position: at, parent: parent, layer: layer);
        prop.AddComponent<BoxCollider>();
        var click = prop.AddComponent<ActionOnClick>();
        // This type suits counting, because every run leaves a trace: the cross's way changes
        // sign, so a second run can be told from the first.
        click.Type = ActionType.WoodCross;
        click.Sounds = TestClips.List(TestClips.A, TestClips.B);
        click.Particles = new List<GameObject> { w.EffectTemplate(name + " puff") };
        prop.AddComponent<WoodCross>();
        return click;
    }

    /// <summary>How many times the prop acted: each action negates its cross's way.</summary>
    private static int Actions(ActionOnClick click) => click.FirstClick ? (click.GetComponent<WoodCross>()!.Way < 0 ? 1 : 2) : 0;

    /// <summary>
    /// Carries a collider but no click action, so it can only affect what the ray reaches. Placed
    /// at z -2 it stands between the camera and a prop at the origin.
    /// </summary>
    private static GameObject Slab(PropWorld w, string name, Vector3 at, int layer)
    {
        var slab = w.Add(name, position: at, layer: layer);
        slab.AddComponent<BoxCollider>().Size = new Vector3(3, 3, 0.2f);
        return slab;
    }

    [Fact]
    public void A_press_on_a_prop_runs_its_action_in_the_frame_the_press_begins()
    {
        using var w = new PropWorld().WithLevel();
        var prop = Tappable(w, "Plank", Vector3.Zero);
        w.Frame();

        w.Game.Press(w.Game.ScreenOf(Vector3.Zero));

        Assert.True(prop.FirstClick);
        Assert.Same(prop.GameObject, w.Hand!.PointedObject);
        Assert.Single(w.Played);
    }

    [Fact]
    public void Holding_the_button_acts_once_and_moving_off_clears_the_pointer()
    {
        using var w = new PropWorld().WithLevel();
        Tappable(w, "Plank", Vector3.Zero);
        w.Frame();

        w.Game.Press(w.Game.ScreenOf(Vector3.Zero));
        // Ten more frames with the button still down must add no second sound, because only the
        // start of a press acts.
        for (int i = 0; i < 10; i++) w.Game.Move(w.Game.ScreenOf(Vector3.Zero));
        w.Game.Move(w.Game.ScreenOf(new Vector3(4, 0, 0)));

        Assert.Single(w.Played);
        Assert.Null(w.Hand!.PointedObject);
    }

    [Fact]
    public void A_blocker_in_front_counts_as_pointing_at_nothing()
    {
        using var w = new PropWorld().WithLevel();
        var prop = Tappable(w, "Plank", Vector3.Zero);
        Slab(w, "Glass", new Vector3(0, 0, -2), PickLayers.Blocker);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(Vector3.Zero));

        Assert.False(prop.FirstClick);
        Assert.Null(w.Hand!.PointedObject);
    }

    [Theory]
    [InlineData(12)] // debris
    [InlineData(14)] // untargetable blocks
    [InlineData(0)]
    public void Layers_the_ray_does_not_test_are_transparent_to_taps(int layer)
    {
        using var w = new PropWorld().WithLevel();
        var prop = Tappable(w, "Plank", Vector3.Zero);
        // The same slab in the same place as in the blocker test; only the layer differs, so the
        // layer alone decides whether the tap gets through.
        Slab(w, "In front", new Vector3(0, 0, -2), layer);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(Vector3.Zero));

        Assert.True(prop.FirstClick);
    }

    [Fact]
    public void Without_the_level_interface_a_press_does_nothing_but_the_pointer_is_kept()
    {
        using var w = new PropWorld().WithLevel(gui: false);
        var prop = Tappable(w, "Plank", Vector3.Zero);
        w.Frame();

        w.Game.Press(w.Game.ScreenOf(Vector3.Zero));

        Assert.False(prop.FirstClick);
        // Picking does not depend on the interface object; only running the action does.
        Assert.Same(prop.GameObject, w.Hand!.PointedObject);
    }

    [Fact]
    public void A_press_on_a_tappable_part_runs_the_parent_action()
    {
        using var w = new PropWorld().WithLevel();
        var parent = Tappable(w, "Lever box", new Vector3(0, 3, 0));
        // Positions are relative to the parent, so 3 - 3 puts the knob at the origin, where the
        // tap lands, well clear of the box of its parent.
        var part = Tappable(w, "Knob", new Vector3(0, -3, 0), layer: PickLayers.TappablePart, parent: parent.GameObject);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(Vector3.Zero));

        Assert.True(parent.FirstClick);
        Assert.False(part.FirstClick);
    }

    [Fact]
    public void A_press_on_a_part_that_hangs_on_a_part_runs_the_action_of_the_prop_they_belong_to()
    {
        using var w = new PropWorld().WithLevel();
        var row = Tappable(w, "Trap row", new Vector3(0, 3, 0));
        // Has neither collider nor click action and is itself on the part layer, so the search for
        // an owner has to climb past it to the row. Stopping at the direct parent would find
        // nothing to run.
        var hinge = w.Add("Hinge", position: Vector3.Zero, parent: row.GameObject, layer: PickLayers.TappablePart);
        var leaf = Tappable(w, "Leaf", new Vector3(0, -3, 0), layer: PickLayers.TappablePart, parent: hinge);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(Vector3.Zero));

        Assert.Equal(1, Actions(row));
        Assert.False(leaf.FirstClick);
    }

    [Fact]
    public void A_press_on_a_tappable_part_without_a_parent_does_nothing()
    {
        using var w = new PropWorld().WithLevel();
        // On the part layer the prop's own action is not used, even though it has one; with no
        // parent there is no other to run.
        var loose = Tappable(w, "Loose knob", Vector3.Zero, layer: PickLayers.TappablePart);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(Vector3.Zero));

        Assert.False(loose.FirstClick);
    }

    [Fact]
    public void A_press_on_any_group_member_runs_every_active_member_once_parent_first()
    {
        using var w = new PropWorld().WithLevel();
        var group = w.Add("Planks", Hand.WoodGroupTag);
        var root = group.AddComponent<ActionOnClick>();
        // The root still takes part: its FirstClick is set, but this type plays no sound, which is
        // why three sounds are expected for four actions.
        root.Type = ActionType.Nothing;
        var a = Tappable(w, "A", new Vector3(-2, 0, 0), parent: group);
        var b = Tappable(w, "B", new Vector3(2, 0, 0), parent: group);
        // A grandchild of the group, at (2, 3, 0) in the world, to show that members are found at
        // any depth and not just among direct children.
        var inner = Tappable(w, "Inner", new Vector3(0, 3, 0), parent: b.GameObject);
        var off = Tappable(w, "Off", new Vector3(0, -3, 0), parent: group);
        // Inactive members are skipped, hence the 0 in the expected counts.
        off.GameObject.SetActive(false);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(new Vector3(2, 0, 0)));

        Assert.True(root.FirstClick);
        // A count of 2 would mean that a member was reached twice, for example once through the
        // group and once through its parent.
        Assert.Equal(new[] { 1, 1, 1, 0 }, new[] { a, b, inner, off }.Select(Actions));
        Assert.Equal(3, w.Played.Count);
    }

    [Fact]
    public void A_tappable_part_of_a_group_member_makes_the_whole_group_act()
    {
        using var w = new PropWorld().WithLevel();
        var group = w.Add("Planks", Hand.WoodGroupTag);
        var a = Tappable(w, "A", new Vector3(-2, 0, 0), parent: group);
        var b = Tappable(w, "B", new Vector3(2, 0, 0), parent: group);
        // a tap area above B, as a level gives a thin plank a taller target
        var area = w.Add("TapArea", position: new Vector3(0, 2, 0), parent: b.GameObject, layer: PickLayers.TappablePart);
        // The area has no click action of its own and its collider is a trigger, so the ray must
        // hit triggers too, then go from the part to B and from B to the group.
        area.AddComponent<BoxCollider>().IsTrigger = true;
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(new Vector3(2, 2, 0)));

        Assert.Equal(new[] { 1, 1 }, new[] { a, b }.Select(Actions));
    }

    [Fact]
    public void A_group_member_that_fails_ends_the_rest()
    {
        using var w = new PropWorld().WithLevel();
        var group = w.Add("Planks", Hand.WoodGroupTag);
        var a = Tappable(w, "A", new Vector3(-2, 0, 0), parent: group);
        var broken = w.Add("Broken", position: new Vector3(0, 3, 0), parent: group, layer: 8).AddComponent<ActionOnClick>();
        broken.Type = ActionType.Trap; // but no trap
        var c = Tappable(w, "C", new Vector3(2, 0, 0), parent: group);
        w.Frame();

        w.Game.Tap(w.Game.ScreenOf(new Vector3(-2, 0, 0)));

        // Members act in the order they were added. The broken one has its FirstClick set before
        // it fails, and the failure keeps C from being reached.
        Assert.Equal(new[] { true, true, false }, new[] { a, broken, c }.Select(x => x.FirstClick));
    }

    [Fact]
    public void After_a_tap_that_breaks_the_prop_nothing_is_pointed_at_for_the_rest_of_the_frame()
    {
        using var w = new PropWorld().WithLevel();
        var plank = w.Add("Plank", layer: 8);
        plank.AddComponent<BoxCollider>();
        var click = plank.AddComponent<ActionOnClick>();
        click.Type = ActionType.Destroy;
        click.Destroytype = DestroyType.Dementelement;
        click.Sounds = TestClips.List(TestClips.A);
        var probe = w.Add("Probe").AddComponent<PointerProbe>();
        w.Frame();

        w.Game.Press(w.Game.ScreenOf(Vector3.Zero));

        // The probe overwrites its fields every frame, so seeing the plank alive proves that the
        // reading comes from the frame of the press, before the removal at its end.
        Assert.True(probe.SawPlankAlive);
        Assert.Null(probe.Pointed);
        Assert.True(plank.IsDestroyed);
    }
}

/// <summary>Reads the hand in its own frame step, which runs after the hand's.</summary>
public sealed class PointerProbe : Behaviour
{
    /// <summary>
    /// Public fields that hold only the latest frame's reading; the test reads them after the
    /// press.
    /// </summary>
    public GameObject? Pointed;
    public bool SawPlankAlive;

    protected override void Update()
    {
        Pointed = ManagerObject.Get<Hand>()!.PointedObject;
        // The pattern is false both when no plank is found and when the one found is already
        // destroyed.
        SawPlankAlive = GameObject.Find("Plank") is { IsDestroyed: false };
    }
}
