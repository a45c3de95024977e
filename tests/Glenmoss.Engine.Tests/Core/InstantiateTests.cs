/*
 * Copies objects with GameObject.Instantiate and compares copy and original. The tests cover
 * naming, how references and lists are carried over, what is left behind, the pose, and whether
 * the copy wakes. Linker provides members of each reference kind, while the Recorder's log shows
 * the wake-up callbacks. Several tests change the copy afterwards and then look at the original,
 * because sharing shows only through such a change.
 */
using System.Numerics;
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Core;

/// <summary>Copies are named "(Clone)", point inside their own tree and own their lists.</summary>
public sealed class InstantiateTests
{
    [Fact]
    public void Copies_are_named_after_the_original_and_children_keep_their_names()
    {
        using var w = new TestWorld();
        var original = w.Object("Acorn");
        w.Object("Cap", original);

        var copy = GameObject.Instantiate(original);
        var copyOfCopy = GameObject.Instantiate(copy);

        Assert.Equal(("Acorn(Clone)", "Cap"), (copy.Name, copy.Transform.GetChild(0).Name));
        // The suffix is added to the name of whatever is copied, so a copy of a copy carries it
        // twice.
        Assert.Equal("Acorn(Clone)(Clone)", copyOfCopy.Name);
    }

    [Fact]
    public void References_inside_the_copied_tree_point_to_the_copies_and_others_stay()
    {
        using var w = new TestWorld();
        var outside = w.Object("Outside");
        var root = w.Object("Root");
        var child = w.Object("Child", root);
        var childLinker = child.AddComponent<Linker>();
        var linker = root.AddComponent<Linker>();
        linker.Target = child;
        linker.Part = child.Transform;
        linker.Peer = childLinker;
        linker.Outside = outside;
        // The list mixes an object inside the tree with one outside, so each element has to be
        // judged by itself: the first becomes the copied child, the second stays the same object.
        linker.Items.AddRange([child, outside]);
        linker.Numbers = [1, 2];
        linker.Count = 3;

        var copy = GameObject.Instantiate(root);
        var copied = copy.GetComponent<Linker>()!;
        // The copied child is reached through the copy's own hierarchy, independently of the
        // linker's members, so the checks below do not rest on the references they test.
        var copiedChild = copy.Transform.GetChild(0).GameObject;

        Assert.Same(copiedChild, copied.Target);
        Assert.Same(copiedChild.Transform, copied.Part);
        Assert.Same(copiedChild.GetComponent<Linker>(), copied.Peer);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copiedChild, outside], copied.Items);
        Assert.Equal(3, copied.Count);
        Assert.Equal([1, 2], copied.Numbers);
    }

    [Fact]
    public void Lists_and_materials_are_copied_not_shared()
    {
        using var w = new TestWorld();
        var root = w.Object("Root");
        var linker = root.AddComponent<Linker>();
        linker.Numbers = [1, 2];
        var line = root.AddComponent<LineRenderer>();
        line.Positions.Add(Vector3.One);
        var mesh = root.AddComponent<MeshRenderer>();

        // Everything below is changed through the copy only. If an array, list or material were
        // shared, the original would show the 9, the extra entries or the black colour.
        var copy = GameObject.Instantiate(root);
        copy.GetComponent<Linker>()!.Items.Add(copy);
        copy.GetComponent<Linker>()!.Numbers[0] = 9;
        copy.GetComponent<LineRenderer>()!.Positions.Add(Vector3.Zero);
        copy.GetComponent<MeshRenderer>()!.Material.Color = Color.Black;

        Assert.Empty(linker.Items);
        Assert.Equal([1, 2], linker.Numbers);
        Assert.Single(line.Positions);
        Assert.Equal(Color.White, mesh.Material.Color);
    }

    [Fact]
    public void Non_public_state_of_a_game_behaviour_starts_fresh_in_the_copy()
    {
        using var w = new TestWorld();
        var linker = w.Add<Linker>("Root");
        linker.NotCopied = 7;

        var copy = GameObject.Instantiate(linker.GameObject).GetComponent<Linker>()!;

        // 7 was set on the original after it was created. The copy holding 5 shows that this
        // member was not carried over and kept the value a new Linker starts with.
        Assert.Equal(5, copy.NotCopied);
    }

    [Fact]
    public void A_copy_takes_the_given_pose_or_the_originals()
    {
        using var w = new TestWorld();
        var original = w.Object("O", position: new Vector3(1, 2, 3));
        original.Transform.Rotation = Rotations.Euler(0, 90, 0);
        var turned = Rotations.Euler(0, 0, 45);

        var same = GameObject.Instantiate(original);
        var moved = GameObject.Instantiate(original, new Vector3(-4, 0, 0), turned);

        // Without a given pose, the position and rotation must equal the original's exactly. The
        // rotation passed in explicitly is compared by angle, with a small tolerance.
        Assert.Equal((original.Transform.Position, original.Transform.Rotation), (same.Transform.Position, same.Transform.Rotation));
        Assert.Equal(new Vector3(-4, 0, 0), moved.Transform.Position);
        Assert.True(Rotations.Angle(turned, moved.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_copy_made_under_a_parent_is_under_it_when_it_wakes()
    {
        using var w = new TestWorld();
        var original = w.Add<Linker>("O");
        var parent = w.Object("Parent", position: new Vector3(10, 0, 0));

        var copy = GameObject.Instantiate(original.GameObject, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        // Linker notes in Awake whether it already had a parent. The parent must therefore be set
        // before the copy wakes, or start-up code that reads its surroundings would find none.
        Assert.True(copy.GetComponent<Linker>()!.ParentKnownWhenAwake);
        Assert.Equal(new Vector3(10, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void A_copy_made_under_an_inactive_parent_does_not_wake()
    {
        using var w = new TestWorld();
        var original = w.Add("O");
        var parent = w.Object("Parent", active: false);
        // Drops the original's own wake-up entries, so that anything logged from here on belongs
        // to the copy.
        w.Log.Clear();

        var copy = GameObject.Instantiate(original.GameObject, parent.Transform);

        Assert.Equal("", w.Log.Text);
        Assert.False(copy.ActiveInHierarchy);
        parent.SetActive(true);
        // The copy's Awake was put off, not skipped: it runs, followed by OnEnable, as soon as the
        // parent becomes active.
        Assert.Equal("O(Clone).Awake O(Clone).OnEnable", w.Log.Text);
    }

    [Fact]
    public void A_copy_of_an_inactive_original_is_inactive_and_asleep()
    {
        using var w = new TestWorld();
        var original = w.Add("O", active: false);

        var copy = GameObject.Instantiate(original.GameObject);

        Assert.False(copy.ActiveSelf);
        // The log was not cleared here, so its being empty covers both objects: neither the
        // original nor the copy has woken.
        Assert.Equal("", w.Log.Text);
    }
}
