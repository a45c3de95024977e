/*
 * Fills MeshBatches with translation matrices under string keys and reads the groups back by index
 * through Groups. The tests cover grouping order, reuse after Clear, growth of a group and the
 * size from which a group is drawn instanced.
 */
using System.Numerics;
using Glenmoss.Desktop.Rendering;

namespace Glenmoss.Desktop.Tests.Rendering;

public class MeshBatchesTests
{
    /// <summary>
    /// The x translation lands in M41, so it doubles as a label that tells one draw from another
    /// when the groups are read back.
    /// </summary>
    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0f, 0f);

    private static List<(string Key, float[] Xs)> Groups(MeshBatches<string> batches)
    {
        var groups = new List<(string, float[])>();
        for (int i = 0; i < batches.Count; i++)
            groups.Add((batches.KeyAt(i), batches.ModelsAt(i).ToArray().Select(m => m.M41).ToArray()));
        return groups;
    }

    [Fact]
    public void Draws_are_grouped_by_key_in_the_order_each_key_first_came_keeping_their_own_order()
    {
        var batches = new MeshBatches<string>();
        var draws = new[] { ("shell", 1f), ("cap", 2f), ("stem", 3f), ("shell", 4f), ("cap", 5f), ("shell", 6f) };
        foreach (var (key, x) in draws) batches.Add(key, At(x));

        var groups = Groups(batches);
        Assert.Equal(["shell", "cap", "stem"], groups.Select(g => g.Key));
        Assert.Equal([1f, 4f, 6f], groups[0].Xs);
        Assert.Equal([2f, 5f], groups[1].Xs);
        Assert.Equal([3f], groups[2].Xs);
    }

    [Fact]
    public void A_new_frame_starts_empty_and_keys_of_the_last_frame_do_not_linger()
    {
        var batches = new MeshBatches<string>();
        // Both keys get ten models before the clear. When "b" returns below it must hold 100
        // alone, and "a" must not take up a place.
        for (int i = 0; i < 20; i++) batches.Add(i % 2 == 0 ? "a" : "b", At(i));
        batches.Clear();
        Assert.Equal(0, batches.Count);

        batches.Add("b", At(100f));
        batches.Add("c", At(101f));
        var groups = Groups(batches);
        Assert.Equal(["b", "c"], groups.Select(g => g.Key));
        Assert.Equal([100f], groups[0].Xs);
        Assert.Equal([101f], groups[1].Xs);
        // Two groups are in use, so index 2 is out of range even though earlier draws filled the
        // batches.
        Assert.Throws<ArgumentOutOfRangeException>(() => batches.KeyAt(2));
    }

    [Fact]
    public void A_group_grows_past_its_first_storage_without_losing_a_model()
    {
        var batches = new MeshBatches<string>();
        for (int i = 0; i < 1000; i++) batches.Add("acorn", At(i));
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => (float)i), Groups(batches)[0].Xs);
    }

    /// <summary>
    /// The middle rows are written from MinInstances and follow it when it changes. The outer rows
    /// require it to be above 1 and no more than 500.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(MeshBatches<string>.MinInstances - 1, false)]
    [InlineData(MeshBatches<string>.MinInstances, true)]
    [InlineData(500, true)]
    public void Only_groups_with_enough_draws_go_out_instanced(int draws, bool instanced)
    {
        var batches = new MeshBatches<string>();
        for (int i = 0; i < draws; i++) batches.Add("k", At(i));
        Assert.Equal(instanced, batches.Instanced(0));
    }
}
