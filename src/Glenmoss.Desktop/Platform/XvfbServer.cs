using System.Diagnostics;

namespace Glenmoss.Desktop.Platform;

/// <summary>
/// A private virtual X display for window tests and benchmarks: Xvfb picks a free display number
/// itself (-displayfd) and goes away with this object.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    private XvfbServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    /// <summary>The DISPLAY value, such as ":42".</summary>
    public string Display { get; }

    public static string? FindExecutable()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin").Split(':').Append("/usr/bin"))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Starts Xvfb with one screen of the given size; throws when it does not come up in time.</summary>
    public static XvfbServer Start(int width = 1920, int height = 1080, TimeSpan? timeout = null)
    {
        var exe = FindExecutable() ?? throw new InvalidOperationException("Xvfb is not installed (Debian package xvfb).");
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-nolisten", "unix" })
            info.ArgumentList.Add(a);
        // An abstract socket only: no files left in /tmp/.X11-unix by a killed run.
        var process = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(timeout ?? TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            process.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display.");
        }
        return new XvfbServer(process, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill();
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
