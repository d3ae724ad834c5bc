namespace Tellumo.Engine.Media;

/// <summary>Decodes audio files (WAV, OGG Vorbis) into clips. Damaged or unsupported data is an <see cref="InvalidDataException"/>.</summary>
public static class AudioClipLoader
{
    /// <summary>About 25 minutes of 44.1 kHz stereo; bigger files are refused before they exhaust memory.</summary>
    public const int MaxFileBytes = 256 * 1024 * 1024;

    public const int MaxDecodedSamples = 128 * 1024 * 1024;

    /// <summary>Loads a file; the clip is named after the file without its extension.</summary>
    public static AudioClip Load(string path)
    {
        var size = new FileInfo(path).Length;
        if (size > MaxFileBytes)
        {
            throw new InvalidDataException($"Audio file '{path}' is {size} bytes, more than the {MaxFileBytes} allowed.");
        }

        return FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), Path.GetExtension(path));
    }

    /// <param name="extension">"wav" or "ogg", with or without the dot, in any case.</param>
    public static AudioClip FromBytes(string name, byte[] bytes, string extension)
    {
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"Audio '{name}' is {bytes.Length} bytes, more than the {MaxFileBytes} allowed.");
        }

        return extension.TrimStart('.').ToLowerInvariant() switch
        {
            "wav" => WavDecoder.Decode(name, bytes),
            "ogg" => OggVorbisDecoder.Decode(name, bytes),
            _ => throw new NotSupportedException($"Audio '{name}': '{extension}' files are not supported (WAV or OGG)."),
        };
    }
}
