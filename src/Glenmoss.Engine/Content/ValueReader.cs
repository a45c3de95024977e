/*
 * Converts one JSON value into the .NET type that a component member, render setting or list item
 * asks for. Read picks the conversion by target type and calls itself for list items, while nested
 * records go back through the scene's MemberBinder. Most values are returned at once. A reference
 * to an object of the same file returns null for now and is delivered through the assign callback
 * when SceneReader runs its deferred work. A value that does not fit throws a ContentException
 * with the file name and the JSON path, which grows by an index such as [2] at each list level.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Glenmoss.Engine;

/// <summary>
/// Turns JSON values into the typed values of component members: numbers, flags, text, vectors,
/// colours, enums by name or number, lists, nested records, and references to objects of the same
/// file (<c>{"ref": "id"}</c>), to templates by resource path, and to assets by name.
/// </summary>
internal sealed class ValueReader
{
    private readonly SceneReader _scene;
    public ValueReader(SceneReader scene) => _scene = scene;

    private ContentException Error(string path, string problem) => new(_scene.FileName, path, problem);

    /// <summary>Reads a value; references to objects of the file are resolved later through <paramref name="assign"/>.</summary>
    public object? Read(JsonElement json, Type type, string path, Action<object?> assign)
    {
        // A nullable type accepts null here and is otherwise read as its inner type, so an int?
        // given 5 follows the int route.
        var under = Nullable.GetUnderlyingType(type);
        if (under != null)
        {
            if (json.ValueKind == JsonValueKind.Null) return null;
            type = under;
        }
        if (type == typeof(int)) return ReadInt(json, path);
        if (type == typeof(float)) return ReadFloat(json, path);
        if (type == typeof(double)) return ReadDouble(json, path);
        if (type == typeof(bool))
        {
            if (json.ValueKind is JsonValueKind.True or JsonValueKind.False) return json.GetBoolean();
            throw Error(path, $"expected true or false, found {Describe(json)}");
        }
        if (type == typeof(string))
        {
            if (json.ValueKind == JsonValueKind.String) return json.GetString();
            if (json.ValueKind == JsonValueKind.Null) return null;
            throw Error(path, $"expected a text, found {Describe(json)}");
        }
        if (type == typeof(Vector2)) { var v = ReadFloats(json, path, 2, 2); return new Vector2(v[0], v[1]); }
        // The third number is optional: [3, 4] becomes (3, 4, 0).
        if (type == typeof(Vector3)) { var v = ReadFloats(json, path, 2, 3); return new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0f); }
        if (type == typeof(Quaternion)) { var v = ReadFloats(json, path, 3, 3); return Rotations.Euler(v[0], v[1], v[2]); }
        if (type == typeof(Color)) return ReadColor(json, path);
        if (type.IsEnum) return ReadEnum(json, type, path);
        // Must be tested before the nested record case below. A component class with a
        // parameterless constructor would match there too, and {"ref": "id"} would then be read as
        // a new component's members.
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            return ReadObjectReference(json, type, path, assign);
        if (type == typeof(AudioClip) || type == typeof(Texture) || type == typeof(Font))
            return ReadAsset(json, type, path);
        if (type.IsArray)
        {
            var list = ReadList(json, type.GetElementType()!, path);
            // The array is filled twice. For [{"ref": "a"}, {"ref": "b"}] the first copy gives two
            // nulls; later the deferred work puts both objects into the list, and the second copy
            // brings them into this same array, which the member may already hold.
            var arr = Array.CreateInstance(type.GetElementType()!, list.Count);
            list.CopyTo(arr, 0);
            _scene.AfterReferences(() => list.CopyTo(arr, 0)); // references resolve into the list first
            return arr;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(json, type.GetGenericArguments()[0], path);
        // Nested records must be classes with a public parameterless constructor and be written as
        // JSON objects. Anything else, null included, ends in the error below.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null && json.ValueKind == JsonValueKind.Object)
        {
            var obj = Activator.CreateInstance(type)!;
            _scene.Members.Apply(obj, json, path, skip: null);
            return obj;
        }
        throw Error(path, $"members of type {type.Name} cannot be set from a scene file");
    }

    private IList ReadList(JsonElement json, Type element, string path)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Error(path, $"expected a list, found {Describe(json)}");
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in json.EnumerateArray())
        {
            // Added after reading: a null placeholder does not fit a list of numbers or vectors.
            int index = list.Count;
            // Each item has its own index variable, so a reference resolved later replaces the
            // null at its own place. The callback must not run before the Add below, because that
            // place does not exist until then.
            var value = Read(item, element, $"{path}[{index}]", v => list[index] = v);
            list.Add(value);
        }
        return list;
    }

    private int ReadInt(JsonElement json, string path)
    {
        // TryGetInt32 refuses fractions and values outside 32 bits, so 2.5 and 3000000000 are
        // errors and are not rounded or cut.
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int i)) return i;
        throw Error(path, $"expected a whole number, found {Describe(json)}");
    }

    // The texts "NaN", "Infinity" and "-Infinity" write a scalar JSON cannot (a timer that never
    // fires, say); physics members refuse them in their own setters. A number written out in full
    // must fit its type: 1e39 as a float is an overflow, not a wish for infinity.
    private double ReadDouble(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            // A number beyond the range of double, such as 1e400, can parse as infinity instead of
            // failing, so the finite check is needed as well.
            if (json.TryGetDouble(out var d) && double.IsFinite(d)) return d;
            throw Error(path, $"{Describe(json)} is too large");
        }
        if (json.ValueKind == JsonValueKind.String)
        {
            switch (json.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Error(path, $"expected a number, found {Describe(json)}");
    }

    private float ReadFloat(JsonElement json, string path)
    {
        var d = ReadDouble(json, path);
        var f = (float)d;
        // Only a finite double that became infinite is an overflow; the text "Infinity" was
        // infinite before the cast and passes. Very small numbers such as 1e-50 become 0 without
        // an error.
        if (double.IsFinite(d) && !float.IsFinite(f)) throw Error(path, $"{Describe(json)} is too large for a float");
        return f;
    }

    // Positions, sizes, rotations and colours go straight to the physics and the renderer, where a
    // non-finite part has no meaning and breaks a shape, so only finite numbers are read here.
    private float FiniteFloat(JsonElement json, string path)
    {
        var f = ReadFloat(json, path);
        if (!float.IsFinite(f)) throw Error(path, $"expected a finite number, found {Describe(json)}");
        return f;
    }

    private float[] ReadFloats(JsonElement json, string path, int min, int max)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. Callers
        // can then index up to min without checking, and need to test the length only for the
        // optional last number.
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < min || json.GetArrayLength() > max)
            throw Error(path, $"expected a list of {(min == max ? min.ToString(CultureInfo.InvariantCulture) : $"{min} to {max}")} numbers, found {Describe(json)}");
        return json.EnumerateArray().Select((e, i) => FiniteFloat(e, $"{path}[{i}]")).ToArray();
    }

    private Color ReadColor(JsonElement json, string path)
    {
        // A text that is not a valid hex colour falls through to the error at the end.
        if (json.ValueKind == JsonValueKind.String && Color.TryParseHex(json.GetString()!, out var hex)) return hex;
        if (json.ValueKind == JsonValueKind.Array)
        {
            var v = ReadFloats(json, path, 3, 4);
            // Without a fourth number the colour is opaque: [1, 0.5, 0] gets alpha 1.
            return new Color(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1f);
        }
        throw Error(path, $"expected a colour as [r, g, b(, a)] or \"#rrggbb(aa)\", found {Describe(json)}");
    }

    private object ReadEnum(JsonElement json, Type type, string path)
    {
        // TryParse also accepts digits and comma-separated names, even when the result matches no
        // member, so IsDefined checks that the value is a declared one. Names must match in upper
        // and lower case.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var named)
            && Enum.IsDefined(type, named!))
            return named!;
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int n) && Enum.IsDefined(type, n))
            return Enum.ToObject(type, n);
        throw Error(path, $"expected one of {string.Join(", ", Enum.GetNames(type))} (or its number), found {Describe(json)}");
    }

    private object? ReadAsset(JsonElement json, Type type, string path)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) throw Error(path, $"expected the name of a {type.Name}, found {Describe(json)}");
        string name = json.GetString()!;
        // An unknown texture or font name yields a new object carrying that name, so only a
        // missing audio clip reaches the error below.
        object? asset = type == typeof(AudioClip) ? _scene.Runtime.Assets.Get<AudioClip>(name)
            : type == typeof(Texture) ? _scene.Runtime.Assets.Get<Texture>(name) ?? new Texture(name)
            : _scene.Runtime.Assets.Get<Font>(name) ?? new Font(name);
        return asset ?? throw Error(path, $"no {type.Name} named '{name}'");
    }

    private object? ReadObjectReference(JsonElement json, Type type, string path, Action<object?> assign)
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind == JsonValueKind.String)
        {
            // A text names a template by resource path.
            string resource = json.GetString()!;
            var template = _scene.Runtime.Resources.LoadTemplate(resource, out var problem)
                ?? throw Error(path, problem ?? $"no template '{resource}'");
            // Hands out the loaded template itself or one of its components, not a copy, unlike
            // the "template" key of a scene object.
            return Pick(template, type, path, $"template '{resource}'");
        }
        // "ref" must be the only key, so a misspelt or extra key beside it is reported and not
        // ignored.
        if (json.ValueKind == JsonValueKind.Object && json.TryGetProperty("ref", out var r) && r.ValueKind == JsonValueKind.String
            && json.EnumerateObject().Count() == 1)
        {
            string id = r.GetString()!;
            // Runs from SceneReader.Finish. The path is captured, so an unknown id or a missing
            // component is still reported at the place where the reference was written.
            _scene.Defer(() =>
            {
                var target = _scene.ObjectById(id) ?? throw Error(path, $"no object with id '{id}' in this file");
                assign(Pick(target, type, path, $"object '{id}'"));
            });
            // A placeholder that stays in the member or list until the deferred action calls
            // assign.
            return null;
        }
        throw Error(path, $"expected {{\"ref\": \"id\"}} or a template path, found {Describe(json)}");
    }

    /// <summary>
    /// Narrows an object to what the member's type asks for. A missing component is an error, so a
    /// reference that was written never silently becomes null.
    /// </summary>
    private object Pick(GameObject target, Type type, string path, string what)
    {
        if (type == typeof(GameObject)) return target;
        if (type == typeof(Transform)) return target.Transform;
        return target.GetComponent(type) ?? throw Error(path, $"{what} has no {type.Name}");
    }

    internal static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{Short(json.GetString()!)}\"",
        JsonValueKind.Number => $"the number {json.GetRawText()}",
        JsonValueKind.Array => $"a list of {json.GetArrayLength()}",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => json.GetRawText(),
        _ => "null",
    };

    /// <summary>
    /// Keeps error messages short: a text of 50 characters is shown as its first 40 and an
    /// ellipsis.
    /// </summary>
    private static string Short(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
