using System.Text;

namespace Glenmoss.Engine;

/// <summary>
/// The log's file: each line is written straight through, the file is started afresh once it would
/// pass <see cref="Cap"/> bytes (the previous one kept as "NAME.1"), and the first failure to open,
/// write or roll it turns it off with one line to <c>problems</c>, so a full disk never stops play.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long DefaultCap = 1L << 20;

    private readonly TextWriter _problems;
    private FileStream? _stream;
    private long _length;

    public LogFile(string path, TextWriter problems, long cap = DefaultCap)
    {
        Path = path;
        Cap = cap;
        _problems = problems;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            _stream = Open(FileMode.Append);
            _length = _stream.Length;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TurnOff("cannot be opened", e);
        }
    }

    public string Path { get; }
    public long Cap { get; }
    public string OldPath => Path + ".1";
    public bool IsOn => _stream != null;

    public void Write(string line)
    {
        if (_stream == null) return;
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (_length > 0 && _length + bytes.Length > Cap) Roll();
            _stream.Write(bytes);
            _stream.Flush();
            _length += bytes.Length;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TurnOff("cannot be written", e);
        }
    }

    public void Dispose()
    {
        try { _stream?.Dispose(); }
        catch (Exception e) when (IsFileProblem(e)) { }
        _stream = null;
    }

    private void Roll()
    {
        _stream!.Dispose();
        _stream = null;
        File.Move(Path, OldPath, overwrite: true);
        _stream = Open(FileMode.Create);
        _length = 0;
    }

    private FileStream Open(FileMode mode) =>
        new(Path, mode, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private void TurnOff(string what, Exception e)
    {
        Dispose();
        try { _problems.WriteLine($"glenmoss: the log file '{Path}' {what} ({e.Message}); the log goes on without it."); }
        catch (IOException) { }
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException;
}
