namespace Tellumo.Engine;

/// <summary>A text label drawn in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>The font's name; empty for the host's default font.</summary>
    public string font { get; set; } = "";

    public float fontSize { get; set; } = 14f;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Lines wrap at the rectangle's width; otherwise they only break at line feeds.</summary>
    public bool wrapping { get; set; } = true;

    /// <summary>Line pitch as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    public TextStyle style => new(font, fontSize, lineSpacing, Horizontal(alignment), Vertical(alignment), wrapping);

    /// <summary>Places the characters in the rectangle's space with the installed font metrics; returns the line count.</summary>
    public int Layout(List<PlacedGlyph> into) => TextLayout.Lay(text, style, rectTransform.rect, FontMetrics.current, into);

    private static HorizontalAlignment Horizontal(TextAnchor anchor) => ((int)anchor % 3) switch
    {
        0 => HorizontalAlignment.Left,
        1 => HorizontalAlignment.Center,
        _ => HorizontalAlignment.Right,
    };

    private static VerticalAlignment Vertical(TextAnchor anchor) => ((int)anchor / 3) switch
    {
        0 => VerticalAlignment.Top,
        1 => VerticalAlignment.Middle,
        _ => VerticalAlignment.Bottom,
    };
}
