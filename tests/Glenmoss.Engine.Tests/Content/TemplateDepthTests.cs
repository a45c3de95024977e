using Glenmoss.Engine.Tests.Core.Support;

namespace Glenmoss.Engine.Tests.Content;

/// <summary>A chain of templates each including the next loads up to a fixed depth; a longer one is a content error, not a stack overflow.</summary>
public sealed class TemplateDepthTests
{
    /// <summary>chain/0 includes chain/1, ... chain/(length-1) is a plain object.</summary>
    private static TestWorld Chain(int length, bool asMember = false)
    {
        var w = new TestWorld();
        for (int i = 0; i < length - 1; i++)
        {
            var include = asMember
                ? $$"""{ "name": "C{{i}}", "components": [ { "type": "Probe", "Other": "chain/{{i + 1}}" } ] }"""
                : $$"""{ "name": "C{{i}}", "children": [ { "template": "chain/{{i + 1}}" } ] }""";
            w.Content.Template($"chain/{i}", include);
        }
        w.Content.Template($"chain/{length - 1}", $$"""{ "name": "C{{length - 1}}" }""");
        return w;
    }

    [Fact]
    public void A_chain_as_deep_as_the_limit_loads()
    {
        using var w = Chain(Resources.MaxIncludeDepth);
        Assert.NotNull(w.Runtime.Resources.Load("chain/0"));
    }

    [Theory]
    [InlineData(500, false)]
    [InlineData(200, true)]
    public void A_long_chain_of_templates_is_a_content_error_at_the_limit(int length, bool asMember)
    {
        using var w = Chain(length, asMember);

        var e = Assert.Throws<ContentException>(() => w.Runtime.Resources.Load("chain/0"));

        var last = Resources.MaxIncludeDepth - 1;
        Assert.Equal($"content/resources/chain/{last}.json", e.File);
        Assert.Equal(asMember ? "$.components[0].Other" : "$.children[0].template", e.JsonPath);
        Assert.Contains($"more than {Resources.MaxIncludeDepth} deep", e.Problem);
    }
}
