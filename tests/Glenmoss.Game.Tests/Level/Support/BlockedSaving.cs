using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Level.Support;

/// <summary>
/// Makes every save of a store file fail until <see cref="Clear"/>, in ways that fail for root too:
/// a folder where the save's temporary file goes (the saved file stays as it was), or a folder in
/// place of the save file itself.
/// </summary>
internal sealed class BlockedSaving
{
    public const string TemporaryFolder = "a folder where the temporary file goes";
    public const string FolderForFile = "a folder in place of the save file";

    private readonly string _blocker;

    public BlockedSaving(string storeFile, string how)
    {
        _blocker = how == FolderForFile ? storeFile : storeFile + ".tmp";
        if (how == FolderForFile) File.Delete(storeFile);
        Directory.CreateDirectory(Path.Combine(_blocker, "inside"));
    }

    public static TheoryData<string> Ways => new() { TemporaryFolder, FolderForFile };

    public void Clear() => Directory.Delete(_blocker, recursive: true);
}
