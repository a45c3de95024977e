namespace Glenmoss.Tools.Levels;

/// <summary>How one headless play of a level ended.</summary>
public sealed record LevelResult
{
    public required string Scene { get; init; }
    public bool Won { get; init; }
    public bool Lost { get; init; }
    /// <summary>Game seconds from the scene start to the win or loss, or to the end of the play.</summary>
    public float Seconds { get; init; }
    /// <summary>Acorns counted by the exits (the level controller's AcornChecked).</summary>
    public int AcornsSaved { get; init; }
    /// <summary>All acorns of the play: the scene's and the spawners' (NbAcorn).</summary>
    public int AcornsTotal { get; init; }
    public int MinForWin { get; init; }
    /// <summary>Stars a win earns against the progress table (0 without a win).</summary>
    public int Stars { get; init; }
    /// <summary>The star table's thresholds for tiers 1 to 3, or null when the level's world and number are outside it.</summary>
    public IReadOnlyList<int>? Thresholds { get; init; }
    /// <summary>Recorded steps not yet played when the play ended.</summary>
    public int StepsLeft { get; init; }
    /// <summary>Where the acorns still in play lie when a play ends neither won nor lost (empty otherwise).</summary>
    public IReadOnlyList<System.Numerics.Vector3> AcornsInPlay { get; init; } = Array.Empty<System.Numerics.Vector3>();
    /// <summary>Enough acorns saved, yet the level never ended: an acorn rests off every exit and guard.</summary>
    public bool SoftLocked => Error == null && !Won && !Lost && AcornsSaved >= MinForWin;
    /// <summary>Why the play could not run (not a level, a broken file, a behaviour that threw), or null.</summary>
    public string? Error { get; init; }
    /// <summary>The digest of the physics state after every step of the play: equal plays give equal digests.</summary>
    public ulong StateHash { get; init; }
}
