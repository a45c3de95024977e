namespace Glenmoss.Engine;

/// <summary>
/// Loads the store file at start-up. A missing file is an empty store. A file that cannot be read or
/// parsed is set aside (never deleted), reported in one log line, and an empty store starts instead.
/// </summary>
internal static class StoreFileLoader
{
    /// <param name="SaveRefusal">Why saving must not touch the file, or null when it may.</param>
    public readonly record struct Result(Dictionary<string, StoredValue> Entries, string? SaveRefusal);

    public static Result Load(string path, Action<string>? log, TimeProvider clock)
    {
        string reason;
        try
        {
            var bytes = File.ReadAllBytes(path);
            return new Result(StoreFileFormat.Read(bytes), SaveRefusal: null);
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

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);

    // One line, whatever the file or the parser put into the reason.
    private static void Report(Action<string>? log, string message) =>
        log?.Invoke(message.ReplaceLineEndings(" "));
}
