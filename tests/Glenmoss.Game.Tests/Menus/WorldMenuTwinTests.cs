/*
 * Parses two scene files into JSON trees and walks them side by side, yielding a line of text for
 * each place where they differ. The walk is lazy, so the scene test stops it after five
 * differences and keeps its failure message short. The second test runs the same walk on two small
 * literals, so a walk that finds nothing cannot pass unnoticed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Glenmoss.Game.Tests.Content;

namespace Glenmoss.Game.Tests.Menus;

/// <summary>
/// "WorldMenu1", the world menu loaded after a progress reset, is the same menu as "WorldMenuAll":
/// a change made to one of them and not the other fails here, naming the first place they differ.
/// </summary>
public sealed class WorldMenuTwinTests
{
    /// <summary>Members that may differ between the two files (JSON paths).</summary>
    private static readonly HashSet<string> MayDiffer = new(StringComparer.Ordinal) { "$.description" };

    /// <summary>
    /// Skips comments and trailing commas, which the parser rejects by default. A missing file or
    /// malformed text throws and fails the test.
    /// </summary>
    private static JsonNode Read(string scene)
        => JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Scenes, scene + ".json")), documentOptions:
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;

    private static IEnumerable<string> Differences(JsonNode? a, JsonNode? b, string path)
    {
        if (MayDiffer.Contains(path)) yield break;
        switch (a, b)
        {
            case (JsonObject oa, JsonObject ob):
                // The union catches a member missing on either side, and the sort makes the report
                // independent of member order.
                foreach (var key in oa.Select(p => p.Key).Union(ob.Select(p => p.Key)).Order(StringComparer.Ordinal))
                {
                    var at = $"{path}.{key}";
                    if (MayDiffer.Contains(at)) continue;
                    // ContainsKey is needed because the indexer gives null both for a missing
                    // member and for a JSON null.
                    if (!oa.ContainsKey(key) || !ob.ContainsKey(key)) { yield return $"{at} is in one file only"; continue; }
                    foreach (var d in Differences(oa[key], ob[key], at)) yield return d;
                }
                break;
            case (JsonArray xa, JsonArray xb):
                // Unequal arrays are reported once by their counts, since one inserted entry would
                // make the later ones differ too.
                if (xa.Count != xb.Count) { yield return $"{path} has {xa.Count} entries in one file and {xb.Count} in the other"; break; }
                for (int i = 0; i < xa.Count; i++)
                    foreach (var d in Differences(xa[i], xb[i], $"{path}[{i}]")) yield return d;
                break;
            // Scalars, nulls and mismatched kinds, such as an object against an array, end up
            // here.
            default:
                if (!JsonNode.DeepEquals(a, b)) yield return $"{path}: {a?.ToJsonString()} against {b?.ToJsonString()}";
                break;
        }
    }

    [Fact]
    public void The_menu_after_a_reset_is_the_world_menu()
    {
        var differences = Differences(Read("WorldMenu1"), Read("WorldMenuAll"), "$").Take(5).ToList();
        Assert.True(differences.Count == 0, "WorldMenu1 and WorldMenuAll differ: " + string.Join("; ", differences));
    }

    [Fact]
    public void A_difference_between_two_menus_is_found_and_named()
    {
        var a = JsonNode.Parse("""{"description": "one", "objects": [{"name": "Page", "position": [0, 0, 1]}]}""");
        var b = JsonNode.Parse("""{"description": "two", "objects": [{"name": "Page", "position": [0, 0.5, 1]}]}""");

        Assert.Equal(new[] { "$.objects[0].position[1]: 0 against 0.5" }, Differences(a, b, "$"));
    }
}
