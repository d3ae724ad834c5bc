namespace Tellumo.Engine;

/// <summary>The package's "package.json": which format it is written in and which template is the story model.</summary>
public sealed class PackageManifest
{
    /// <summary>The format this engine writes and reads.</summary>
    public const int CurrentFormatVersion = 1;

    public required int formatVersion { get; init; }

    /// <summary>The root template's name; equal to the package file name.</summary>
    public required string root { get; init; }
}
