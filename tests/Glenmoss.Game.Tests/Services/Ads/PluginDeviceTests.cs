/*
 * Checks where PluginScript gets its device answers on each platform, with a counting plug-in in
 * place of the Android one. The platform is fixed when the headless game is built, and the plug-in
 * must be set on the AndroidClass instance before the first question. The call counts then tell a
 * cached answer from a new one.
 */
using Glenmoss.Engine;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>The plug-in's device answers: cached once given, asked again while empty.</summary>
public sealed class PluginDeviceTests
{
    private sealed class CountingPlugin(Func<string, int, string?> answer) : IToolPlugin
    {
        public readonly Dictionary<string, int> Calls = new();

        public string? CallStatic(string method)
        {
            // Counted before answering, so the answer function sees 1 on the first call of a
            // method; each method has its own count.
            Calls[method] = Calls.GetValueOrDefault(method) + 1;
            return answer(method, Calls[method]);
        }
    }

    [Theory]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.WebGLPlayer)]
    public void Off_Android_the_identity_is_android_and_there_is_no_package_name(RuntimePlatform platform)
    {
        using var g = new HeadlessGame(platform: platform);
        Assert.Equal("android", PluginScript.GetUUID());
        Assert.Equal("android", PluginScript.uuid);
        Assert.Equal("android", PluginScript._AndroidId);
        Assert.Equal("", PluginScript._GetPackageName());
    }

    [Fact]
    public void On_Android_an_empty_answer_is_asked_again_and_a_given_one_is_kept()
    {
        using var g = new HeadlessGame(platform: RuntimePlatform.Android);
        // Gives null on the first call for the id and "a1b2c3" from the second on; other methods
        // get null.
        var plugin = new CountingPlugin((method, n) => method == PluginScript.GetAndroidIdMethod && n >= 2 ? "a1b2c3" : null);
        PluginScript.AndroidClass.GetInstance().Plugin = plugin;

        Assert.Null(PluginScript.GetUUID());
        Assert.Null(PluginScript.uuid);
        Assert.Equal("a1b2c3", PluginScript.GetUUID());
        Assert.Equal("a1b2c3", PluginScript.GetUUID());
        // Three GetUUID calls make two plug-in calls: the first gives null and is not kept, the
        // second gives the id, and the third is served from the kept value.
        Assert.Equal(2, plugin.Calls[PluginScript.GetAndroidIdMethod]);
    }

    [Fact]
    public void On_Android_the_package_name_is_asked_every_time()
    {
        using var g = new HeadlessGame(platform: RuntimePlatform.Android);
        var plugin = new CountingPlugin((method, _) => method == PluginScript.GetPackageNameMethod ? "com.example.glenmoss" : null);
        PluginScript.AndroidClass.GetInstance().Plugin = plugin;

        Assert.Equal("com.example.glenmoss", PluginScript._GetPackageName());
        Assert.Equal("com.example.glenmoss", PluginScript._GetPackageName());
        // Two reads, two calls: unlike the id, the package name is not kept after a good answer.
        Assert.Equal(2, plugin.Calls[PluginScript.GetPackageNameMethod]);
    }
}
