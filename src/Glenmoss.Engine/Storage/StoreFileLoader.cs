namespace Glenmoss.Engine;

/// <summary>
/// Loads the store file at start-up. A missing file is an empty store. Only a regular file of at
/// most <see cref="MaxFileSize"/> bytes is read; anything else at the path (a folder, a FIFO, a
/// device) or a file that cannot be parsed is set aside (never deleted), reported in one log line,
/// and an empty store starts instead. Entries of an unknown shape are left out and reported, the
/// others kept, and a copy of the original file is set aside. When the session may not write
/// (another copy of the game owns the folder, or it is read-only), nothing is moved or copied.
/// </summary>
internal static class StoreFileLoader
{
    public const long MaxFileSize = 16L << 20;
    private const int DroppedListed = 5;

    /// <param name="SaveRefusal">Why saving must not touch the file, or null when it may.</param>
    /// <param name="Changed">The entries differ from the file, which the next save should mend.</param>
    public readonly record struct Result(Dictionary<string, StoredValue> Entries, string? SaveRefusal, bool Changed = false);

    public static Result Load(string path, Action<string>? log, TimeProvider clock, bool mayWrite = true)
    {
        string reason;
        try
        {
            var bytes = ReadIfPresent(path);
            if (bytes == null)
                return new Result(Empty(), SaveRefusal: null);
            var contents = StoreFileFormat.Read(bytes);
            return contents.Dropped.Count == 0
                ? new Result(contents.Entries, SaveRefusal: null)
                : KeepReadableEntries(path, contents, log, clock, mayWrite);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Result(Empty(), SaveRefusal: null);
        }
        catch (StoreFormatException e)
        {
            reason = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }

        if (!mayWrite)
        {
            Report(log, $"Saved data '{path}' could not be read ({reason}); started with empty saved data.");
            return new Result(Empty(), SaveRefusal: null);
        }
        try
        {
            var aside = UnreadableFileSetAside.Move(path, clock.GetLocalNow());
            Report(log, $"Saved data '{path}' could not be read ({reason}); moved it to '{aside}' and started with empty saved data.");
            return new Result(Empty(), SaveRefusal: null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving would replace a file we could neither read nor keep, so this session does not save.
            Report(log, $"Saved data '{path}' could not be read ({reason}) nor moved aside ({e.Message}); " +
                        "started with empty saved data that will not be saved this session.");
            return new Result(Empty(), $"Saved data is not saved: '{path}' could not be read nor moved aside at start-up.");
        }
    }

    /// <returns>The file's bytes, or null when there is nothing at the path.</returns>
    private static byte[]? ReadIfPresent(string path)
    {
        var (kind, size) = PathProbe.Probe(path);
        switch (kind)
        {
            case PathKind.Missing:
                return null;
            case PathKind.Folder:
                throw new StoreFormatException("it is a folder, not a file");
            case PathKind.Special:
                throw new StoreFormatException("it is not a regular file");
        }
        if (size > MaxFileSize)
            throw new StoreFormatException(TooLarge);

        // Read with a bound too, in case the file grows between the look and the read.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        using var bytes = new MemoryStream(capacity: (int)size);
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            bytes.Write(chunk, 0, read);
            if (bytes.Length > MaxFileSize)
                throw new StoreFormatException(TooLarge);
        }
        return bytes.ToArray();
    }

    private static string TooLarge => $"it is larger than {MaxFileSize >> 20} MB";

    private static Result KeepReadableEntries(string path, StoreFileFormat.Contents contents, Action<string>? log,
        TimeProvider clock, bool mayWrite)
    {
        var dropped = string.Join("; ", contents.Dropped.Take(DroppedListed))
                      + (contents.Dropped.Count > DroppedListed ? $"; and {contents.Dropped.Count - DroppedListed} more" : "");
        var what = $"Saved data '{path}' had entries that could not be read, left out ({dropped}); " +
                   $"kept the other {contents.Entries.Count}";
        if (!mayWrite)
        {
            Report(log, what + ".");
            return new Result(contents.Entries, SaveRefusal: null);
        }
        try
        {
            var copy = UnreadableFileSetAside.Copy(path, clock.GetLocalNow());
            Report(log, $"{what} and copied the original file to '{copy}'.");
            // The next save writes the file without the bad entries.
            return new Result(contents.Entries, SaveRefusal: null, Changed: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy, the original stays in place until something else is saved.
            Report(log, $"{what}; the original file could not be copied aside ({e.Message}).");
            return new Result(contents.Entries, SaveRefusal: null);
        }
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    // One line, whatever the file or the parser put into the reason.
    private static void Report(Action<string>? log, string message) =>
        log?.Invoke(message.ReplaceLineEndings(" "));
}
