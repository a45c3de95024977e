/*
 * Times the desktop program from launch to exit. Run sets up one Xvfb display and one temporary
 * home folder, which all the launches share, and Once performs a single launch. A non-zero exit
 * code throws, so a failed start ends the benchmark and never enters the figures. The folder is
 * cleaned up in either case.
 */
using System.Diagnostics;
using System.Globalization;
using Glenmoss.Desktop.Platform;

namespace Glenmoss.Bench;

/// <summary>
/// Cold start: the desktop program run afresh with --frames 1 (start, first scene, one frame drawn,
/// a normal close) under a private Xvfb, five times; prints the median and the fastest wall time.
/// </summary>
public static class StartBench
{
    private const int Runs = 5;

    public static void Run()
    {
        if (XvfbServer.FindExecutable() == null)
        {
            Console.WriteLine("start: skipped, Xvfb is not installed (Debian package xvfb)");
            return;
        }
        // The program is expected beside the bench's own assemblies; Once passes this path to
        // dotnet.
        var program = Path.Combine(AppContext.BaseDirectory, "Glenmoss.Desktop.dll");
        using var xvfb = XvfbServer.Start(1920, 1080);
        var home = Path.Combine(Path.GetTempPath(), "glenmoss-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(home);
        try
        {
            var times = new double[Runs];
            for (int i = 0; i < Runs; i++) times[i] = Once(program, xvfb.Display, home);
            // Ascending order puts the fastest at index 0 and the median of five at index 5 / 2 =
            // 2.
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"start: process start to first frame drawn and closed: median {times[Runs / 2]:0.00} s, fastest {times[0]:0.00} s"));
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    private static double Once(string program, string display, string home)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(program);
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("1");
        info.Environment["DISPLAY"] = display;
        // Points the program's home and data folders at the temporary one, away from the user's
        // own. Later launches find whatever earlier ones left there.
        info.Environment["HOME"] = home;
        info.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        info.Environment.Remove("WAYLAND_DISPLAY");
        // Started before the process is created, so the cost of launching dotnet is included.
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        // Read after the exit, so closing down is part of the time.
        double seconds = clock.Elapsed.TotalSeconds;
        if (p.ExitCode != 0) throw new InvalidOperationException($"the desktop program exited with {p.ExitCode}");
        return seconds;
    }
}
