/*
 * These tests cover the static GameplayTools helpers on one small hierarchy made by BuildProp. The
 * child searches look one level down and return matches in child order, while the ancestor search
 * and the root search climb upward. The last test needs no world, since it only converts vectors.
 */
using System.Numerics;
using Glenmoss.Engine;
using Glenmoss.Game.Tests.Level.Support;

namespace Glenmoss.Game.Tests.Level;

/// <summary>The hierarchy searches: direct children only, exact names and tags, in child order.</summary>
public sealed class GameplayToolsTests
{
    // Prop
    //   Model (tag Model)
    //   Out
    //     Deep (tag Model)      <- a grandchild: never found
    //   Out (tag Model)
    //   Spark(Clone)
    private static (GameObject Prop, GameObject[] Children) BuildProp(LevelWorld w)
    {
        var prop = w.Add("Prop", "Tonneau");
        var children = new[] { w.Add("Model", "Model"), w.Add("Out"), w.Add("Out", "Model"), w.Add("Spark(Clone)") };
        // Parenting in array order fixes the child order, so the tests can name expected results
        // by index: 0 is Model, 1 the untagged Out, 2 the tagged Out, 3 the spark.
        foreach (var c in children) c.Transform.SetParent(prop.Transform);
        w.Add("Deep", "Model").Transform.SetParent(children[1].Transform);
        return (prop, children);
    }

    [Fact]
    public void Child_searches_see_direct_children_in_child_order()
    {
        using var w = new LevelWorld();
        var (prop, c) = BuildProp(w);

        Assert.Equal(c, GameplayTools.FindChildren(prop));
        Assert.Equal(new[] { c[0], c[2] }, GameplayTools.FindChildrenWithTag(prop, "Model"));
        Assert.Equal(new[] { c[1], c[2] }, GameplayTools.FindChildrenByName(prop, "Out"));
        // Two children are called Out, and the single search must return the earlier one.
        Assert.Same(c[1], GameplayTools.FindChildByName(prop, "Out"));
    }

    [Theory]
    [InlineData("Deep")]     // a grandchild
    [InlineData("Spark")]    // no suffix handling
    [InlineData("out")]      // case counts
    [InlineData("Prop")]     // never the parent itself
    public void Names_are_matched_exactly_among_direct_children(string name)
    {
        using var w = new LevelWorld();
        var (prop, _) = BuildProp(w);

        // A miss is null from the single search but an empty collection from the plural one, so
        // callers have to test for each differently.
        Assert.Null(GameplayTools.FindChildByName(prop, name));
        Assert.Empty(GameplayTools.FindChildrenByName(prop, name));
    }

    [Fact]
    public void A_parent_without_children_gives_empty_results()
    {
        using var w = new LevelWorld();
        // The object carries the very tag and name searched for below, so an empty result also
        // shows that a search leaves out its starting object.
        var lone = w.Add("Lone", "Model");

        Assert.Empty(GameplayTools.FindChildren(lone));
        Assert.Empty(GameplayTools.FindChildrenWithTag(lone, "Model"));
        Assert.Empty(GameplayTools.FindChildrenByName(lone, "Lone"));
        Assert.Null(GameplayTools.FindChildByName(lone, "Lone"));
    }

    [Fact]
    public void The_tagged_ancestor_search_starts_above_the_object_and_climbs_to_the_top()
    {
        using var w = new LevelWorld();
        var (prop, c) = BuildProp(w);
        var deep = c[1].Transform.GetChild(0).GameObject;

        Assert.Same(prop, GameplayTools.findParentWithTag("Tonneau", deep));
        Assert.Same(prop, GameplayTools.findParentWithTag("Tonneau", c[0]));
        Assert.Null(GameplayTools.findParentWithTag("Tonneau", prop));   // its own tag is not tested
        // The climb from Deep passes the untagged Out and then Prop. The siblings of that Out do
        // carry the Model tag, but the search does not look sideways.
        Assert.Null(GameplayTools.findParentWithTag("Model", deep));     // only itself carries it among its line
    }

    [Fact]
    public void The_root_is_the_topmost_ancestor_or_the_object_itself()
    {
        using var w = new LevelWorld();
        var (prop, c) = BuildProp(w);

        Assert.Same(prop.Transform, GameplayTools.RootTransform(c[1].Transform.GetChild(0)));
        // Unlike the tagged search, this one may return its starting point: a transform without a
        // parent is its own root.
        Assert.Same(prop.Transform, GameplayTools.RootTransform(prop.Transform));
    }

    [Fact]
    public void Vectors_convert_between_the_ground_plane_and_two_dimensions()
    {
        // The plane is x and z, so height is dropped on the way down and set to 0 on the way back:
        // (1, 2, 3) becomes (1, 3), which would return as (1, 0, 3).
        Assert.Equal(new Vector2(1, 3), GameplayTools.ToVector2(new Vector3(1, 2, 3)));
        Assert.Equal(new Vector3(1, 0, 2), GameplayTools.ToVector3(new Vector2(1, 2)));
    }
}
