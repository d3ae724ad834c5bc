namespace Tellumo.Engine.Media;

/// <summary>
/// A picture a video player or a camera draws into and a raw image or material shows. A package declares one
/// as a "*.rendertexture" file, {"width": W, "height": H}, so a camera and what shows its picture can share it.
/// </summary>
public sealed class RenderTexture(int width, int height)
{
    /// <summary>The largest side a package may ask for; a camera's picture costs its pixels on every frame.</summary>
    public const int MaxPackageSide = 1024;

    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>The pixels; the host uploads them again whenever their update count changes.</summary>
    public Texture2D texture { get; } = new(width, height);

    /// <summary>The render texture a package file describes; <see cref="InvalidDataException"/> with the reason when it is not a valid one.</summary>
    public static RenderTexture FromJson(string name, byte[] json)
    {
        var size = PackageJson.Read<Size>(json, name, out var error) ?? throw new InvalidDataException(error);
        if (size.width is < 1 or > MaxPackageSide || size.height is < 1 or > MaxPackageSide)
        {
            throw new InvalidDataException($"{name}: width and height must be 1 to {MaxPackageSide}, not {size.width}×{size.height}");
        }

        return new RenderTexture(size.width, size.height);
    }

    private sealed record Size(int width, int height);
}
