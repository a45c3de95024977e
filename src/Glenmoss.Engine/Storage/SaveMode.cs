namespace Glenmoss.Engine;

/// <summary>Whether this session writes its saved data, and if not, why.</summary>
public enum SaveMode
{
    /// <summary>Saves go to the file.</summary>
    Saving,
    /// <summary>Another running copy of the game owns the data folder; this one never writes there.</summary>
    AnotherCopyOwnsFolder,
    /// <summary>The data folder cannot be made or written; the game is played without saving.</summary>
    FolderNotWritable,
}
