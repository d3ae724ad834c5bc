using System.Buffers;
using System.Text;

namespace Velmora;

/// <summary>One catalogue entry: a story package as the server publishes it and as the device holds it.</summary>
public record struct Content
{
    /// <summary>File name of the package on the device and the key that ties it to its story.</summary>
    public string name;

    public float version;

    /// <summary>Absolute URL the package is downloaded from.</summary>
    public string url;

    /// <summary>The package is on the device and passed its checksum test.</summary>
    public bool downloaded;

    /// <summary>Expected checksum of the package; 0 when the catalogue gives none.</summary>
    public ulong crc32;

    /// <summary>Handed to the stage when the story is played; 0 selects free play.</summary>
    public float prize;

    public Action<float>? onProgress;

    /// <summary>0 to 1 while a download runs, 1 finished, -1 failed; never stored in the catalogue file.</summary>
    public float progress;

    private const int MaxNameBytes = 255;

    // Control characters, and what no common file system holds in a name (Windows is the strictest), so a
    // catalogue stays portable.
    private static readonly SearchValues<char> ForbiddenNameChars = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Select(c => (char)c), .. Enumerable.Range(0x7F, 0x21).Select(c => (char)c), .. "<>:\"/\\|?*", .. Path.GetInvalidFileNameChars()]);

    /// <summary>
    /// Whether a catalogue name can safely become a file name in the data folder: a single plain name that
    /// cannot climb out of the folder or name something the file system cannot hold.
    /// </summary>
    public static bool IsSafeName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "." || name.Contains("..", StringComparison.Ordinal))
        {
            return false;
        }

        if (name.AsSpan().ContainsAny(ForbiddenNameChars) || Path.IsPathRooted(name) || name.EndsWith('.') || name.EndsWith(' '))
        {
            return false;
        }

        // No UTF-16 unit takes more than three bytes in UTF-8.
        return name.Length * 3 <= MaxNameBytes || Encoding.UTF8.GetByteCount(name) <= MaxNameBytes;
    }

    /// <summary>
    /// Whether a package URL is one the device may fetch: HTTP or HTTPS. Only the scheme is checked here,
    /// cheaply for catalogues of thousands of entries; the URL is fetched, never made a path, and a
    /// malformed one fails as a download.
    /// </summary>
    public static bool IsDownloadUrl(string? url) => HasSomethingAfter(url, "http://") || HasSomethingAfter(url, "https://");

    private static bool HasSomethingAfter(string? url, string scheme) =>
        url != null && url.Length > scheme.Length && url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase);
}
