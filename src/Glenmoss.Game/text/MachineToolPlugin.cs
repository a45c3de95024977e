using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>
/// The plug-in of this build: it answers "GetLanguage" with the machine's language tag (the
/// engine's, from the locale or the --lang option) and has no answer to anything else.
/// </summary>
public sealed class MachineToolPlugin : IToolPlugin
{
    public const string GetLanguageMethod = "GetLanguage";

    private readonly Func<string> machineLanguage;

    public MachineToolPlugin(Func<string> machineLanguage)
    {
        this.machineLanguage = machineLanguage;
    }

    public static MachineToolPlugin ForCurrentRuntime()
    {
        var application = Runtime.Current.Application;
        return new MachineToolPlugin(() => application.SystemLanguage);
    }

    public string? CallStatic(string method)
        => method == GetLanguageMethod ? WithLikelyScript(machineLanguage()) : null;

    /// <summary>
    /// A phone reports Chinese with its script; a bare "zh" locale is most often simplified
    /// Chinese, so it is reported as "zh-Hans". Every other tag is reported as it is.
    /// </summary>
    public static string WithLikelyScript(string tag)
        => tag.Equals("zh", StringComparison.OrdinalIgnoreCase) ? "zh-Hans" : tag;
}
