/*
 * Checks that faulty content is refused with an error precise enough to find the fault. Most cases
 * are fixture files loaded as the scene "broken", each with the file, path and message it should
 * produce. Further tests load templates directly, covering a wrong value, a missing file and a
 * template that contains itself. The last one tries paths that lead out of the content folder,
 * which must give null or false and not an exception.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>
/// Broken scene files are refused with a message that names the file, the JSON path and what was
/// expected. Each case is a small file under Fixtures/Broken, loaded as the scene "broken".
/// </summary>
public sealed class StrictLoadingTests
{
    private const string Scene = "content/scenes/broken.json";

    /// <summary>
    /// The columns are the fixture, the file to be blamed, the place in it and the start of the
    /// message. Misspelt names such as 'Cuont' are the faults under test, so do not correct them.
    /// Text that is not valid JSON has no path, so its place is a line number. The lists of allowed
    /// keys are part of the expected text and must be updated when a key is added.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        { "unknown-component.json", Scene, "$.objects[0].components[0].type", "unknown component type 'NoSuchThing'" },
        { "unknown-field.json", Scene, "$.objects[0].components[0].Cuont", "Probe has no settable member 'Cuont'" },
        { "wrong-value-type.json", Scene, "$.objects[0].components[0].Count", "expected a whole number, found the text \"three\"" },
        { "fraction-for-whole-number.json", Scene, "$.objects[0].components[0].Count", "expected a whole number, found the number 2.5" },
        { "missing-ref.json", Scene, "$.objects[1].children[0].components[0].Other", "no object with id 'nobody' in this file" },
        { "ref-to-missing-component.json", Scene, "$.objects[1].components[0].OtherProbe", "object 'a' has no Probe" },
        { "bad-enum.json", Scene, "$.objects[0].components[0].Mode", "expected one of Off, Slow, Fast (or its number), found the text \"Sideways\"" },
        { "bad-enum-number.json", Scene, "$.objects[0].components[0].Mode", "expected one of Off, Slow, Fast (or its number), found the number 7" },
        { "bad-vector-length.json", Scene, "$.objects[0].position", "expected a list of 2 to 3 numbers, found a list of 4" },
        { "bad-vector-item.json", Scene, "$.objects[0].components[0].Target[1]", "expected a number, found the text \"up\"" },
        { "unknown-object-key.json", Scene, "$.objects[0].colour", "unknown key (expected id, name, tag, layer, active, position, rotation, scale, components, children, template)" },
        { "unknown-top-key.json", Scene, "$.lights", "unknown key (expected objects, renderSettings, description)" },
        { "duplicate-id.json", Scene, "$.objects[1].id", "the id 'same' is used twice" },
        { "bad-layer.json", Scene, "$.objects[0].layer", "layers run from 0 to 31" },
        { "template-not-found.json", Scene, "$.objects[0].template", "no template file 'content/resources/props/missing.json'" },
        { "invalid-json.json", Scene, "line 3", "not valid JSON" },
        // The error is in the template the scene uses, and the message says so.
        { "broken-template.json", "content/resources/props/broken.json", "$.components[0].Nope", "MeshRenderer has no settable member 'Nope'" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_file_is_refused_with_its_file_path_and_problem(string fixture, string file, string jsonPath, string problem)
    {
        using var w = new TestWorld();
        // The broken template is written for all the cases, but only broken-template.json expects
        // its error to come from there.
        w.Content.FixtureScene("broken", Path.Combine("Broken", fixture))
            .Template("props/broken", """{ "name": "Broken", "components": [ { "type": "MeshRenderer", "Nope": 1 } ] }""");

        var e = Assert.Throws<ContentException>(() => w.Game.Load("broken"));

        Assert.Equal((file, jsonPath), (e.File, e.JsonPath));
        Assert.StartsWith(problem, e.Problem);
        // The full message joins file, place and problem with colons, so a reader of the log sees
        // all three without the exception's properties.
        Assert.StartsWith($"{file}: {jsonPath}: {problem}", e.Message);
    }

    [Fact]
    public void A_broken_template_loaded_by_path_is_refused_and_a_missing_one_gives_null()
    {
        using var w = new TestWorld();
        // The layer is a text where a number belongs. The expected path starts at the template's
        // own root, so it is "$.layer" without an objects index.
        w.Content.Template("props/broken", """{ "name": "Broken", "layer": "eight" }""");

        var e = Assert.Throws<ContentException>(() => w.Runtime.Resources.Load("props/broken"));
        Assert.Equal(("content/resources/props/broken.json", "$.layer"), (e.File, e.JsonPath));

        // A missing template is not treated as broken content: the caller gets null and the log
        // names the path.
        Assert.Null(w.Runtime.Resources.Load("props/absent"));
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("props/absent", StringComparison.Ordinal));
    }

    [Fact]
    public void A_template_that_includes_itself_is_refused()
    {
        using var w = new TestWorld();
        // The child refers to the template being loaded, so following it without a check would
        // never end.
        w.Content.Template("props/loop", """{ "name": "Loop", "children": [ { "template": "props/loop" } ] }""");

        var e = Assert.Throws<ContentException>(() => w.Runtime.Resources.Load("props/loop"));

        // The path points at the reference that closes the circle, which is the place to edit.
        Assert.Equal("$.children[0].template", e.JsonPath);
        Assert.Contains("includes itself", e.Problem);
    }

    /// <summary>
    /// One path climbs out with "..", the other starts at the root of the file system.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    public void Resource_paths_cannot_leave_the_content_folder(string path)
    {
        using var w = new TestWorld();
        File.WriteAllText(Path.Combine(w.Content.Root, "..", "outside.json"), """{ "name": "Outside" }""");

        Assert.Null(w.Runtime.Resources.Load(path));
        // Load adds the extension itself, as "props/broken" above shows, while LoadBytes is given
        // the name with it.
        Assert.Null(w.Runtime.Resources.LoadBytes(path + ".json"));
        Assert.False(w.Runtime.Scenes.LoadScene(path));
    }
}
