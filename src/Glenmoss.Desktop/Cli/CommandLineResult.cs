namespace Glenmoss.Desktop.Cli;

/// <summary>The outcome of reading the arguments: options to run with, a request for help, or an error.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, bool ShowHelp, string? Error)
{
    /// <summary>Exit code for a command line that could not be read.</summary>
    public const int UsageExitCode = 2;

    public static CommandLineResult Run(DesktopOptions options) => new(options, false, null);
    public static CommandLineResult Help() => new(null, true, null);
    public static CommandLineResult Fail(string error) => new(null, false, error);
}
