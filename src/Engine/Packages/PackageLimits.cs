namespace Tellumo.Engine;

/// <summary>What a package archive may hold before it is refused as hostile or broken.</summary>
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
}
