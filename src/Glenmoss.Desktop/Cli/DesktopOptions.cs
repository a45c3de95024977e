using Glenmoss.Engine;

namespace Glenmoss.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The start scene; null means the game's first scene.</summary>
    public string? Scene { get; init; }
    /// <summary>One of the nine language codes, overriding the machine's locale; null keeps the locale.</summary>
    public string? Language { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;
    /// <summary>Run this many frames and quit (tests and benchmarks); null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Save the last frame as a PNG here before quitting.</summary>
    public string? Screenshot { get; init; }
    /// <summary>Replay the start scene's recorded solution, as the level's hint button does.</summary>
    public bool Replay { get; init; }
    /// <summary>Save the program's icon as a PNG here and quit, without a window.</summary>
    public string? WriteIcon { get; init; }
}
