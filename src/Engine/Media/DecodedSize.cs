namespace Tellumo.Engine.Media;

/// <summary>
/// What a media file decodes to, read from its header (a picture's IHDR or SOF, a sound's format and
/// length, a film's frame size and frame table) without decoding it.
/// </summary>
internal readonly record struct DecodedSize(int Width, int Height, long PicturePixels, long VideoPixels, long AudioSamples)
{
    public static DecodedSize Picture(int width, int height) => new(width, height, (long)width * height, 0, 0);

    public static DecodedSize Sound(long samples) => new(0, 0, 0, 0, samples);

    public static DecodedSize Film(int width, int height, long frames, long audioSamples) => new(width, height, 0, frames * width * height, audioSamples);

    /// <summary>The size of a picture, sound or film by its file extension; null for other kinds. Unreadable headers throw <see cref="InvalidDataException"/>.</summary>
    public static DecodedSize? Read(string fileName, byte[] bytes)
    {
        var name = Path.GetFileName(fileName);
        switch (Path.GetExtension(fileName).ToLowerInvariant())
        {
            case ".png" or ".jpg":
                var (width, height) = ImageDecoder.ReadSize(bytes, $"Texture '{name}'");
                return Picture(width, height);
            case ".wav":
                return Sound(WavDecoder.SampleCount(name, bytes));
            case ".ogg":
                return Sound(OggVorbisDecoder.SampleCount(name, bytes));
            case ".avi":
                return AviReader.ReadSize(name, new MemoryStream(bytes, writable: false));
            default:
                return null;
        }
    }
}
