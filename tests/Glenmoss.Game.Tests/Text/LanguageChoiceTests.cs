/*
 * Follows the choice of game language from the machine's tag to an ELanguage value.
 * SystemLanguages.FromTag reads the tag, PluginScript.GetLanguage maps the result, and Chinese
 * without a script or region is settled by asking the tool plug-in on Android. Most tests start a
 * game from temporary content with a chosen language and platform, then query static members that
 * answer for the running game. The game is declared after its content, so it is disposed first.
 */
using Glenmoss.Engine;
using static g.txt.GTXTStorageLoc;

namespace Glenmoss.Game.Tests.Text;

public class LanguageChoiceTests
{
    /// <summary>
    /// Answers GetLanguage with a tag the test can change midway, and counts calls so that caching
    /// can be seen from outside.
    /// </summary>
    private sealed class FakePlugin(string? tag) : IToolPlugin
    {
        public int Calls;
        public string? Tag = tag;

        public string? CallStatic(string method)
        {
            // Counted before the method name is checked, so calls for other methods would show up
            // too.
            Calls++;
            return method == "GetLanguage" ? Tag : null;
        }
    }

    /// <summary>
    /// Separators, letter case and an encoding suffix do not matter: "zh_HK.UTF-8" is Chinese with
    /// region HK, hence traditional. A bare "zh" stays undecided as Chinese, and languages the game
    /// lacks become Other.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("es-ES", SystemLanguage.Other)]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Other)]
    [InlineData("", SystemLanguage.Other)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko", SystemLanguage.Korean)]
    [InlineData("fr-CA", SystemLanguage.French)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]  // the script outranks the region
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-CHT", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("ZH", SystemLanguage.Chinese)]
    public void Language_tags_are_read_by_language_script_and_region(string tag, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguages.FromTag(tag));
    }

    /// <summary>
    /// A language without a table falls back to English, as Spanish does here. The game's own names
    /// differ from the tags in places, such as jp for "ja".
    /// </summary>
    [Theory]
    [InlineData("es-ES", ELanguage.en)]
    [InlineData("en-GB", ELanguage.en)]
    [InlineData("ru-RU", ELanguage.ru)]
    [InlineData("ja-JP", ELanguage.jp)]
    [InlineData("ko-KR", ELanguage.ko)]
    [InlineData("fr-FR", ELanguage.fr)]
    [InlineData("de-DE", ELanguage.de)]
    [InlineData("ar-SA", ELanguage.ar)]
    [InlineData("zh-CN", ELanguage.zh)]
    [InlineData("zh-TW", ELanguage.zh_tw)]
    public void The_machine_language_maps_to_one_of_nine(string machine, ELanguage expected)
    {
        using var content = new TempContent();
        using var game = content.Game(language: machine);
        Assert.Equal(expected, PluginScript.GetLanguage());
    }

    /// <summary>
    /// The prefix test is case-sensitive, so "zh-hans-CN" counts as traditional, and so does a
    /// missing answer.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans-CN", ELanguage.zh)]
    [InlineData("zh-Hans", ELanguage.zh)]
    [InlineData("zh-Hant-TW", ELanguage.zh_tw)]
    [InlineData("zh-CN", ELanguage.zh_tw)]   // only a tag starting "zh-Hans" counts as simplified
    [InlineData("zh-hans-CN", ELanguage.zh_tw)]
    [InlineData(null, ELanguage.zh_tw)]      // no answer from the plug-in
    public void Chinese_of_unstated_script_on_Android_asks_the_plug_in(string? pluginTag, ELanguage expected)
    {
        using var content = new TempContent();
        using var game = content.Game(language: "zh", platform: RuntimePlatform.Android);
        // The stub has to be in place before the first query, because a non-null answer is kept.
        PluginScript.AndroidClass.GetInstance().Plugin = new FakePlugin(pluginTag);
        Assert.Equal(expected, PluginScript.GetLanguage());
    }

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer)]
    [InlineData(RuntimePlatform.WebGLPlayer)]
    [InlineData(RuntimePlatform.LinuxPlayer)]
    public void Chinese_of_unstated_script_elsewhere_is_simplified_and_the_plug_in_is_absent(RuntimePlatform platform)
    {
        using var content = new TempContent();
        using var game = content.Game(language: "zh", platform: platform);
        Assert.Null(PluginScript.AndroidClass.GetInstance().Plugin);
        Assert.Equal(ELanguage.zh, PluginScript.GetLanguage());
        // Without a plug-in the answer is the four-letter text "null", not a null reference.
        Assert.Equal("null", PluginScript._GetLanguage());
        Assert.Equal("null", PluginScript._Language);
    }

    [Fact]
    public void This_builds_plug_in_reports_the_machine_tag_and_a_bare_zh_as_simplified()
    {
        using var content = new TempContent();
        // The default platform comes with a real plug-in. It completes the bare "zh" to "zh-Hans",
        // which carries the prefix that GetLanguage takes as simplified.
        using var game = content.Game(language: "zh");
        Assert.IsType<MachineToolPlugin>(PluginScript.AndroidClass.GetInstance().Plugin);
        Assert.Equal("zh-Hans", PluginScript._GetLanguage());
        Assert.Equal(ELanguage.zh, PluginScript.GetLanguage());
        Assert.Null(PluginScript.AndroidClass.GetInstance().CallStatic("GetAndroidId"));
    }

    [Fact]
    public void The_plug_in_answer_is_cached_once_given_and_asked_again_while_absent()
    {
        using var content = new TempContent();
        using var game = content.Game(language: "zh");
        var plugin = new FakePlugin(null);
        PluginScript.AndroidClass.GetInstance().Plugin = plugin;

        // A null answer is not kept, so both queries reach the plug-in.
        Assert.Null(PluginScript._GetLanguage());
        Assert.Null(PluginScript._GetLanguage());
        Assert.Equal(2, plugin.Calls);

        plugin.Tag = "zh-Hans-CN";
        Assert.Equal("zh-Hans-CN", PluginScript._GetLanguage());
        // The changed tag must go unnoticed: the third call's answer was stored, so the count
        // stays at 3.
        plugin.Tag = "zh-Hant-TW";
        Assert.Equal("zh-Hans-CN", PluginScript._GetLanguage());
        Assert.Equal(3, plugin.Calls);
    }

    [Fact]
    public void Each_runtime_starts_with_its_own_language_state()
    {
        using var content = new TempContent();
        // The inner block disposes the first game before the second one starts.
        using (var first = content.Game(language: "de-DE"))
        {
            // InitLanguage takes the machine's language into the text store's state, which is what
            // the GetLanguage imported from GTXTStorageLoc reads.
            Assert.Equal(ELanguage.de, InitLanguage());
            Assert.Equal(ELanguage.de, GetLanguage());
        }
        // InitLanguage is left out here on purpose: English in spite of a German machine shows
        // that nothing carried over from the first game.
        using var second = content.Game(language: "de-DE");
        Assert.Equal(ELanguage.en, GetLanguage());
    }
}
