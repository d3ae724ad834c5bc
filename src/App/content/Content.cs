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

    // Characters no common file system holds in a name (Windows is the strictest), so a catalogue stays portable.
    private static readonly char[] ForbiddenNameChars = ['<', '>', ':', '"', '/', '\\', '|', '?', '*'];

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

        if (Path.IsPathRooted(name) || name.IndexOfAny(ForbiddenNameChars) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            return false;
        }

        if (name.Any(char.IsControl) || name.EndsWith('.') || name.EndsWith(' '))
        {
            return false;
        }

        return Encoding.UTF8.GetByteCount(name) <= MaxNameBytes;
    }

    /// <summary>Whether a package URL is one the device may fetch: absolute, over HTTP or HTTPS.</summary>
    public static bool IsDownloadUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
