namespace Tellumo.Engine;

/// <summary>A texture (a picture or a render texture a video plays into) stretched over the element's rectangle.</summary>
public sealed class RawImage : Graphic
{
    public object? texture { get; set; }

    /// <summary>The part of the texture shown, in texture coordinates 0..1, origin at the bottom left.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
