/*
 * Starts the desktop DLL with dotnet, waits for it within a time limit and returns its exit code
 * with the text of both output streams. A missing build or a timeout fails the calling test,
 * whereas a non-zero exit code is returned for the caller to judge.
 */
using System.Diagnostics;

namespace Glenmoss.Desktop.Tests.Support;

/// <summary>Runs the built desktop program as a child process with `dotnet`, arguments passed as a list.</summary>
public static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        Assert.True(File.Exists(RepoPaths.DesktopDll), $"The desktop program is not built: {RepoPaths.DesktopDll}");
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        info.ArgumentList.Add(RepoPaths.DesktopDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        // A null value removes a variable the child would inherit; any other value sets or
        // replaces it.
        if (environment != null)
            foreach (var (k, v) in environment)
                if (v == null) info.Environment.Remove(k);
                else info.Environment[k] = v;

        using var process = Process.Start(info)!;
        // Both streams are read while the child runs, because a full pipe would block its writes
        // and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The desktop program did not finish within {timeoutSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
