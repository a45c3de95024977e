using System.Text;
using System.Text.Json;
using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// Game-wide settings from content/settings.json (a flat object of texts). Each one can be
/// overridden by an environment variable GLENMOSS_ + its name in capitals with underscores
/// (nameHashSecret: GLENMOSS_NAME_HASH_SECRET). Values are never printed or logged.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "GLENMOSS_";

    public const string NameHashSecret = "nameHashSecret";
    public const string GoldHashSecret = "goldHashSecret";
    public const string ScoreHashSecret = "scoreHashSecret";
    public const string StoreAppId = "storeAppId";
    public const string AdConfigServer = "adConfigServer";

    private readonly Dictionary<string, string> values;
    private readonly string source;
    private readonly Func<string, string?> environment;

    private GameSettings(Dictionary<string, string> values, string source, Func<string, string?> environment)
    {
        this.values = values;
        this.source = source;
        this.environment = environment;
    }

    /// <summary>The settings of the current runtime, read from its content folder on first use.</summary>
    public static GameSettings Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.Service(() => Load(runtime.Resources.ContentRoot, Environment.GetEnvironmentVariable));
        }
    }

    /// <summary>Reads the settings file of a content folder; a missing file leaves only the environment.</summary>
    public static GameSettings Load(string contentRoot, Func<string, string?> environment)
    {
        var path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
            return new GameSettings(new Dictionary<string, string>(StringComparer.Ordinal), $"{path} (missing)", environment);
        return new GameSettings(Parse(File.ReadAllText(path), path), path, environment);
    }

    /// <summary>A flat JSON object whose members are all texts.</summary>
    public static Dictionary<string, string> Parse(string json, string where)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{where}: the settings must be one JSON object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"{where}: setting '{member.Name}' must be a text");
                result[member.Name] = member.Value.GetString()!;
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{where}: not valid JSON ({e.Message})", e);
        }
        return result;
    }

    /// <summary>GLENMOSS_ followed by the name in capitals, words split by underscores.</summary>
    public static string EnvironmentName(string name)
    {
        var sb = new StringBuilder(EnvironmentPrefix);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsUpper(c) && i > 0 && !char.IsUpper(name[i - 1])) sb.Append('_');
            sb.Append(char.ToUpperInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>The setting, the environment first; null when neither has it.</summary>
    public string? Find(string name)
    {
        var env = environment(EnvironmentName(name));
        if (!string.IsNullOrEmpty(env)) return env;
        return values.TryGetValue(name, out var v) && v.Length > 0 ? v : null;
    }

    /// <summary>The setting; a clear error (naming where to set it, never a value) when it has none.</summary>
    public string Get(string name)
        => Find(name) ?? throw new InvalidDataException(
            $"setting '{name}' is missing: set it in {source} or in the environment variable {EnvironmentName(name)}");

    public override string ToString() => $"GameSettings({source}: {string.Join(", ", values.Keys.Order(StringComparer.Ordinal))})";
}
