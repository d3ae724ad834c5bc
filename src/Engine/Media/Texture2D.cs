namespace Tellumo.Engine.Media;

/// <summary>
/// An RGBA32 picture, rows top to bottom. One made from encoded bytes reads its size at once and
/// decodes its pixels the first time they are asked for, so a package's textures cost nothing until drawn.
/// </summary>
public sealed class Texture2D
{
    private byte[]? pixels;
    private byte[]? encoded;

    /// <summary>A transparent black texture.</summary>
    public Texture2D(int width, int height)
    {
        if (width is < 1 or > ImageDecoder.MaxDimension || height is < 1 or > ImageDecoder.MaxDimension)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height} is outside 1..{ImageDecoder.MaxDimension}.");
        }

        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    private Texture2D(string name, int width, int height, byte[]? encoded, byte[]? pixels)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.encoded = encoded;
        this.pixels = pixels;
    }

    public string name { get; set; } = "";

    public int width { get; private set; }

    public int height { get; private set; }

    /// <summary>Counts changes to the pixels, so a renderer knows when to upload again.</summary>
    public int updateCount { get; private set; }

    /// <summary>A texture over PNG or JPEG bytes; the header is checked now, the pixels are decoded on first use.</summary>
    public static Texture2D FromEncoded(string name, byte[] encoded)
    {
        var (width, height) = ImageDecoder.ReadSize(encoded, $"Texture '{name}'");
        return new Texture2D(name, width, height, encoded, null);
    }

    /// <summary>
    /// A texture over PNG or JPEG bytes, decoded now: for loads on a worker thread, so the first frame that
    /// draws it does not decode on the main thread. Damaged data throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static Texture2D Decode(string name, byte[] encoded)
    {
        var (width, height, rgba) = ImageDecoder.Decode(encoded, $"Texture '{name}'");
        return new Texture2D(name, width, height, null, rgba);
    }

    /// <summary>Takes ownership of a decoded picture without copying it.</summary>
    internal static Texture2D Adopt(string name, int width, int height, byte[] rgba) => new(name, width, height, null, rgba);

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG; false, and the texture unchanged, if the data is not a readable image.</summary>
    public bool LoadImage(byte[] data)
    {
        try
        {
            var (w, h, rgba) = ImageDecoder.Decode(data, $"Texture '{name}'");
            width = w;
            height = h;
            pixels = rgba;
            encoded = null;
            updateCount++;
            return true;
        }
        catch (InvalidDataException e)
        {
            Log.Warning($"[Texture2D] {e.Message}");
            return false;
        }
    }

    /// <summary>The pixels as RGBA bytes, decoding them first if needed.</summary>
    public ReadOnlySpan<byte> GetRawTextureData() => Pixels();

    /// <summary>Copies in a whole picture of this texture's size.</summary>
    public void SetPixels32(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA for {width}×{height}, got {rgba.Length}.", nameof(rgba));
        }

        pixels ??= new byte[rgba.Length];
        encoded = null;
        rgba.CopyTo(pixels);
        updateCount++;
    }

    private byte[] Pixels()
    {
        if (pixels is null)
        {
            var (_, _, rgba) = ImageDecoder.Decode(encoded!, $"Texture '{name}'");
            pixels = rgba;
            encoded = null;
        }

        return pixels;
    }
}
