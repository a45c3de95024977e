using Glenmoss.Desktop.Platform;

namespace Glenmoss.Desktop.Tests.Platform;

public class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://store.example/app/123", true)]
    [InlineData("http://example.org/share?u=a%20b&t=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
        => Assert.Equal(opened, BrowserLauncher.IsWebAddress(url));

    [Fact]
    public void The_address_goes_to_xdg_open_as_one_argument_without_a_shell()
    {
        // A shell would split or run parts of this text. Arguments must stay empty because
        // Process.Start rejects it together with ArgumentList.
        const string url = "https://example.org/a b;rm -rf ~ $(x) 'q'";
        var info = BrowserLauncher.StartInfo(url);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void A_refused_address_starts_nothing() => Assert.False(BrowserLauncher.Open("file:///etc/passwd"));
}
