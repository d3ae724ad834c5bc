/*
 * Draws a label from a stored glyph layout, which Draw renews only when the label's text, style,
 * rectangle or the current font metrics differ from those recorded at the last layout. The stored
 * cells are in the label's own units, so a new window mapping or colour takes effect without
 * another layout.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tellumo.Engine;

namespace Tellumo.Engine.Raylib;

/// <summary>Draws text labels glyph by glyph where <see cref="Text.Layout"/> places them, laying a label out again only when it changed.</summary>
public sealed class LabelDrawing
{
    private readonly TextRenderer text;
    /// <summary>
    /// Keyed weakly by the label object, so a stored layout doesn't keep its label alive.
    /// </summary>
    private readonly ConditionalWeakTable<Text, LaidOut> layouts = [];

    public LabelDrawing(TextRenderer text) => this.text = text;

    public void Draw(Text label, WindowMapping map)
    {
        var layout = layouts.GetValue(label, _ => new LaidOut());
        var style = label.style;
        var area = label.rectTransform.rect;
        var metrics = FontMetrics.current;
        // A fresh entry holds null text and so differs from a label that has text.
        if (layout.text != label.text || layout.style != style || layout.area != area || layout.metrics != metrics)
        {
            text.Require(label.text);
            label.Layout(layout.glyphs);
            (layout.text, layout.style, layout.area, layout.metrics) = (label.text, style, area, metrics);
        }

        var size = label.fontSize * map.scale;
        var tint = ColorConversion.ToRaylib(label.drawColor);
        foreach (var glyph in layout.glyphs)
        {
            if (glyph.isVisible)
            {
                var cell = glyph.cell;
                // The label's y axis points up and the window's down, so xMin with yMax is the
                // glyph's top left corner.
                text.DrawGlyph(glyph.character, map.ToWindow(new Vector2(cell.xMin, cell.yMax)), cell.height * map.scale, size, tint);
            }
        }
    }

    private sealed class LaidOut
    {
        public List<PlacedGlyph> glyphs { get; } = [];

        public string? text { get; set; }

        public TextStyle style { get; set; }

        public Rect area { get; set; }

        public IFontMetrics? metrics { get; set; }
    }
}
