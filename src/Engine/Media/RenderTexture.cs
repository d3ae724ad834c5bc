namespace Tellumo.Engine.Media;

/// <summary>A picture a video player draws into and a raw image shows.</summary>
public sealed class RenderTexture(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;

    /// <summary>The pixels; the host uploads them again whenever their update count changes.</summary>
    public Texture2D texture { get; } = new(width, height);
}
