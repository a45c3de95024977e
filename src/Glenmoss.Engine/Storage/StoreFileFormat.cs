using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Glenmoss.Engine;

/// <summary>
/// Reads and writes the store's JSON file. The layout is
/// <c>{"version": 1, "entries": {"World1": {"int": 3}, "Vol": {"float": 0.5}, "Name": {"text": "x"}}}</c>,
/// one entry per line, keys in ordinal order so the file is stable and easy to diff.
/// Floats are written in their shortest round-trip form; NaN and the infinities, which JSON cannot
/// express as numbers, are written as the strings "NaN", "Infinity" and "-Infinity".
/// Reading is strict: a file that is not exactly this shape is rejected with a reason, and an entry
/// that is not is dropped with a reason while the other entries are kept.
/// </summary>
internal static class StoreFileFormat
{
    public const int CurrentVersion = 1;

    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string TextTag = "text";
    private const string NaNText = "NaN";
    private const string InfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    // Non-ASCII text stays readable in the file; the file is never embedded in HTML.
    private static readonly JsonWriterOptions OuterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonWriterOptions EntryOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
    };

    public static void Write(IBufferWriter<byte> output, IReadOnlyDictionary<string, StoredValue> entries)
    {
        var keys = entries.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);

        // Each entry is written compactly and pasted in raw, so the file has one entry per line.
        var entryBuffer = new ArrayBufferWriter<byte>(64);
        using var entryWriter = new Utf8JsonWriter(entryBuffer, EntryOptions);
        using var writer = new Utf8JsonWriter(output, OuterOptions);

        writer.WriteStartObject();
        writer.WriteNumber("version", CurrentVersion);
        writer.WriteStartObject("entries");
        foreach (var key in keys)
        {
            entryBuffer.ResetWrittenCount();
            entryWriter.Reset(entryBuffer);
            WriteEntry(entryWriter, entries[key]);
            entryWriter.Flush();
            writer.WritePropertyName(key);
            writer.WriteRawValue(entryBuffer.WrittenSpan, skipInputValidation: true);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        output.Write("\n"u8);
    }

    private static void WriteEntry(Utf8JsonWriter writer, StoredValue value)
    {
        writer.WriteStartObject();
        switch (value.Kind)
        {
            case StoredKind.Int:
                writer.WriteNumber(IntTag, value.Int);
                break;
            case StoredKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FloatTag, value.Float);
                break;
            case StoredKind.Float:
                writer.WriteString(FloatTag, NonFiniteName(value.Float));
                break;
            default:
                writer.WriteString(TextTag, value.Text);
                break;
        }
        writer.WriteEndObject();
    }

    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? NaNText : value > 0 ? InfinityText : NegativeInfinityText;

    /// <param name="Dropped">One reason for each entry that was not of a known shape and was left out.</param>
    public readonly record struct Contents(Dictionary<string, StoredValue> Entries, IReadOnlyList<string> Dropped);

    /// <exception cref="StoreFormatException">The bytes are not a store file of this version.</exception>
    public static Contents Read(ReadOnlyMemory<byte> bytes)
    {
        // Editors sometimes add a byte-order mark; it is harmless.
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty)
            throw new StoreFormatException("the file is empty");

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new StoreFormatException("not valid JSON: " + e.Message);
        }

        using (document)
            return ReadRoot(document.RootElement);
    }

    private static Contents ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new StoreFormatException("the top level is not a JSON object");

        int? version = null;
        JsonElement? entries = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "version" when version is null:
                    version = property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var v)
                        ? v
                        : throw new StoreFormatException("\"version\" is not a whole number");
                    break;
                case "entries" when entries is null:
                    entries = property.Value;
                    break;
                default:
                    throw new StoreFormatException($"unexpected or repeated top-level member \"{property.Name}\"");
            }
        }

        if (version is null)
            throw new StoreFormatException("\"version\" is missing");
        if (version != CurrentVersion)
            throw new StoreFormatException(string.Create(CultureInfo.InvariantCulture,
                $"version {version} is not supported (expected {CurrentVersion})"));
        if (entries is not { ValueKind: JsonValueKind.Object } entriesObject)
            throw new StoreFormatException("\"entries\" is missing or not an object");

        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entriesObject.EnumerateObject())
        {
            // A repeated key is ambiguous: neither copy is trusted.
            if (!seen.Add(entry.Name))
            {
                result.Remove(entry.Name);
                dropped.Add($"key \"{entry.Name}\" appears twice");
                continue;
            }
            try
            {
                result.Add(entry.Name, ReadEntry(entry.Name, entry.Value));
            }
            catch (StoreFormatException e)
            {
                dropped.Add(e.Message);
            }
        }
        return new Contents(result, dropped);
    }

    private static StoredValue ReadEntry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            throw new StoreFormatException($"entry \"{key}\" is not an object");

        using var members = entry.EnumerateObject();
        if (!members.MoveNext())
            throw new StoreFormatException($"entry \"{key}\" is empty");
        var member = members.Current;
        if (members.MoveNext())
            throw new StoreFormatException($"entry \"{key}\" has more than one value");

        var value = member.Value;
        return member.Name switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => StoredValue.Of(i),
            FloatTag when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) => StoredValue.Of(f),
            FloatTag when value.ValueKind == JsonValueKind.String && ParseNonFinite(value.GetString()) is { } f =>
                StoredValue.Of(f),
            TextTag when value.ValueKind == JsonValueKind.String => StoredValue.Of(value.GetString()!),
            IntTag or FloatTag or TextTag => throw new StoreFormatException(
                $"entry \"{key}\" has a bad {member.Name} value: {Shorten(value.GetRawText())}"),
            _ => throw new StoreFormatException($"entry \"{key}\" has unknown type \"{member.Name}\""),
        };
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    private static float? ParseNonFinite(string? text) => text switch
    {
        NaNText => float.NaN,
        InfinityText => float.PositiveInfinity,
        NegativeInfinityText => float.NegativeInfinity,
        _ => null,
    };
}
