/*
 * Turns encoded image bytes into a size or into RGBA pixels, reporting unreadable input as
 * InvalidDataException with the caller's owner text in front. Decode runs ReadSize first, so both
 * entry points apply the same structure and dimension checks before pixels are decoded.
 */
using StbImageSharp;

namespace Tellumo.Engine.Media;

/// <summary>PNG and JPEG (and the other formats stb_image reads) to RGBA32, rows top to bottom.</summary>
internal static class ImageDecoder
{
    /// <summary>Larger images are refused from the header, before any pixel memory is taken.</summary>
    public const int MaxDimension = 8192;

    public static (int Width, int Height) ReadSize(byte[] encoded, string owner)
    {
        // Must come before any stb_image call, header reading included, because a bad JPEG segment
        // length can keep that library looping. Other formats skip this step.
        if (JpegStructure.IsJpeg(encoded))
        {
            JpegStructure.Validate(encoded, owner);
        }

        ImageInfo? info;
        try
        {
            info = ImageInfo.FromStream(new MemoryStream(encoded, writable: false));
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or IndexOutOfRangeException or ArgumentException)
        {
            // A parser failure and an unrecognised format both end as null, so they share the one
            // error below.
            info = null;
        }

        if (info is not { } header)
        {
            throw new InvalidDataException($"{owner}: not a readable PNG or JPEG image.");
        }

        if (header.Width is < 1 or > MaxDimension || header.Height is < 1 or > MaxDimension)
        {
            throw new InvalidDataException($"{owner}: {header.Width}×{header.Height} pixels is outside 1..{MaxDimension}.");
        }

        return (header.Width, header.Height);
    }

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] encoded, string owner)
    {
        // Called only for its exceptions; the size returned to the caller comes from the decoded
        // image.
        ReadSize(encoded, owner);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"{owner}: the image data is damaged ({e.Message}).", e);
        }

        return (image.Width, image.Height, image.Data);
    }
}
