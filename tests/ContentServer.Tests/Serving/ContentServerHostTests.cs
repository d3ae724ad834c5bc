/*
 * Sends requests to one running content server and checks what it serves, refuses and logs. The
 * ServedFolder fixture is shared by the tests of this class, so they see the same files and log,
 * and a test that changes a file uses one of its own. HttpClient covers ordinary requests, while
 * RawHttp sends targets that a client would rewrite first, such as those with dot segments.
 * Expected bodies come from the fixture's files or its Package bytes.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tellumo.ContentServer.Tests.Serving;

public sealed class ContentServerHostTests(ServedFolder folder) : IClassFixture<ServedFolder>
{
    private readonly HttpClient client = new();

    /// <summary>
    /// The port must be a real one, since callers build their URLs from BaseUrl, and the final
    /// slash lets relative names such as Frog resolve beneath it.
    /// </summary>
    [Fact]
    public void ListensOnLoopbackWithABaseEndingInASlash()
    {
        Assert.Equal("127.0.0.1", folder.Host.BaseUrl.Host);
        Assert.NotEqual(0, folder.Host.BaseUrl.Port);
        Assert.EndsWith("/", folder.Host.BaseUrl.AbsoluteUri, StringComparison.Ordinal);
    }

    /// <summary>
    /// A base that ends in a slash joined with a path that starts with one gives
    /// //android/Tellumo.xml, so doubled slashes, in front or in the middle, must reach the same
    /// file.
    /// </summary>
    [Theory]
    [InlineData("/android/Tellumo.xml", "android/Tellumo.xml")]
    [InlineData("//android/Tellumo.xml", "android/Tellumo.xml")]
    [InlineData("//android//Tellumo.xml", "android/Tellumo.xml")]
    [InlineData("//EnWords.csv", "EnWords.csv")]
    [InlineData("/Frog", "Frog")]
    [InlineData("//Frog", "Frog")]
    public async Task DoubledSlashesAreServedLikeSingleOnes(string target, string file)
    {
        var (status, _, body) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        Assert.Equal(200, status);
        Assert.Equal(File.ReadAllBytes(folder.PathOf(file)), body);
    }

    [Fact]
    public async Task UrlsBuiltTheWayTheClientBuildsThemAreServed()
    {
        var host = folder.Host.BaseUrl.AbsoluteUri;

        // AbsoluteUri already ends in a slash, so these two URLs contain a doubled one on purpose.
        var catalogue = await client.GetAsync(host + "/android/" + "Tellumo" + ".xml");
        var words = await client.GetAsync(host + "/EnWords.csv");

        Assert.Equal(HttpStatusCode.OK, catalogue.StatusCode);
        Assert.Equal("text/xml", catalogue.Content.Headers.ContentType?.MediaType);
        Assert.Equal(HttpStatusCode.OK, words.StatusCode);
        Assert.Contains("\"cat\"", await words.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The targets climb out of the root with plain or percent-encoded dots and separators (%2e is
    /// a dot, %2f a slash, %5c a backslash), name absolute Unix and Windows paths, add a NUL or ask
    /// for a dot file.
    /// </summary>
    [Theory]
    [InlineData("/../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/%2E%2E/%2E%2E/secret.txt")]
    [InlineData("/..%2fsecret.txt")]
    [InlineData("/..%2Fsecret.txt")]
    [InlineData("/android/..%2F..%2Fsecret.txt")]
    [InlineData("/..\\secret.txt")]
    [InlineData("/%5c..%5csecret.txt")]
    [InlineData("/%2e%2e%5csecret.txt")]
    [InlineData("/android/../../secret.txt")]
    [InlineData("/android/%2e%2e/%2e%2e/secret.txt")]
    [InlineData("//etc/passwd")]
    [InlineData("/%2fetc%2fpasswd")]
    [InlineData("/C:/Windows/win.ini")]
    [InlineData("/C:%5cWindows%5cwin.ini")]
    [InlineData("/Frog%00")]
    [InlineData("/.hidden")]
    [InlineData("/android/./../.hidden")]
    public async Task NothingOutsideTheRootOrHiddenIsServed(string target)
    {
        var (status, _, body) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        // Either status will do, as a malformed target may be rejected before any file lookup. The
        // body checks matter more: neither the secret's text nor the root: entry of a passwd file
        // may appear.
        Assert.Contains(status, new[] { 400, 404 });
        Assert.DoesNotContain(ServedFolder.Secret, Encoding.UTF8.GetString(body), StringComparison.Ordinal);
        Assert.DoesNotContain("root:", Encoding.UTF8.GetString(body), StringComparison.Ordinal);
    }

    /// <summary>
    /// Folders get the same empty 404 as missing files, so an answer does not reveal that a folder
    /// exists.
    /// </summary>
    [Theory]
    [InlineData("/")]
    [InlineData("//")]
    [InlineData("/android")]
    [InlineData("/android/")]
    [InlineData("/stories/")]
    [InlineData("/Toad")]
    [InlineData("/android/Other.xml")]
    public async Task FoldersAreNeverListedAndMissingFilesAre404(string target)
    {
        var (status, _, body) = await RawHttp.GetAsync(folder.Host.BaseUrl, target);

        Assert.Equal(404, status);
        Assert.Empty(body);
    }

    [Fact]
    public async Task PackagesAnswerRangesUnderAStrongETag()
    {
        var url = new Uri(folder.Host.BaseUrl, "Frog");
        var whole = await client.GetAsync(url);
        var etag = whole.Headers.ETag!;
        // If-Range needs a strong tag, so a weak one would keep clients from resuming a download
        // with it.
        Assert.False(etag.IsWeak);
        Assert.Equal("bytes", Assert.Single(whole.Headers.AcceptRanges));
        Assert.Equal(folder.Package, await whole.Content.ReadAsByteArrayAsync());

        var range = new HttpRequestMessage(HttpMethod.Get, url);
        // Range bounds are inclusive: 100,000 to 100,099 is 100 bytes, which the C# slice below
        // writes with an exclusive end of 100,100.
        range.Headers.Range = new RangeHeaderValue(100_000, 100_099);
        range.Headers.IfRange = new RangeConditionHeaderValue(etag);
        var part = await client.SendAsync(range);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal($"bytes 100000-100099/{folder.Package.Length}", part.Content.Headers.ContentRange!.ToString());
        Assert.Equal(folder.Package[100_000..100_100], await part.Content.ReadAsByteArrayAsync());

        var resume = new HttpRequestMessage(HttpMethod.Get, url);
        // An open end asks for everything from this offset on, as a client does when it resumes a
        // broken download.
        resume.Headers.Range = new RangeHeaderValue(299_990, null);
        var tail = await client.SendAsync(resume);
        Assert.Equal(folder.Package[299_990..], await tail.Content.ReadAsByteArrayAsync());

        var cached = new HttpRequestMessage(HttpMethod.Get, url);
        cached.Headers.IfNoneMatch.Add(etag);
        Assert.Equal(HttpStatusCode.NotModified, (await client.SendAsync(cached)).StatusCode);

        var stale = new HttpRequestMessage(HttpMethod.Get, url);
        stale.Headers.Range = new RangeHeaderValue(0, 9);
        // The tag does not match the current file, so the server must ignore the range and send
        // the whole package with 200. A partial answer would let a client join pieces of two
        // versions.
        stale.Headers.IfRange = new RangeConditionHeaderValue(new EntityTagHeaderValue("\"another\""));
        var full = await client.SendAsync(stale);
        Assert.Equal(HttpStatusCode.OK, full.StatusCode);
        Assert.Equal(folder.Package.Length, (await full.Content.ReadAsByteArrayAsync()).Length);
    }

    [Fact]
    public async Task ReplacingAPackageChangesItsETag()
    {
        var path = folder.PathOf("Owl");
        // Both versions are 2048 bytes long, so the length alone cannot tell them apart.
        File.WriteAllBytes(path, new byte[2048]);
        var first = (await client.GetAsync(new Uri(folder.Host.BaseUrl, "Owl"))).Headers.ETag;

        // The new content is written beside the file and moved over it, so a request never meets a
        // half-written package.
        var replacement = path + ".new";
        File.WriteAllBytes(replacement, Enumerable.Repeat((byte)1, 2048).ToArray());
        File.Move(replacement, path, overwrite: true);

        // A later publish: file systems stamp times coarsely, so two writes within one tick look alike.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        var second = (await client.GetAsync(new Uri(folder.Host.BaseUrl, "Owl"))).Headers.ETag;

        Assert.NotEqual(first, second);
    }

    [Fact]
    public async Task HeadAnswersWithoutABody()
    {
        var (status, head, body) = await RawHttp.GetAsync(folder.Host.BaseUrl, "/Frog", "HEAD");

        Assert.Equal(200, status);
        // The head must still announce the full package length, as a GET would, although no body
        // follows.
        Assert.Contains($"Content-Length: {folder.Package.Length}", head, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(body);
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    public async Task TheFolderIsReadOnly(string method)
    {
        var response = await client.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(folder.Host.BaseUrl, "Frog")));

        Assert.Equal(HttpStatusCode.MethodNotAllowed, response.StatusCode);
        // The status alone would not show that the file survived, so its bytes are compared as
        // well.
        Assert.Equal(folder.Package, File.ReadAllBytes(folder.PathOf("Frog")));
    }

    [Fact]
    public async Task EveryRequestLogsMethodTargetStatusAndBytes()
    {
        var range = new HttpRequestMessage(HttpMethod.Get, new Uri(folder.Host.BaseUrl, "Frog"));
        // Bytes 0 to 9 are 10 bytes, the last number in the expected log line; the count is of
        // what was sent, not of the file's size.
        range.Headers.Range = new RangeHeaderValue(0, 9);
        await client.SendAsync(range);
        await RawHttp.GetAsync(folder.Host.BaseUrl, "//Missing");

        Assert.Contains("GET /Frog 206 10", folder.LogLines);
        // The target is logged as it was sent, with its doubled slash. Contains is used because
        // the log is shared with the other tests of this class.
        Assert.Contains("GET //Missing 404 0", folder.LogLines);
    }
}
