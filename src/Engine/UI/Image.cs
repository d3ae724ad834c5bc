namespace Tellumo.Engine;

/// <summary>A sprite stretched over the element's rectangle, whole or partly filled.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public enum Type
    {
        Simple,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
    }

    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    /// <summary>Without a sprite the image is a plain rectangle of its colour.</summary>
    public Sprite? sprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    /// <summary>Rounds the corners of a plain-colour image by this radius in canvas units; 0 keeps them square.</summary>
    public float cornerRadius;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge the fill grows from: an <see cref="OriginHorizontal"/> or <see cref="OriginVertical"/> value.</summary>
    public int fillOrigin { get; set; }

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>What to draw, in the rectangle's space (see <see cref="RectTransform.LocalToScreen"/>).</summary>
    public ImageQuad GetQuad()
    {
        var rect = rectTransform.rect;
        var uv = sprite?.uvRect ?? new Rect(0f, 0f, 1f, 1f);
        return type == Type.Filled ? ImageGeometry.Filled(rect, uv, fillMethod, fillOrigin, fill) : new ImageQuad(rect, uv);
    }
}
