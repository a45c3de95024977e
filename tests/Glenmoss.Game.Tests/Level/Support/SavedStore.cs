using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Level.Support;

/// <summary>A store file in a fresh temporary folder; <see cref="Reopen"/> reads back only what was flushed.</summary>
internal sealed class SavedStore : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "glenmoss-level-" + Guid.NewGuid().ToString("N"));

    public SavedStore()
    {
        Directory.CreateDirectory(_folder);
        Store = KeyValueStore.Open(FilePath);
    }

    public string FilePath => Path.Combine(_folder, KeyValueStore.FileName);
    public KeyValueStore Store { get; }

    public KeyValueStore Reopen() => KeyValueStore.Open(FilePath);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
