/*
 * Requests paths through the links that ServedFolder makes and checks whether each is served. The
 * place where a path ends decides, not its route: /hop/root/Frog passes through the parent folder
 * but ends in the root, while /hop/secret.txt ends beside it.
 */
using System.Text;

namespace Tellumo.ContentServer.Tests.Serving;

/// <summary>A link inside the content root serves only what lies inside the root itself.</summary>
public sealed class SymbolicLinkTests(ServedFolder folder) : IClassFixture<ServedFolder>
{
    [Theory]
    [InlineData("/rootlink/secret.txt")]
    [InlineData("/secretlink")]
    [InlineData("/stories/uplink/secret.txt")]
    [InlineData("/hop/secret.txt")]
    public async Task LinksLeadingOutOfTheRootAreRefused(string target)
    {
        var (status, _, body) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        // Either status counts as a refusal; the body is checked too, since a status alone does
        // not show what was sent.
        Assert.Contains(status, new[] { 400, 404 });
        Assert.DoesNotContain(ServedFolder.Secret, Encoding.UTF8.GetString(body), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("/samefrog")]
    [InlineData("/storylink/Notes")]
    [InlineData("/hop/root/Frog")]
    public async Task LinksThatStayInsideTheRootAreServed(string target)
    {
        var (status, _, _) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        Assert.Equal(200, status);
    }

    [Theory]
    [InlineData("/broken")]
    [InlineData("/loop")]
    public async Task ABrokenLinkOrALoopIsNotFound(string target)
    {
        var (status, _, _) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        Assert.Equal(404, status);
    }
}
