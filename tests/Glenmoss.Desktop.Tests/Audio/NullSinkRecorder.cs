/*
 * Runs a private sound server and a recorder as child processes, so that a test can read back what
 * was played. The constructor starts the server, waits for its socket and points this process at
 * it; StartRecording and StopRecording then bracket the playing, and Dispose stops both children
 * and removes the temporary folder. The environment variable is process-wide, so only one instance
 * can be in effect at a time.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Glenmoss.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server with one null sink whose monitor is recorded (48 kHz, stereo,
/// 16 bit): what this process plays through PulseAudio can be measured. raylib picks PulseAudio
/// through PULSE_SERVER, set in the native environment before the audio device opens.
/// </summary>
internal sealed class NullSinkRecorder : IDisposable
{
    public const int Rate = 48000;
    /// <summary>
    /// A random suffix gives each instance its own folder, and with it its own socket, home and
    /// recording.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "glenmoss-pulse-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly Process _server;
    private Process? _recorder;

    public static bool Installed => File.Exists("/usr/bin/pulseaudio") && File.Exists("/usr/bin/parec");

    public NullSinkRecorder()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "home"));
        Directory.CreateDirectory(Path.Combine(_folder, "run"));
        var socket = Path.Combine(_folder, "run", "native");
        _server = Start(null, "/usr/bin/pulseaudio",
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no",
            $"--load=module-native-protocol-unix auth-anonymous=1 socket={socket}",
            "--load=module-null-sink sink_name=game rate=48000 channels=2 format=s16le norewinds=1");
        // The socket's appearance is the sign that the server is ready; the wait gives up after
        // ten seconds.
        var wait = Stopwatch.StartNew();
        while (!File.Exists(socket) && wait.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
        if (!File.Exists(socket)) throw new InvalidOperationException("PulseAudio did not start.");
        Server = "unix:" + socket;
        // Calls libc because on Unix .NET's own SetEnvironmentVariable changes only a managed
        // copy, which native code calling getenv does not see.
        setenv("PULSE_SERVER", Server, 1);
    }

    public string Server { get; }
    private string RawFile => Path.Combine(_folder, "out.raw");

    public void StartRecording()
    {
        _recorder = Start(Server, "/usr/bin/parec", "-d", "game.monitor", "--format=s16le", $"--rate={Rate}", "--channels=2",
            "--latency-msec=20", RawFile);
        Thread.Sleep(300); // let the recorder attach before anything plays
    }

    /// <summary>Stops recording; the left channel as floats.</summary>
    public float[] StopRecording()
    {
        // Gives the last sound time to reach the file before the recorder is killed.
        Thread.Sleep(200);
        Stop(_recorder);
        var bytes = File.ReadAllBytes(RawFile);
        // A frame is four bytes, left then right, 16 bits each. Reading at i * 4 takes the left
        // sample, and the division scales it to -1 up to just under 1: 16384 becomes 0.5.
        var left = new float[bytes.Length / 4];
        for (int i = 0; i < left.Length; i++) left[i] = BitConverter.ToInt16(bytes, i * 4) / 32768f;
        return left;
    }

    private Process Start(string? pulseServer, string exe, params string[] args)
    {
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["HOME"] = Path.Combine(_folder, "home");
        info.Environment["XDG_RUNTIME_DIR"] = Path.Combine(_folder, "run");
        if (pulseServer != null) info.Environment["PULSE_SERVER"] = pulseServer;
        var p = Process.Start(info)!;
        // Output is read and dropped because a child blocks once a redirected pipe that nobody
        // reads is full.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    private static void Stop(Process? p)
    {
        if (p == null) return;
        // Also reached for a recorder that StopRecording has already disposed; HasExited then
        // throws InvalidOperationException, which is swallowed below.
        try { if (!p.HasExited) { p.Kill(); p.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        Stop(_recorder);
        Stop(_server);
        // Undoes the constructor's setting, so a device opened later does not look for the stopped
        // server.
        unsetenv("PULSE_SERVER");
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    [DllImport("libc")] private static extern int setenv(string name, string value, int overwrite);
    [DllImport("libc")] private static extern int unsetenv(string name);
}
