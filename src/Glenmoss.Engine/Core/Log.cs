namespace Glenmoss.Engine;

/// <summary>The debug log: plain lines to the console, to an optional file, and kept in memory for tests.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly TextWriter? _file;

    public Log(string? filePath = null, bool echoToConsole = true)
    {
        EchoToConsole = echoToConsole;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file '{filePath}' cannot be opened: {e.Message}");
        }
    }

    public bool EchoToConsole { get; set; }
    /// <summary>Keep at most this many lines in memory.</summary>
    public int MemoryLimit { get; set; } = 10_000;

    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public void Info(string line) => Write(line, Console.Out);
    public void Warning(string line) => Write(line, Console.Error);
    public void Error(string line) => Write(line, Console.Error);

    private void Write(string line, TextWriter console)
    {
        lock (_gate)
        {
            _lines.Add(line);
            if (_lines.Count > MemoryLimit) _lines.RemoveRange(0, _lines.Count - MemoryLimit);
            if (EchoToConsole) console.WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    public void Clear() { lock (_gate) _lines.Clear(); }
}

/// <summary>The current runtime's debug log, for the game's static helpers.</summary>
public static class Debug
{
    public static void Log(string line) => Runtime.Current.Log.Info(line);
    public static void LogWarning(string line) => Runtime.Current.Log.Warning(line);
    public static void LogError(string line) => Runtime.Current.Log.Error(line);
}
