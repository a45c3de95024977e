/*
 * Turns the optional JSON settings into a layer matrix that starts with every layer colliding and
 * has pairs switched off. Load finds and parses the text, then Read checks the keys and fills the
 * matrix in two passes: names first, then the pairs that refer to them. Everything after parsing
 * writes straight into the matrix passed in, so when a ContentException is thrown it may already
 * be partly filled; Load then returns nothing.
 */
using System.Globalization;
using System.Text.Json;

namespace Glenmoss.Engine;

/// <summary>
/// Reads the layer set-up, content/physics.json:
/// <code>
/// { "layers": { "0": "Default", "12": "Debris", ... },
///   "ignoreCollisions": [ ["Debris", "Acorns"], ... ] }
/// </code>
/// Strictly: an unknown key, a bad layer number, a repeated name or an unknown layer in a pair is
/// an error naming the file and the JSON path. Without the file every layer collides.
/// </summary>
internal static class PhysicsSettingsFile
{
    public const string FileName = "physics.json";

    public static LayerCollisionMatrix Load(string contentRoot, Func<string, string> relative)
    {
        var path = Path.Combine(contentRoot, FileName);
        // Error messages carry this form of the path, while the file itself is opened through the
        // combined one.
        var shown = relative(path);
        var matrix = new LayerCollisionMatrix();
        // Small content folders (tests, tools) may have none; the game's own is checked by a content test.
        if (!File.Exists(path)) return matrix;
        using var doc = SceneReader.Parse(shown, File.ReadAllText(path));
        Read(doc.RootElement, shown, matrix);
        return matrix;
    }

    /// <summary>
    /// Works on an already parsed element, so it needs no file on disk; the file argument only
    /// labels errors.
    /// </summary>
    internal static void Read(JsonElement root, string file, LayerCollisionMatrix matrix)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new ContentException(file, "$", "expected an object with \"layers\" and \"ignoreCollisions\"");
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "description": break;
                case "layers": ReadLayers(p.Value, file, matrix); break;
                case "ignoreCollisions": break; // after the names are known
                default: throw new ContentException(file, $"$.{p.Name}", "unknown key (expected layers, ignoreCollisions, description)");
            }
        }
        // Runs after the loop because JSON keys may come in either order: with the pairs written
        // above the layers, reading them in place would find no names.
        if (root.TryGetProperty("ignoreCollisions", out var pairs)) ReadPairs(pairs, file, matrix);
    }

    private static void ReadLayers(JsonElement layers, string file, LayerCollisionMatrix matrix)
    {
        if (layers.ValueKind != JsonValueKind.Object) throw new ContentException(file, "$.layers", "expected an object of layer number to name");
        foreach (var p in layers.EnumerateObject())
        {
            string path = $"$.layers.{p.Name}";
            // NumberStyles.None accepts digits only, so "-1" and " 3" fail to parse and no test
            // for negatives is needed; "31" passes and "32" fails the upper bound.
            if (!int.TryParse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int layer) || layer >= LayerCollisionMatrix.LayerCount)
                throw new ContentException(file, path, "a layer number runs from 0 to 31");
            // The kind is tested first because GetString throws its own exception on a number or
            // object, which would lose the JSON path.
            if (p.Value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(p.Value.GetString()))
                throw new ContentException(file, path, "expected the layer's name");
            var name = p.Value.GetString()!;
            // Pairs are resolved by name alone, so a name must lead to one layer. The comparison
            // is exact: "Debris" and "debris" count as different names.
            int other = matrix.NameToLayer(name);
            if (other >= 0) throw new ContentException(file, path, $"the name '{name}' is already layer {other}");
            matrix.Name(layer, name);
        }
    }

    private static void ReadPairs(JsonElement pairs, string file, LayerCollisionMatrix matrix)
    {
        if (pairs.ValueKind != JsonValueKind.Array) throw new ContentException(file, "$.ignoreCollisions", "expected a list of [layer, layer] pairs");
        int i = 0;
        foreach (var pair in pairs.EnumerateArray())
        {
            // Counts from zero and advances even when the pair then fails, so the second pair is
            // reported as $.ignoreCollisions[1].
            string path = $"$.ignoreCollisions[{i++}]";
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2)
                throw new ContentException(file, path, "expected two layer names");
            int a = LayerOf(pair[0], file, path + "[0]", matrix);
            int b = LayerOf(pair[1], file, path + "[1]", matrix);
            // Clears the bit in both layers' masks, so the order within a pair is irrelevant and a
            // repeated pair changes nothing. Naming one layer twice stops its members colliding
            // with each other.
            matrix.SetCollides(a, b, false);
        }
    }

    private static int LayerOf(JsonElement e, string file, string path, LayerCollisionMatrix matrix)
    {
        if (e.ValueKind != JsonValueKind.String) throw new ContentException(file, path, "expected a layer name");
        int layer = matrix.NameToLayer(e.GetString()!);
        if (layer < 0) throw new ContentException(file, path, $"no layer is named '{e.GetString()}'");
        return layer;
    }
}
