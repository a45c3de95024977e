/*
 * Covers how GameSettings turns a settings file and environment variables into values. Load takes
 * a folder and a lookup function for variables, so the tests hand in their own lookup and the
 * machine's real environment plays no part. Get throws when a setting is missing, while Find
 * returns null; Parse checks the JSON text alone. The last two tests read the game's shipped
 * content instead of temporary files.
 */
using Glenmoss.Game.Tests.Text;

namespace Glenmoss.Game.Tests.Services;

public class GameSettingsTests
{
    [Theory]
    [InlineData("nameHashSecret", "GLENMOSS_NAME_HASH_SECRET")]
    [InlineData("storeAppId", "GLENMOSS_STORE_APP_ID")]
    [InlineData("adConfigServer", "GLENMOSS_AD_CONFIG_SERVER")]
    [InlineData("simple", "GLENMOSS_SIMPLE")]
    public void Environment_names_are_the_setting_name_in_capitals(string name, string environment)
    {
        // Each capital inside the name begins a new word: nameHashSecret becomes NAME_HASH_SECRET
        // behind the GLENMOSS_ prefix, and "simple" gains no underscore.
        Assert.Equal(environment, GameSettings.EnvironmentName(name));
    }

    [Fact]
    public void The_environment_overrides_the_file_and_an_empty_variable_does_not()
    {
        using var content = new TempContent();
        // One variable carries a value and one is empty, so a single load shows both rules: 777
        // replaces the file's store id, while the gold secret still comes from the file.
        var env = new Dictionary<string, string> { ["GLENMOSS_STORE_APP_ID"] = "777", ["GLENMOSS_GOLD_HASH_SECRET"] = "" };
        var settings = GameSettings.Load(content.Root, n => env.GetValueOrDefault(n));
        Assert.Equal("777", settings.Get("storeAppId"));
        Assert.Equal("gold-secret-for-tests", settings.Get("goldHashSecret"));
    }

    [Fact]
    public void A_missing_setting_names_the_file_and_variable_and_no_value_is_ever_printed()
    {
        using var content = new TempContent();
        var settings = GameSettings.Load(content.Root, _ => null);
        var e = Assert.Throws<InvalidDataException>(() => settings.Get("noSuchSetting"));
        Assert.Contains("settings.json", e.Message);
        Assert.Contains("GLENMOSS_NO_SUCH_SETTING", e.Message);
        // The test secrets share this ending, as in "gold-secret-for-tests", so one search covers
        // them all.
        Assert.DoesNotContain("secret-for-tests", settings.ToString());
    }

    [Fact]
    public void Without_a_file_only_the_environment_counts()
    {
        // The folder has a fresh random name and is not created, so there is no file to find.
        var root = Path.Combine(Path.GetTempPath(), "glenmoss-none-" + Guid.NewGuid().ToString("N"));
        var settings = GameSettings.Load(root, n => n == "GLENMOSS_STORE_APP_ID" ? "5" : null);
        Assert.Equal("5", settings.Get("storeAppId"));
        // The message also says that the file itself is missing, which tells this case from a file
        // that lacks the setting.
        Assert.Contains("(missing)", Assert.Throws<InvalidDataException>(() => settings.Get("adConfigServer")).Message);
    }

    [Theory]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{\"storeAppId\": 12}", "must be a text")]
    [InlineData("{ not json", "not valid JSON")]
    public void A_broken_settings_file_is_a_clear_error(string json, string problem)
    {
        // The second argument only labels the messages; no file is opened.
        var e = Assert.Throws<InvalidDataException>(() => GameSettings.Parse(json, "content/settings.json"));
        Assert.StartsWith("content/settings.json", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void The_shipped_settings_file_has_every_setting_the_game_reads()
    {
        var settings = GameSettings.Load(PackagedTablesTests.Content, _ => null);
        // The ad configuration server is not in this list; the next test treats it separately. A
        // failure prints the setting's name, not its value.
        foreach (var name in new[] { GameSettings.NameHashSecret, GameSettings.GoldHashSecret, GameSettings.ScoreHashSecret, GameSettings.StoreAppId })
            Assert.False(string.IsNullOrWhiteSpace(settings.Get(name)), name);
    }

    [Fact]
    public void The_shipped_settings_name_no_ad_configuration_server_so_none_is_asked_unless_one_is_set()
    {
        var file = GameSettings.Parse(File.ReadAllText(Path.Combine(PackagedTablesTests.Content, GameSettings.FileName)), "settings.json");
        Assert.Equal("", file[GameSettings.AdConfigServer]);
        Assert.Null(GameSettings.Load(PackagedTablesTests.Content, _ => null).Find(GameSettings.AdConfigServer));

        // Only this variable differs from the load above, so the address found must come from the
        // environment.
        var pointed = GameSettings.Load(PackagedTablesTests.Content,
            v => v == "GLENMOSS_AD_CONFIG_SERVER" ? "https://ads.example.org" : null);
        Assert.Equal("https://ads.example.org", pointed.Find(GameSettings.AdConfigServer));
    }
}
