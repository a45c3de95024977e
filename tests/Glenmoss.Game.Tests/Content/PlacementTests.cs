using System.Text.Json;
using System.Text.RegularExpressions;
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Content;

/// <summary>
/// Every behaviour of the game is at work in the game a player gets: it stands in a scene the
/// player can reach, or in a template that such a scene or the game's own code loads. The few
/// behaviours that stand nowhere are listed here, each with its reason.
/// </summary>
public sealed partial class PlacementTests
{
    private static readonly IReadOnlyDictionary<string, string> Unplaced = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["KongregateAPI"] = "its one operation does nothing",
        ["End"] = "an empty marker with no fields and no work",
        ["VictoryCounter"] = "the level HUD shows the saved count against its target with DefeatCounter; a bare count would repeat it",
    };

    /// <summary>The scenes a player reaches: the first scene, the menus, the information and ending scenes and the levels.</summary>
    [GeneratedRegex(@"^(FirstScene|WorldMenuAll|WorldMenu1|Info|End|World\d+)$")]
    private static partial Regex ShippedScene();

    [GeneratedRegex("\"([A-Za-z0-9_/ ]+)\"")]
    private static partial Regex TextLiteral();

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static IEnumerable<Type> BehaviourTypes()
        => typeof(SceneParam).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(Behaviour).IsAssignableFrom(t));

    /// <summary>Resources the game's code names: every text in its sources that is a template path.</summary>
    private static IEnumerable<string> ResourcesTheCodeLoads()
    {
        var sources = Path.Combine(ContentFolder.Root, "..", "src", "Glenmoss.Game");
        foreach (var file in Directory.GetFiles(sources, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in TextLiteral().Matches(File.ReadAllText(file)))
                if (File.Exists(TemplateFile(m.Groups[1].Value))) yield return m.Groups[1].Value;
    }

    /// <summary>
    /// Behaviours the program makes itself when they are needed (the save notice, made once so it
    /// outlives every scene; the hint's hand, made when a replay starts): the code names them where
    /// it creates them, as Name.Create(...).
    /// </summary>
    private static IEnumerable<string> BehavioursTheProgramMakes()
    {
        var names = BehaviourTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
        var files = new[] { "Glenmoss.Desktop", "Glenmoss.Game" }
            .SelectMany(project => Directory.GetFiles(Path.Combine(ContentFolder.Root, "..", "src", project), "*.cs", SearchOption.AllDirectories));
        foreach (var file in files)
            foreach (Match m in MadeBehaviour().Matches(File.ReadAllText(file)))
                if (names.Contains(m.Groups[1].Value)) yield return m.Groups[1].Value;
    }

    [GeneratedRegex(@"\b([A-Z]\w*)\.Create\(")]
    private static partial Regex MadeBehaviour();

    private static string TemplateFile(string path) => Path.Combine(ContentFolder.Templates, path + ".json");

    /// <summary>The behaviour types named by the shipped scenes and every template they, or the code, reach.</summary>
    private static HashSet<string> PlacedTypes(out List<string> reached)
    {
        var types = new HashSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var todo = new Stack<string>();
        foreach (var scene in ContentFolder.SceneNames().Where(s => ShippedScene().IsMatch(s)))
            todo.Push(Path.Combine(ContentFolder.Scenes, scene + ".json"));
        foreach (var resource in ResourcesTheCodeLoads()) todo.Push(TemplateFile(resource));

        while (todo.Count > 0)
        {
            var file = Path.GetFullPath(todo.Pop());
            if (!seen.Add(file)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file), Lenient);
            Walk(doc.RootElement, types, todo);
        }
        reached = seen.ToList();
        return types;
    }

    private static void Walk(JsonElement e, HashSet<string> types, Stack<string> todo)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                if (e.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String) types.Add(type.GetString()!);
                foreach (var member in e.EnumerateObject()) Walk(member.Value, types, todo);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Walk(item, types, todo);
                break;
            case JsonValueKind.String:
                // any text that names a template (a "template" member, an effect list, a prefab field)
                var path = e.GetString()!;
                if (path.Length > 0 && path.IndexOfAny(Path.GetInvalidPathChars()) < 0 && File.Exists(TemplateFile(path)))
                    todo.Push(TemplateFile(path));
                break;
        }
    }

    [Fact]
    public void Every_behaviour_is_placed_where_a_player_meets_it_or_listed_with_its_reason()
    {
        var placed = PlacedTypes(out var reached);
        placed.UnionWith(BehavioursTheProgramMakes());
        var missing = BehaviourTypes().Select(t => t.Name)
            .Where(n => !placed.Contains(n) && !Unplaced.ContainsKey(n))
            .Order(StringComparer.Ordinal).ToList();

        Assert.True(reached.Count > 50, $"only {reached.Count} files reached");
        Assert.True(missing.Count == 0, "placed in no shipped scene or template: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_list_of_unplaced_behaviours_holds_only_real_unplaced_behaviours()
    {
        var placed = PlacedTypes(out _);
        var known = BehaviourTypes().Select(t => t.Name).ToHashSet(StringComparer.Ordinal);

        Assert.All(Unplaced, entry =>
        {
            Assert.True(known.Contains(entry.Key), $"{entry.Key} is not a behaviour of the game");
            Assert.False(placed.Contains(entry.Key), $"{entry.Key} is placed now: take it off the list");
            Assert.False(string.IsNullOrWhiteSpace(entry.Value));
        });
    }
}
