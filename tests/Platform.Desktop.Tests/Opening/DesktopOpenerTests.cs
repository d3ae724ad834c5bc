using Tellumo.Platform.Desktop.Opening;

namespace Tellumo.Platform.Desktop.Tests.Opening;

public class DesktopOpenerTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:feedback@example.org?subject=Tellumo", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    public void OnlyWebAndMailAddressesAreOpened(string uri, bool allowed)
    {
        Assert.Equal(allowed, DesktopOpener.IsAllowed(uri));
    }

    [Fact]
    public void TheOpenerPassesTheAddressAsOneArgumentWithoutAShell()
    {
        var command = DesktopOpener.OpenerCommand("https://example.org/a b?c=1&d=2");

        Assert.False(command.UseShellExecute);
        Assert.Equal("https://example.org/a b?c=1&d=2", command.ArgumentList[^1]);
    }
}
