namespace Tellumo.Engine;

/// <summary>
/// What a package may hold before it is refused as hostile or broken: the archive's entries, and what its
/// media decode to, read from their headers before anything is decoded (a few kilobytes of PNG can claim
/// hundreds of megabytes of pixels).
/// </summary>
public sealed record PackageLimits
{
    public static PackageLimits standard { get; } = new();

    public int maxEntries { get; init; } = 4096;

    /// <summary>Uncompressed bytes of one entry.</summary>
    public long maxEntryBytes { get; init; } = 128L * 1024 * 1024;

    /// <summary>Uncompressed bytes of all entries together.</summary>
    public long maxTotalBytes { get; init; } = 512L * 1024 * 1024;

    /// <summary>Uncompressed / compressed size of one entry; zip bombs run to thousands.</summary>
    public double maxCompressionRatio { get; init; } = 200;

    /// <summary>Small entries (JSON full of spaces) may compress better than the ratio without harm.</summary>
    public long ratioCheckFromBytes { get; init; } = 64 * 1024;

    /// <summary>Pixels a side of one picture or film frame.</summary>
    public int maxPictureEdge { get; init; } = 4096;

    /// <summary>Pixels of all pictures together; at four bytes a pixel, 64 MP is 256 MB.</summary>
    public long maxPicturePixels { get; init; } = 64L * 1024 * 1024;

    /// <summary>Samples (frames × channels) of all sounds and film sound tracks; 32 Mi is 6 minutes of 44.1 kHz stereo, 128 MB decoded.</summary>
    public long maxAudioSamples { get; init; } = 32L * 1024 * 1024;

    /// <summary>Frames × width × height of all films, the pixels their playing decodes; 8 Gi is 18 minutes of 640×480 at 25 frames a second.</summary>
    public long maxVideoPixels { get; init; } = 8L * 1024 * 1024 * 1024;
}
