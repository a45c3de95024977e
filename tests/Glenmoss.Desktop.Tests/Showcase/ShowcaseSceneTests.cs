/*
 * Loads the "Showcase" scene into a headless game and checks the objects it holds: camera, light,
 * props, acorns, particles and texts. The constructor loads the scene, and xUnit builds a new
 * instance of the class for each test, so each one starts from a freshly loaded scene and Dispose
 * releases its game. The tests query the runtime's object list and compare components, positions
 * and font names with what the showcase must contain.
 */
using System.Numerics;
using Glenmoss.Desktop.Cli;
using Glenmoss.Desktop.Gui;
using Glenmoss.Desktop.Tests.Support;
using Glenmoss.Desktop.Text;
using Glenmoss.Engine;
using Glenmoss.Game;

namespace Glenmoss.Desktop.Tests.Showcase;

/// <summary>The showcase scene that the window test and the benchmark open.</summary>
public class ShowcaseSceneTests : IDisposable
{
    private readonly HeadlessGame _game = new(contentRoot: RepoPaths.Content, componentAssemblies: [typeof(GameAssembly).Assembly]);

    public ShowcaseSceneTests() => _game.Load("Showcase");

    [Fact]
    public void Its_camera_is_tagged_MainCamera_and_looks_into_the_scene_from_negative_z()
    {
        // Camera.Main is reached through a static, not through _game, so this game's runtime is
        // made current before it is read.
        _game.Runtime.MakeCurrent();
        var cam = Engine.Camera.Main;
        Assert.NotNull(cam);
        Assert.True(cam.Transform.Position.Z < 0);
        Assert.True(cam.Transform.Forward.Z > 0.8f); // along +z, looking a little down
    }

    [Fact]
    public void It_holds_a_directional_light_lit_props_200_acorns_and_a_particle_burst()
    {
        var objects = _game.Runtime.Objects;
        Assert.Contains(objects.FindAllOfType<Light>(), l => l.Type == LightType.Directional);
        // Acorns are recognised by their Rigidbody, not by name. Giving a body to another active
        // object in the scene would break the count of 200.
        var acorns = objects.Active().Where(o => o.GetComponent<Rigidbody>() != null).ToList();
        Assert.Equal(200, acorns.Count);
        Assert.All(acorns, a => Assert.Equal("Sphere", a.GetComponent<MeshRenderer>()!.Mesh));
        Assert.Contains(objects.FindAllOfType<MeshRenderer>(), m => m.Mesh == "Cylinder");
        Assert.Contains(objects.FindAllOfType<ParticleSystem>(), p => p.Burst > 0);
    }

    [Fact]
    public void It_shows_a_gui_text_in_each_of_the_nine_languages()
    {
        // A text without a font adds a null to the set, which is harmless because only the
        // presence of each language code is asserted.
        var fonts = _game.Runtime.Objects.FindAllOfType<GuiText>().Select(t => t.Font?.Name).ToHashSet();
        Assert.All(LanguageCodes.All, code => Assert.Contains(code, fonts));
    }

    [Fact]
    public void Every_text_of_the_showcase_shapes_with_no_missing_glyph()
    {
        using var chain = new FontChain(RepoPaths.Fonts);
        using var shaper = new TextShaper(chain);
        // GuiText has a font object whose name is needed, while TextMesh.Font is used as it is;
        // both end up as (text, font) pairs for one loop.
        var texts = _game.Runtime.Objects.FindAllOfType<GuiText>().Select(t => (t.Text, Font: t.Font?.Name))
            .Concat(_game.Runtime.Objects.FindAllOfType<TextMesh>().Select(t => (t.Text, t.Font)));
        foreach (var (text, font) in texts)
        {
            var missing = shaper.FindMissingCharacters(text, TextLanguageChoice.For(font, "en"));
            Assert.True(missing.Count == 0, $"\"{text}\" lacks glyphs for: {string.Join(" ", missing)}");
        }
    }

    [Fact]
    public void The_acorns_start_above_the_box_of_boards()
    {
        var box = _game.Runtime.Objects.Find("Acorn Box")!;
        Assert.True(box.Transform.ChildCount >= 5);
        var acorns = _game.Runtime.Objects.Active().Where(o => o.GetComponent<Rigidbody>() != null);
        Assert.All(acorns, a =>
        {
            // Nothing in the test steps the game after Load, so these are the positions before any
            // fall.
            var p = a.Transform.Position;
            Assert.InRange(p.X, -2.4f, 2.4f);
            Assert.InRange(p.Z, -1.0f, 1.0f);
            Assert.True(p.Y > 2f);
        });
    }

    public void Dispose() => _game.Dispose();
}
