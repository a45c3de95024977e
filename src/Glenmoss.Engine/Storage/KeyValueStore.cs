using System.Buffers;
using System.Text;

namespace Glenmoss.Engine;

/// <summary>
/// The game's saved data: integer, float and text entries by key, kept in one JSON file.
/// <para>
/// Writes change the store in memory at once; <see cref="Save"/> makes every write since the last
/// save permanent together, by replacing the file atomically. A crash before or during a save leaves
/// the file as it was at the last completed save. <see cref="DeleteAll"/> is held the same way.
/// </para>
/// <para>
/// Each entry has one type. Reading an absent key, or a key written with another type (an int read
/// as a float, say), returns the caller's default. Writing a key with a new type replaces the old
/// entry. Text is stored as UTF-8, so unpaired surrogates in a string are replaced by U+FFFD when it
/// is set. Every NaN reads back as <see cref="float.NaN"/>; all other floats come back bit for bit.
/// </para>
/// <para>
/// <see cref="TrySave"/> is the save for play: a failure (a full disk, a folder in the way) never
/// throws; it is reported once through the problem log until a save succeeds again, counted in
/// <see cref="FailedSaves"/> for the player's notice, and the values stay in memory for the next try.
/// A store opened with a <see cref="Mode"/> other than <see cref="SaveMode.Saving"/> never writes.
/// </para>
/// <para>Safe to call from several threads; one store per file per process.</para>
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    private readonly Lock _gate = new();
    private readonly Dictionary<string, StoredValue> _entries;
    private readonly ArrayBufferWriter<byte> _saveBuffer = new(4096);
    private readonly string? _saveRefusal;
    private bool _changed;
    private Action<string>? _problemLog;

    private KeyValueStore(string? filePath, Dictionary<string, StoredValue> entries, string? saveRefusal, SaveMode mode = SaveMode.Saving,
        bool changed = false)
    {
        FilePath = filePath;
        _entries = entries;
        _saveRefusal = saveRefusal;
        Mode = mode;
        _changed = changed;
    }

    /// <summary>Whether this session writes the file.</summary>
    public SaveMode Mode { get; }

    /// <summary>Why the last save failed; null when it succeeded or none failed yet.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Saves through <see cref="TrySave"/> that failed in this session.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>The file this store saves to; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/>. A missing file gives an empty store. A file
    /// that cannot be read is moved aside to "&lt;name&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;", reported
    /// in one line through <paramref name="log"/>, and an empty store starts.
    /// </summary>
    public static KeyValueStore Open(string filePath, Action<string>? log = null) =>
        Open(filePath, log, SaveMode.Saving, TimeProvider.System);

    /// <param name="mode">Anything but <see cref="SaveMode.Saving"/> reads the file if it can and never
    /// touches it: nothing is moved aside and nothing saved.</param>
    public static KeyValueStore Open(string filePath, Action<string>? log, SaveMode mode) =>
        Open(filePath, log, mode, TimeProvider.System);

    internal static KeyValueStore Open(string filePath, Action<string>? log, TimeProvider clock) =>
        Open(filePath, log, SaveMode.Saving, clock);

    internal static KeyValueStore Open(string filePath, Action<string>? log, SaveMode mode, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var fullPath = Path.GetFullPath(filePath);
        var loaded = StoreFileLoader.Load(fullPath, log, clock, mayWrite: mode == SaveMode.Saving);
        return new KeyValueStore(fullPath, loaded.Entries, loaded.SaveRefusal, mode, loaded.Changed);
    }

    /// <summary>Where <see cref="TrySave"/> reports a failed save (once per run of failures).</summary>
    public void ReportProblemsTo(Action<string> log)
    {
        lock (_gate)
            _problemLog = log;
    }

    /// <summary>A store that keeps everything in memory; <see cref="Save"/> writes nothing.</summary>
    public static KeyValueStore InMemory() =>
        new(null, new Dictionary<string, StoredValue>(StringComparer.Ordinal), saveRefusal: null);

    /// <summary>The folder saved data belongs in: $XDG_DATA_HOME/glenmoss, else ~/.local/share/glenmoss.</summary>
    public static string DefaultFolder() => UserDataFolder.Resolve();

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredKind.Text, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(AsStorableText(value)));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            _changed |= _entries.Remove(key);
    }

    /// <summary>Removes every entry; the file keeps them until the next <see cref="Save"/>.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            _changed |= _entries.Count > 0;
            _entries.Clear();
        }
    }

    /// <summary>
    /// Makes every write since the last save permanent in one atomic file replace. Does nothing when
    /// nothing changed. If it throws, the file is unchanged and a later save tries again.
    /// </summary>
    /// <exception cref="IOException">
    /// The file could not be written, or it was unreadable at start-up and could not be moved aside
    /// (then saving would destroy it, so every save refuses).
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public void Save()
    {
        lock (_gate)
        {
            if (!_changed)
                return;
            if (Mode != SaveMode.Saving)
                throw new IOException($"this session does not save ({Mode})");
            if (_saveRefusal is not null)
                throw new IOException(_saveRefusal);
            if (FilePath is not null)
            {
                _saveBuffer.ResetWrittenCount();
                StoreFileFormat.Write(_saveBuffer, _entries);
                AtomicFile.Replace(FilePath, _saveBuffer.WrittenSpan);
            }
            _changed = false;
        }
    }

    /// <summary>
    /// <see cref="Save"/> for play: true when everything is saved; false, without throwing, when the
    /// save failed (reported and counted, see the class) or this session does not save.
    /// </summary>
    public bool TrySave()
    {
        lock (_gate)
        {
            if (Mode != SaveMode.Saving)
                return !_changed;
            try
            {
                Save();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                FailedSaves++;
                if (SaveProblem is null)
                    _problemLog?.Invoke($"Saving failed ({e.Message}); play goes on, the progress is kept in memory and the next save tries again.".ReplaceLineEndings(" "));
                SaveProblem = e.Message;
                return false;
            }
            if (SaveProblem is not null)
                _problemLog?.Invoke("Saving works again; the progress kept in memory is saved.");
            SaveProblem = null;
            return true;
        }
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _entries.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _entries[key] = value;
            _changed = true;
        }
    }

    // The file is UTF-8, which cannot hold an unpaired surrogate; replace it now so the value read
    // back in this session is the one that will be saved.
    private static string AsStorableText(string value) =>
        value.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF') ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(value)) : value;
}
