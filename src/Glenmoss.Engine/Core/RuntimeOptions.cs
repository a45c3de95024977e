using System.Reflection;

namespace Glenmoss.Engine;

/// <summary>How a runtime is set up: host, store, content, seed, edition, language.</summary>
public sealed class RuntimeOptions
{
    public required IHost Host { get; init; }
    /// <summary>The saved store; an in-memory one when absent.</summary>
    public KeyValueStore? Store { get; init; }
    /// <summary>The content folder; found above the program when absent.</summary>
    public string? ContentRoot { get; init; }
    /// <summary>Folder for saved data and the log file; the user's data folder when absent.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Write the debug log to a file in the data folder.</summary>
    public bool LogToFile { get; init; }
    public bool EchoLogToConsole { get; init; } = true;
    public int Seed { get; init; } = 12345;
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
    /// <summary>Overrides the machine's language (culture name).</summary>
    public string? Language { get; init; }
    /// <summary>Assemblies whose component types scene files may name (the engine's are always there).</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = [];
    /// <summary>Let behaviour exceptions escape (tests); by default they are logged and the frame goes on.</summary>
    public bool RethrowBehaviourExceptions { get; init; }
}
