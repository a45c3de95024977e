namespace Glenmoss.Engine;

/// <summary>
/// The debug log: plain lines to the console, to an optional file, and kept in memory for tests.
/// Writing never throws. A message repeated over and over reaches the console and the file once,
/// then only as counts (see <see cref="LogRepeats"/>); the file is capped (see <see cref="LogFile"/>).
/// </summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly LogFile? _file;
    private readonly LogRepeats _repeats = new();

    public Log(string? filePath = null, bool echoToConsole = true)
        : this(filePath, echoToConsole, LogFile.DefaultCap, problems: null) { }

    /// <param name="problems">Where the one line about a failing log file goes; standard error when null.</param>
    internal Log(string? filePath, bool echoToConsole, long fileCap, TextWriter? problems)
    {
        EchoToConsole = echoToConsole;
        if (filePath != null) _file = new LogFile(filePath, problems ?? Console.Error, fileCap);
    }

    public bool EchoToConsole { get; set; }
    /// <summary>Keep at most this many lines in memory.</summary>
    public int MemoryLimit { get; set; } = 10_000;

    /// <summary>The log file is being written (false when there is none or it failed).</summary>
    public bool FileIsOn { get { lock (_gate) return _file?.IsOn ?? false; } }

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
            var written = _repeats.Filter(line);
            if (written != null) Emit(written, console);
        }
    }

    private void Emit(string line, TextWriter console)
    {
        if (EchoToConsole)
        {
            try { console.WriteLine(line); }
            catch (IOException) { } // a closed terminal is no reason to stop
        }
        _file?.Write(line);
    }

    public void Clear() { lock (_gate) _lines.Clear(); }

    /// <summary>Writes the totals of repeated messages and closes the file.</summary>
    public void Close()
    {
        lock (_gate)
        {
            foreach (var total in _repeats.Totals().ToList()) Emit(total, Console.Error);
            _file?.Dispose();
        }
    }
}

/// <summary>The current runtime's debug log, for the game's static helpers.</summary>
public static class Debug
{
    public static void Log(string line) => Runtime.Current.Log.Info(line);
    public static void LogWarning(string line) => Runtime.Current.Log.Warning(line);
    public static void LogError(string line) => Runtime.Current.Log.Error(line);
}
