using Glenmoss.Engine;

namespace Glenmoss.Game;

/// <summary>The plug-in's device answers, kept for the run once given. Nothing in the game asks for them.</summary>
public static partial class PluginScript
{
    public const string GetAndroidIdMethod = "GetAndroidId";
    public const string GetPackageNameMethod = "GetPackageName";
    public const string NoPluginAndroidId = "android";

    private sealed class DeviceAnswers
    {
        public string? uuid;
        public string? _AndroidId;
    }

    private static DeviceAnswers Device => Runtime.Current.Service(() => new DeviceAnswers());

    /// <summary>The cached device identity; absent until first given.</summary>
    public static string? uuid => Device.uuid;

    /// <summary>The cached Android identifier; absent until first given.</summary>
    public static string? _AndroidId => Device._AndroidId;

    /// <summary>The plug-in's Android identifier on Android, "android" elsewhere; an empty answer is asked again next time.</summary>
    public static string? _GetAndroidId()
    {
        var device = Device;
        if (device._AndroidId != null) return device._AndroidId;
        var android = AndroidClass.GetInstance();
        device._AndroidId = android.IsAndroidPlatform() ? android.CallStatic(GetAndroidIdMethod) : NoPluginAndroidId;
        return device._AndroidId;
    }

    public static string? GetUUID()
    {
        var device = Device;
        return device.uuid ??= _GetAndroidId();
    }

    /// <summary>The plug-in's package name on Android, asked each time; the empty text elsewhere.</summary>
    public static string? _GetPackageName()
    {
        var android = AndroidClass.GetInstance();
        return android.IsAndroidPlatform() ? android.CallStatic(GetPackageNameMethod) : "";
    }
}
