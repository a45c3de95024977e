using Glenmoss.Engine;
using static g.txt.GTXTStorageLoc;

namespace Glenmoss.Game;

/// <summary>The bridge to the maker's Android plug-in class, and the device-language mapping.</summary>
public static partial class PluginScript
{
    /// <summary>What the language call gives off the Android platform (four letters).</summary>
    public const string NoPluginLanguage = "null";

    private sealed class Shared
    {
        public string? _Language;
    }

    private static Shared State => Runtime.Current.Service(() => new Shared());

    /// <summary>The cached language tag of the plug-in; absent until a call returned one.</summary>
    public static string? _Language => State._Language;

    /// <summary>
    /// The handle to the plug-in class, made once per run. On the Android platform it holds this
    /// build's plug-in; elsewhere there is no plug-in.
    /// </summary>
    public sealed class AndroidClass
    {
        public const string ClassName = "com.corvane.common.Tool";

        private readonly Runtime runtime;

        private AndroidClass(Runtime runtime)
        {
            this.runtime = runtime;
            Plugin = IsAndroidPlatform() ? MachineToolPlugin.ForCurrentRuntime() : null;
        }

        public static AndroidClass GetInstance()
        {
            var runtime = Runtime.Current;
            return runtime.Service(() => new AndroidClass(runtime));
        }

        /// <summary>The plug-in class; null when there is none. Tests put their own here.</summary>
        public IToolPlugin? Plugin { get; set; }

        public bool IsAndroidPlatform() => runtime.Application.Platform == RuntimePlatform.Android;

        /// <summary>Calls a static method of the plug-in class; null when it gives nothing or there is no plug-in.</summary>
        public string? CallStatic(string method) => Plugin?.CallStatic(method);
    }

    /// <summary>
    /// The device's language tag from the plug-in on Android (kept once a call gives one; a call
    /// that gives nothing is repeated next time); "null" on other platforms.
    /// </summary>
    public static string? _GetLanguage()
    {
        var state = State;
        if (state._Language != null) return state._Language;
        var android = AndroidClass.GetInstance();
        if (!android.IsAndroidPlatform())
        {
            state._Language = NoPluginLanguage;
            return state._Language;
        }
        var tag = android.CallStatic(MachineToolPlugin.GetLanguageMethod);
        if (tag != null) state._Language = tag;
        return tag;
    }

    /// <summary>Maps the machine's language to one of the nine; any other language gives English.</summary>
    public static ELanguage GetLanguage()
    {
        var system = SystemLanguages.FromTag(Runtime.Current.Application.SystemLanguage);
        return system switch
        {
            SystemLanguage.Russian => ELanguage.ru,
            SystemLanguage.Japanese => ELanguage.jp,
            SystemLanguage.Korean => ELanguage.ko,
            SystemLanguage.French => ELanguage.fr,
            SystemLanguage.German => ELanguage.de,
            SystemLanguage.Arabic => ELanguage.ar,
            SystemLanguage.ChineseSimplified => ELanguage.zh,
            SystemLanguage.ChineseTraditional => ELanguage.zh_tw,
            SystemLanguage.Chinese => ChineseOfUnstatedScript(),
            _ => ELanguage.en,
        };
    }

    // On Android the plug-in's tag tells the script; no answer counts as traditional, like any
    // tag that is not "zh-Hans...".
    private static ELanguage ChineseOfUnstatedScript()
    {
        if (!AndroidClass.GetInstance().IsAndroidPlatform()) return ELanguage.zh;
        var tag = _GetLanguage();
        return tag != null && tag.StartsWith("zh-Hans", StringComparison.Ordinal) ? ELanguage.zh : ELanguage.zh_tw;
    }
}
