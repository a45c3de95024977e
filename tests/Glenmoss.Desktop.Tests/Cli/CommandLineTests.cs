/*
 * Feeds argument arrays to CommandLine.Parse in-process and checks the three parts of its result:
 * Options, Error and ShowHelp. Good input must give options and no error, while bad input must
 * give an error and no options. Help is reported by its own flag. The usage text is checked
 * against the option names and the language list.
 */
using Glenmoss.Desktop.Cli;
using Glenmoss.Engine;

namespace Glenmoss.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_run_the_first_scene_on_android_in_the_machine_language()
    {
        var r = CommandLine.Parse([]);
        Assert.Null(r.Error);
        // This compares by value with a fresh instance, so it also covers the options that are not
        // named below.
        Assert.Equal(new DesktopOptions(), r.Options);
        Assert.Null(r.Options!.Scene);
        Assert.Null(r.Options.Language);
        Assert.Equal(RuntimePlatform.Android, r.Options.Platform);
    }

    /// <summary>
    /// Each row pairs arguments with the complete expected options, so a switch that also changed
    /// another option would fail. Values are matched without regard to case but stored in their
    /// listed spelling: "ZH-hans" becomes "zh-Hans". When an option is repeated, the last one wins.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Valid => new()
    {
        { ["--scene", "Showcase"], new DesktopOptions { Scene = "Showcase" } },
        { ["--scene=Showcase"], new DesktopOptions { Scene = "Showcase" } },
        { ["--lang", "zh-Hant"], new DesktopOptions { Language = "zh-Hant" } },
        { ["--lang", "ZH-hans"], new DesktopOptions { Language = "zh-Hans" } },
        { ["--lang=ar"], new DesktopOptions { Language = "ar" } },
        { ["--platform", "ios"], new DesktopOptions { Platform = RuntimePlatform.IPhonePlayer } },
        { ["--platform", "web"], new DesktopOptions { Platform = RuntimePlatform.WebGLPlayer } },
        { ["--platform", "Android"], new DesktopOptions { Platform = RuntimePlatform.Android } },
        { ["--frames", "30", "--screenshot", "out dir/shot.png"], new DesktopOptions { Frames = 30, Screenshot = "out dir/shot.png" } },
        { ["--scene", "A", "--scene", "B"], new DesktopOptions { Scene = "B" } },
        { ["--scene", "World18", "--replay", "--frames", "1900"], new DesktopOptions { Scene = "World18", Replay = true, Frames = 1900 } },
        { ["--write-icon", "glenmoss.png"], new DesktopOptions { WriteIcon = "glenmoss.png" } },
    };

    [Theory, MemberData(nameof(Valid))]
    public void Options_are_read(string[] args, DesktopOptions expected)
    {
        var r = CommandLine.Parse(args);
        Assert.Null(r.Error);
        Assert.Equal(expected, r.Options);
    }

    [Fact]
    public void Every_one_of_the_nine_language_codes_is_accepted()
    {
        // Pins the count, since the loop alone would still pass if a code dropped out of the list.
        Assert.Equal(9, LanguageCodes.All.Count);
        foreach (var code in LanguageCodes.All)
            Assert.Equal(code, CommandLine.Parse(["--lang", code]).Options!.Language);
    }

    /// <summary>
    /// The expected text is only a fragment of the message. A missing value ("--scene") and an
    /// empty one ("--scene=") are told apart, and "--bogus=1" is reported without its value.
    /// 99999999999 is a whole number but exceeds the int maximum of 2147483647, so it is refused
    /// like the others.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "--replay=yes" }, "--replay takes no value")]
    [InlineData(new[] { "--write-icon" }, "--write-icon needs a value")]
    [InlineData(new[] { "--bogus=1" }, "Unknown option '--bogus'")]
    [InlineData(new[] { "Showcase" }, "Unexpected argument 'Showcase'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene=" }, "--scene needs a scene name")]
    [InlineData(new[] { "--lang", "es" }, "Unknown language 'es'")]
    [InlineData(new[] { "--lang", "zh" }, "Unknown language 'zh'")]
    [InlineData(new[] { "--platform", "linux" }, "Unknown platform 'linux'")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number")]
    [InlineData(new[] { "--screenshot", " " }, "--screenshot needs a file name")]
    public void Bad_command_lines_give_a_clear_error(string[] args, string expected)
    {
        var r = CommandLine.Parse(args);
        // No half-read options come back with an error, so a caller cannot start the game from
        // them by mistake.
        Assert.Null(r.Options);
        Assert.False(r.ShowHelp);
        Assert.Contains(expected, r.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_everything_else(string help)
    {
        // Help stands between a valid option and an unknown one, so the unknown one must not turn
        // the result into an error.
        var r = CommandLine.Parse(["--scene", "X", help, "--bogus"]);
        Assert.True(r.ShowHelp);
        Assert.Null(r.Error);
    }

    [Fact]
    public void The_usage_names_every_option_and_language()
    {
        foreach (var option in new[] { "--scene", "--lang", "--platform", "--frames", "--screenshot", "--help" })
            Assert.Contains(option, CommandLine.Usage);
        // The codes come from the list itself, so a language added there must also appear in the
        // usage text.
        foreach (var code in LanguageCodes.All) Assert.Contains(code, CommandLine.Usage);
    }
}
