/*
 * Checks that saved data goes in a glenmoss folder under XDG_DATA_HOME when that holds an absolute
 * path, and under .local/share in the home folder when it is unset, empty or relative.
 */
namespace Glenmoss.Engine.Tests.Storage;

public sealed class DefaultFolderTests
{
    [Theory]
    [InlineData("/data/me", "/home/me", "/data/me/glenmoss")]
    [InlineData(null, "/home/me", "/home/me/.local/share/glenmoss")]
    [InlineData("", "/home/me", "/home/me/.local/share/glenmoss")]
    [InlineData("relative/data", "/home/me", "/home/me/.local/share/glenmoss")]
    public void Saved_data_lives_under_the_xdg_data_home_else_the_home_folder(string? dataHome, string home, string expected)
    {
        // The environment is passed in as a lookup, so the rows leave the process's real variables
        // alone.
        var folder = UserDataFolder.Resolve(name => name == "XDG_DATA_HOME" ? dataHome : null, home);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void The_default_folder_is_absolute_and_named_after_the_game()
    {
        var folder = KeyValueStore.DefaultFolder();

        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal("glenmoss", Path.GetFileName(folder));
    }
}
