/*
 * Turns a JSON solution file into a Solution holding its timed steps. Read loads the text and
 * hands it to Parse, which walks the root object and sends "steps" down through Steps and Step to
 * one reader per action; Point, Numbers and Number check the values at the bottom. Each level
 * extends a location such as $.steps[2].drag.from[0], so the SolutionFormatException names the
 * exact spot. Nothing is kept between calls, and the first error ends the whole read.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Glenmoss.Game;

/// <summary>
/// Reads a solution file, strictly:
/// <code>
/// { "description": "...", "timeLimit": 90,
///   "steps": [ {"t": 1.5, "tap": [x, y, z]},
///              {"t": 3, "drag": {"from": [x, y, z], "to": [x, y, z], "frames": 12}},
///              {"t": 8, "tapGui": [vx, vy]} ] }
/// </code>
/// Times are seconds of game time from the scene start and never decrease; world points are where the
/// level camera sees the prop to touch; an unknown key or a wrong value is an error.
/// </summary>
public static class SolutionReader
{
    /// <summary>
    /// Used when a drag leaves out "frames".
    /// </summary>
    public const int DefaultDragFrames = 10;

    /// <summary>
    /// A failed read reports the full path, since the location is what matters there; errors in the
    /// content carry the bare file name passed to Parse.
    /// </summary>
    public static Solution Read(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (IOException e) { throw new SolutionFormatException(path, "$", "cannot be read: " + e.Message, e); }
        return Parse(text, Path.GetFileName(path));
    }

    /// <summary>
    /// Takes the text directly, so "file" serves only as the label in error messages and need not
    /// exist on disk.
    /// </summary>
    public static Solution Parse(string json, string file)
    {
        JsonDocument doc;
        // Comments and trailing commas are tolerated so that solutions can be annotated and edited
        // by hand; other syntax stays standard JSON.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException e) { throw new SolutionFormatException(file, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON: " + e.Message, e); }
        // The elements are views into the document and die with it, so everything must be turned
        // into strings, floats and steps before this block ends.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new SolutionFormatException(file, "$", "expected an object with \"steps\"");
            string? description = null;
            float? limit = null;
            List<SolutionStep>? steps = null;
            // Keys may come in any order. A repeated key is read again and its last value wins.
            foreach (var p in root.EnumerateObject())
            {
                switch (p.Name)
                {
                    case "description": description = Text(p.Value, file, "$.description"); break;
                    case "timeLimit":
                        limit = Number(p.Value, file, "$.timeLimit");
                        // Zero is refused too. Leaving the key out is the way to have no limit,
                        // and then null reaches the Solution.
                        if (limit <= 0) throw new SolutionFormatException(file, "$.timeLimit", "must be positive");
                        break;
                    case "steps": steps = Steps(p.Value, file); break;
                    default: throw new SolutionFormatException(file, "$." + p.Name, "unknown key (expected description, timeLimit, steps)");
                }
            }
            // Only a missing key fails here; an empty list passes and gives a Solution without
            // steps.
            if (steps == null) throw new SolutionFormatException(file, "$", "missing \"steps\"");
            return new Solution(steps, limit, description);
        }
    }

    private static List<SolutionStep> Steps(JsonElement json, string file)
    {
        if (json.ValueKind != JsonValueKind.Array) throw new SolutionFormatException(file, "$.steps", "expected a list of steps");
        var steps = new List<SolutionStep>();
        // Starting at 0 lets any first step through, because Step has already refused negative
        // times.
        float previous = 0f;
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            string at = $"$.steps[{i++}]";
            var step = Step(item, file, at);
            // Equal times are allowed and keep their file order: 1.5, 1.5, 3 passes, while 3
            // followed by 1.5 fails with "1.5 comes before the previous step's 3".
            if (step.T < previous) throw new SolutionFormatException(file, at + ".t", $"{Show(step.T)} comes before the previous step's {Show(previous)}");
            previous = step.T;
            steps.Add(step);
        }
        return steps;
    }

    private static SolutionStep Step(JsonElement json, string file, string at)
    {
        if (json.ValueKind != JsonValueKind.Object) throw new SolutionFormatException(file, at, "expected an object such as {\"t\": 1, \"tap\": [x, y, z]}");
        float? t = null;
        // The action may stand before "t" in the object, so its reader checks the values at once
        // but returns a function that builds the step when the time is known.
        Func<float, SolutionStep>? make = null;
        foreach (var p in json.EnumerateObject())
        {
            string where = $"{at}.{p.Name}";
            if (p.Name == "t")
            {
                t = Number(p.Value, file, where);
                if (t < 0) throw new SolutionFormatException(file, where, "a time cannot be negative");
                continue;
            }
            // Checked before the key is looked at, so any second key besides "t" ends here,
            // whether it is another action, the same one repeated or an unknown name.
            if (make != null) throw new SolutionFormatException(file, where, "a step holds one action (tap, drag or tapGui)");
            make = p.Name switch
            {
                "tap" => Tap(p.Value, file, where),
                "drag" => Drag(p.Value, file, where),
                "tapGui" => GuiTap(p.Value, file, where),
                _ => throw new SolutionFormatException(file, where, "unknown key (expected t, tap, drag, tapGui)"),
            };
        }
        if (t == null) throw new SolutionFormatException(file, at, "missing \"t\"");
        if (make == null) throw new SolutionFormatException(file, at, "missing an action (tap, drag or tapGui)");
        // Both parts are known to be present now, so the time can be handed to the stored
        // function.
        return make(t.Value);
    }

    private static Func<float, SolutionStep> Tap(JsonElement json, string file, string where)
    {
        var point = Point(json, file, where);
        return t => new TapStep(t, point);
    }

    private static Func<float, SolutionStep> GuiTap(JsonElement json, string file, string where)
    {
        var v = Numbers(json, file, where, 2);
        // Both ends are included: 0 and 1 pass, 1.01 does not.
        if (v.Any(c => c is < 0f or > 1f)) throw new SolutionFormatException(file, where, "viewport coordinates run from 0 to 1");
        return t => new GuiTapStep(t, new Vector2(v[0], v[1]));
    }

    private static Func<float, SolutionStep> Drag(JsonElement json, string file, string where)
    {
        if (json.ValueKind != JsonValueKind.Object) throw new SolutionFormatException(file, where, "expected {\"from\": [x, y, z], \"to\": [x, y, z], \"frames\": n}");
        // Nullable so that a point left out can be told from one given as [0, 0, 0].
        Vector3? from = null, to = null;
        int frames = DefaultDragFrames;
        foreach (var p in json.EnumerateObject())
        {
            string w = $"{where}.{p.Name}";
            switch (p.Name)
            {
                case "from": from = Point(p.Value, file, w); break;
                case "to": to = Point(p.Value, file, w); break;
                case "frames":
                    // The kind is tested first because TryGetInt32 throws on anything but a
                    // number. It returns false for a fraction such as 1.5 or a value beyond the
                    // int range, and the last test refuses 0 and below.
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out frames) || frames < 1)
                        throw new SolutionFormatException(file, w, "expected a whole number of frames, at least 1");
                    break;
                default: throw new SolutionFormatException(file, w, "unknown key (expected from, to, frames)");
            }
        }
        if (from == null || to == null) throw new SolutionFormatException(file, where, "a drag needs \"from\" and \"to\"");
        // Unwrapped here so that the returned function captures plain vectors.
        var (a, b) = (from.Value, to.Value);
        return t => new DragStep(t, a, b, frames);
    }

    private static Vector3 Point(JsonElement json, string file, string where)
    {
        var v = Numbers(json, file, where, 3);
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>
    /// The length must match exactly: two or four numbers where three are expected is an error,
    /// never padded or cut.
    /// </summary>
    private static float[] Numbers(JsonElement json, string file, string where, int count)
    {
        // GetArrayLength throws on anything but an array, so the kind has to be tested first.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count)
            throw new SolutionFormatException(file, where, $"expected a list of {count} numbers");
        var values = new float[count];
        for (int i = 0; i < count; i++) values[i] = Number(json[i], file, $"{where}[{i}]");
        return values;
    }

    private static float Number(JsonElement json, string file, string where)
    {
        // A number too large for a float, such as 1e39, comes out as infinity and is refused, so
        // later comparisons and vectors see finite values only.
        if (json.ValueKind == JsonValueKind.Number && float.IsFinite(json.GetSingle())) return json.GetSingle();
        throw new SolutionFormatException(file, where, "expected a number");
    }

    /// <summary>
    /// A JSON null is not a string and is refused; to have no description, leave the key out.
    /// </summary>
    private static string Text(JsonElement json, string file, string where)
        => json.ValueKind == JsonValueKind.String ? json.GetString()! : throw new SolutionFormatException(file, where, "expected a text");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, matching the file:
    /// 1.5 shows as "1.5" and 3 as "3".
    /// </summary>
    private static string Show(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
