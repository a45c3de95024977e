/*
 * Parses the command line, then prints help, reports a usage error, writes an icon or hands over
 * to DesktopRunner, returning the matching exit code.
 */
using Glenmoss.Desktop.Cli;

namespace Glenmoss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.Error != null)
        {
            Console.Error.WriteLine($"glenmoss: {parsed.Error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return CommandLineResult.UsageExitCode;
        }
        // Options is read only after help and errors have returned.
        if (parsed.Options!.WriteIcon is { } icon) return IconFile.Write(icon);
        return DesktopRunner.Run(parsed.Options);
    }
}
