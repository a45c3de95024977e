/*
 * Turns the argument list into a CommandLineResult: options to run with, a help request or one
 * error message. Parse walks the arguments from left to right and stops at the first help request
 * or error, so later arguments are then not looked at. It splits each option into name and value
 * and passes them to Apply, which checks the value and returns an updated copy of the options.
 * Nothing is printed here, and whether a scene exists or a file can be written is not checked.
 */
using System.Globalization;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Cli;

/// <summary>
/// Reads the program's arguments. Options take their value as the next argument or after '='
/// ("--scene Showcase" or "--scene=Showcase"); a repeated option keeps its last value.
/// </summary>
public static class CommandLine
{
    public const string Usage =
        """
        Usage: Glenmoss.Desktop [options]

          --scene NAME        start scene (default: the game's first scene)
          --lang CODE         language, overriding the machine's locale:
                              en, zh-Hans, zh-Hant, ja, ko, fr, ru, de, ar
          --platform NAME     build edition: android (default), ios or web
          --frames N          run N frames with a fixed frame time, then quit
          --screenshot FILE   save the last frame as a PNG before quitting
                              (after --frames frames, or after the first frame)
          --replay            play the start scene's recorded solution, as the
                              level's hint button does (with --frames and
                              --screenshot: a picture of the solved level)
          --write-icon FILE   save the program's 256 px icon as a PNG and quit
          --help              show this text
        """;

    /// <summary>
    /// Names are matched exactly, letter case included. A new option with a value needs an entry
    /// here, a case in Apply and a line in Usage.
    /// </summary>
    private static readonly string[] ValueOptions = ["--scene", "--lang", "--platform", "--frames", "--screenshot", "--write-icon"];
    private static readonly string[] Flags = ["--replay"];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help wins over whatever valid options came before it, but an error earlier in the
            // list has already ended the parse.
            if (arg is "--help" or "-h") return CommandLineResult.Help();
            if (arg == "--replay")
            {
                options = options with { Replay = true };
                continue;
            }
            // Caught before the general split so that "--replay=1" is told it takes no value,
            // instead of being called unknown.
            if (Flags.Any(f => arg.StartsWith(f + "=", StringComparison.Ordinal)))
                return CommandLineResult.Fail($"Option {arg[..arg.IndexOf('=', StringComparison.Ordinal)]} takes no value.");

            string name = arg, value;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only, so "--scene=a=b" gives the value "a=b". "--scene="
            // gives an empty value, which Apply turns down.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                if (!ValueOptions.Contains(name)) return Unknown(name);
            }
            else
            {
                if (!ValueOptions.Contains(name)) return Unknown(arg);
                if (i + 1 >= args.Count) return CommandLineResult.Fail($"Option {name} needs a value.");
                // Takes the next argument as it stands, even one starting with dashes, and moves i
                // past it so the loop does not read it as an option.
                value = args[++i];
            }

            var (next, error) = Apply(options, name, value);
            if (error != null) return CommandLineResult.Fail(error);
            options = next!;
        }
        return CommandLineResult.Run(options);
    }

    private static CommandLineResult Unknown(string arg) => CommandLineResult.Fail(
        arg.StartsWith('-') ? $"Unknown option '{arg}'." : $"Unexpected argument '{arg}' (options start with --).");

    /// <summary>
    /// Exactly one half of the result is non-null: the changed copy or the error. Parse relies on
    /// this when it uses the options after checking only the error.
    /// </summary>
    private static (DesktopOptions? Options, string? Error) Apply(DesktopOptions options, string name, string value)
    {
        switch (name)
        {
            case "--scene":
                if (string.IsNullOrWhiteSpace(value)) return (null, "Option --scene needs a scene name.");
                return (options with { Scene = value }, null);
            case "--lang":
                // Stores the spelling of the list, so "ZH-HANS" becomes "zh-Hans" and later code
                // can compare codes exactly.
                var code = LanguageCodes.Canonical(value);
                if (code == null) return (null, $"Unknown language '{value}' for --lang (one of: {string.Join(", ", LanguageCodes.All)}).");
                return (options with { Language = code }, null);
            case "--platform":
                // Null marks an unknown name. Lowercasing is invariant so that "IOS" matches under
                // any machine locale, Turkish included.
                RuntimePlatform? platform = value.ToLowerInvariant() switch
                {
                    "android" => RuntimePlatform.Android,
                    "ios" => RuntimePlatform.IPhonePlayer,
                    "web" => RuntimePlatform.WebGLPlayer,
                    _ => null,
                };
                if (platform == null) return (null, $"Unknown platform '{value}' for --platform (android, ios or web).");
                return (options with { Platform = platform.Value }, null);
            case "--frames":
                // NumberStyles.None admits digits only, so "+5", "-1" and " 5" fail, as does
                // 3000000000, which overflows an int; "0" parses but is below 1.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return (null, $"Option --frames needs a whole number of at least 1, not '{value}'.");
                return (options with { Frames = frames }, null);
            case "--screenshot":
                if (string.IsNullOrWhiteSpace(value)) return (null, "Option --screenshot needs a file name.");
                return (options with { Screenshot = value }, null);
            case "--write-icon":
                if (string.IsNullOrWhiteSpace(value)) return (null, "Option --write-icon needs a file name.");
                return (options with { WriteIcon = value }, null);
            // Reached only if a name is listed in ValueOptions without a case here, since Parse
            // turns other names away first.
            default:
                return (null, $"Unknown option '{name}'.");
        }
    }
}
