/*
 * Checks which addresses the desktop opener accepts, how it builds the command for one, and what
 * Open reports back. The first two tests only look at values returned by static methods. The last
 * two give the constructor a program path of their own, so Open runs a throwaway script or meets a
 * path that does not exist.
 */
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

        // Without a shell, the space, "?" and "&" in the address reach the program unsplit and
        // uninterpreted.
        Assert.False(command.UseShellExecute);
        Assert.Equal("https://example.org/a b?c=1&d=2", command.ArgumentList[^1]);
    }

    /// <summary>
    /// "sleep 5" also ends with code 0, but only after five seconds, so it covers an opener that is
    /// still running for a while.
    /// </summary>
    [SkippableTheory]
    [InlineData("exit 0", true)]
    [InlineData("exit 3", false)]
    [InlineData("sleep 5", true)]
    public void AnOpenerThatSaysNothingTakesTheAddressIsReportedAsNotOpened(string script, bool opened)
    {
        Skip.If(OperatingSystem.IsWindows(), "the stand-in opener is a shell script");
        var folder = Directory.CreateTempSubdirectory("opener");
        try
        {
            var program = Path.Combine(folder.FullName, "opener");
            File.WriteAllText(program, "#!/bin/sh\n" + script + "\n");
            // WriteAllText does not set the execute bit; without it the script could not start and
            // the "exit 0" case would fail.
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            Assert.Equal(opened, new DesktopOpener(program).Open("mailto:feedback@example.org"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AMissingOpenerIsReportedAsNotOpened()
    {
        Assert.False(new DesktopOpener("/nonexistent/tellumo-opener").Open("mailto:feedback@example.org"));
    }
}
