using System.Text.Json;
using Glenmoss.Desktop.Art;
using Glenmoss.Desktop.Rendering;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Art;

/// <summary>
/// Every picture a GUI element of the content names is drawn by the menu art, the prop textures or
/// a known pattern (or shipped as a PNG); otherwise the window shows a checkerboard in its place.
/// </summary>
public class GuiPictureNamesTests
{
    // Members that hold a GUI picture's name, besides a GuiTexture's own "Texture".
    private static readonly HashSet<string> PictureMembers = new(StringComparer.Ordinal)
        { "BasicTexture", "HoverTexture", "AltBasicTexture", "AltHoverTexture", "GuiTexture", "Select", "NoSelect", "ByWorld" };

    [Fact]
    public void Every_gui_picture_named_in_content_is_drawn()
    {
        var content = Resources.FindContentRoot();
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(content, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            Collect(doc.RootElement, names);
        }
        Assert.NotEmpty(names);
        var textures = Path.Combine(content, "resources", "textures");
        var missing = names.Where(n => !MenuArt.Knows(n) && !PropTextures.Knows(n)
            && ProceduralTextures.KindOf(n) == ProceduralTextures.Kind.Named
            && !File.Exists(Path.Combine(textures, n + ".png"))).ToList();
        Assert.True(missing.Count == 0, "Not drawn: " + string.Join(", ", missing));
    }

    private static void Collect(JsonElement e, ISet<string> names)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                bool guiTexture = e.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == "GuiTexture";
                foreach (var p in e.EnumerateObject())
                {
                    bool picture = PictureMembers.Contains(p.Name) || (guiTexture && p.Name == "Texture");
                    if (picture && p.Value.ValueKind == JsonValueKind.String) names.Add(p.Value.GetString()!);
                    else if (picture && p.Value.ValueKind == JsonValueKind.Array)
                        foreach (var item in p.Value.EnumerateArray().Where(i => i.ValueKind == JsonValueKind.String)) names.Add(item.GetString()!);
                    else Collect(p.Value, names);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Collect(item, names);
                break;
        }
    }
}
