using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Menus.Support;

/// <summary>A store file in a fresh temporary folder; <see cref="Saved"/> reads back only what was flushed.</summary>
internal sealed class TempStore : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "glenmoss-menus-" + Guid.NewGuid().ToString("N"));

    public TempStore()
    {
        Directory.CreateDirectory(_folder);
        Store = KeyValueStore.Open(Path.Combine(_folder, KeyValueStore.FileName));
    }

    public KeyValueStore Store { get; }

    /// <summary>The store as a new run would find it.</summary>
    public KeyValueStore Saved() => KeyValueStore.Open(Path.Combine(_folder, KeyValueStore.FileName));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
