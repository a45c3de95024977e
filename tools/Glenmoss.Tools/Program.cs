/*
 * Entry point of the tools: the first argument picks a command, and that command's exit code
 * becomes the process's own. No command or an unknown one prints the usage and returns 2.
 */
using Glenmoss.Tools.Levels;
using Glenmoss.Tools.Loc;
using Glenmoss.Tools.Sound;

namespace Glenmoss.Tools;

public static class Program
{
    public static int Main(string[] args)
    {
        var command = args.Length > 0 ? args[0] : "";
        // Drops the command name, so "loc build --content X" reaches LocCommand as "build",
        // "--content", "X".
        var rest = args.Length > 0 ? args[1..] : Array.Empty<string>();
        switch (command)
        {
            case "loc":
                return LocCommand.Run(rest, Console.Out, Console.Error);
            case "sound":
                return SoundCommand.Run(rest, Console.Out, Console.Error);
            case "level":
                return LevelCheckCommand.Run(rest, Console.Out, Console.Error);
            default:
                Console.Error.WriteLine("usage: glenmoss-tools <command>");
                Console.Error.WriteLine("  " + LocCommand.Usage);
                Console.Error.WriteLine("  " + SoundCommand.Usage);
                Console.Error.WriteLine("  " + LevelCheckCommand.Usage);
                Console.Error.WriteLine("  " + LevelSweepCommand.Usage);
                return 2;
        }
    }
}
