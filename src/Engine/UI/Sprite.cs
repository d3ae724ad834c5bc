using System.Numerics;

namespace Tellumo.Engine;

/// <summary>A rectangle of a texture drawn as a picture.</summary>
public sealed class Sprite
{
    /// <param name="texture">The texture asset the renderer draws from.</param>
    /// <param name="textureSize">The texture's size in pixels.</param>
    /// <param name="rect">The picture's rectangle in texture pixels, origin at the bottom left.</param>
    /// <param name="pivot">The picture's pivot as a fraction of <paramref name="rect"/>.</param>
    /// <param name="pixelsPerUnit">Texture pixels per world unit.</param>
    public Sprite(object texture, Vector2 textureSize, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        if (textureSize.X <= 0f || textureSize.Y <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(textureSize), "A texture has a positive size.");
        }

        if (pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        }

        this.texture = texture;
        this.textureSize = textureSize;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite FromTexture(object texture, int width, int height, float pixelsPerUnit = 100f) =>
        new(texture, new Vector2(width, height), new Rect(0f, 0f, width, height), new Vector2(0.5f), pixelsPerUnit);

    public object texture { get; }

    public Vector2 textureSize { get; }

    public Rect rect { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    public string name { get; set; } = "";

    /// <summary>The picture's rectangle in texture coordinates 0..1, origin at the bottom left.</summary>
    public Rect uvRect => new(rect.x / textureSize.X, rect.y / textureSize.Y, rect.width / textureSize.X, rect.height / textureSize.Y);
}
