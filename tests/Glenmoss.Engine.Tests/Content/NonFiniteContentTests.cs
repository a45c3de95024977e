/*
 * Feeds scene files with infinite, NaN or oversized numbers to the loader and checks which are
 * refused. Each refused case is placed into a one-object scene, whose load must throw a content
 * error with the file, the JSON path and the reason. The second test covers the opposite side: a
 * plain scalar member of Probe accepts the special texts and numbers up to the float limit.
 */
using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>
/// Numbers that are not finite once read as floats are refused where a position, size, rotation or
/// colour would take them, and a full number too large for a float is refused everywhere; the texts
/// "NaN" and "Infinity" stay allowed for plain scalar members.
/// </summary>
public sealed class NonFiniteContentTests
{
    private const string Scene = "content/scenes/bad.json";

    /// <summary>
    /// Each row holds an object, the path of the faulty value and the start of the message. The
    /// largest float is about 3.4e38, so 1e39 and 3.5e38 would turn into infinity when read. Vector
    /// items are refused by their own index, while Radius and Mass are refused by name, because
    /// they are scalars that need a finite value.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { """{ "position": [0, 1e39, 0] }""", "$.objects[0].position[1]", "the number 1e39 is too large for a float" },
        { """{ "position": [0, "NaN", 0] }""", "$.objects[0].position[1]", "expected a finite number, found the text \"NaN\"" },
        { """{ "scale": ["Infinity", 1, 1] }""", "$.objects[0].scale[0]", "expected a finite number, found the text \"Infinity\"" },
        { """{ "rotation": [0, 0, "-Infinity"] }""", "$.objects[0].rotation[2]", "expected a finite number" },
        { """{ "components": [ { "type": "BoxCollider", "Size": [1, "NaN", 1] } ] }""", "$.objects[0].components[0].Size[1]", "expected a finite number" },
        { """{ "components": [ { "type": "SphereCollider", "Radius": "Infinity" } ] }""", "$.objects[0].components[0].Radius", "Radius must be a finite number" },
        { """{ "components": [ { "type": "Rigidbody", "Mass": "NaN" } ] }""", "$.objects[0].components[0].Mass", "Mass must be a finite number" },
        { """{ "components": [ { "type": "Rigidbody", "Mass": -1e39 } ] }""", "$.objects[0].components[0].Mass", "the number -1e39 is too large for a float" },
        { """{ "components": [ { "type": "Probe", "Speed": 3.5e38 } ] }""", "$.objects[0].components[0].Speed", "the number 3.5e38 is too large for a float" },
        { """{ "components": [ { "type": "Probe", "Tint": [1, "NaN", 1] } ] }""", "$.objects[0].components[0].Tint[1]", "expected a finite number" },
        { """{ "components": [ { "type": "Probe", "Settings": { "Weight": 1e39 } } ] }""", "$.objects[0].components[0].Settings.Weight", "the number 1e39 is too large" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_non_finite_number_where_it_has_no_meaning_is_a_content_error_naming_file_and_path(string obj, string jsonPath, string problem)
    {
        using var w = new TestWorld();
        // With two dollar signs only doubled braces insert a value, so the single braces stay part
        // of the JSON.
        w.Content.Scene("bad", $$"""{ "objects": [ {{obj}} ] }""");

        var e = Assert.Throws<ContentException>(() => w.Game.Load("bad"));

        Assert.Equal((Scene, jsonPath), (e.File, e.JsonPath));
        // Some rows give only the beginning of the message, so the whole text is not compared.
        Assert.StartsWith(problem, e.Problem);
    }

    /// <summary>
    /// The quotes are part of the first three values, so they arrive as JSON texts; 3.4e38 arrives
    /// as a number just inside the float range.
    /// </summary>
    [Theory]
    [InlineData("\"Infinity\"", float.PositiveInfinity)]
    [InlineData("\"-Infinity\"", float.NegativeInfinity)]
    [InlineData("\"NaN\"", float.NaN)]
    [InlineData("3.4e38", 3.4e38f)]
    public void A_scalar_member_still_takes_the_non_finite_texts_and_large_finite_numbers(string value, float expected)
    {
        using var w = new TestWorld();
        w.Content.Scene("ok", $$"""{ "objects": [ { "name": "P", "components": [ { "type": "Probe", "Speed": {{value}} } ] } ] }""");

        w.Game.Load("ok");

        // Assert.Equal compares with Equals, under which NaN equals NaN; a check with == would
        // fail that case.
        Assert.Equal(expected, GameObject.Find("P")!.GetComponent<Probe>()!.Speed);
    }
}
