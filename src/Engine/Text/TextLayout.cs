namespace Tellumo.Engine;

/// <summary>
/// Breaks text into lines inside a rectangle and places every character. Lines break at line feeds
/// and, when wrapping, where the next character would cross the right edge: after the last space
/// of the line, or between two characters where either is full width (Chinese breaks anywhere) and
/// <see cref="LineBreaks"/> allows it, or else before the character. Spaces at the end of a line may hang past the edge.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="into"/> with one glyph per character of <paramref name="text"/> and returns the line count.</summary>
    public static int Lay(string text, TextStyle style, Rect area, IFontMetrics metrics, List<PlacedGlyph> into)
    {
        into.Clear();
        var lineHeight = metrics.LineHeight(style.font, style.fontSize);
        var pitch = lineHeight * style.lineSpacing;
        var pens = new List<float>(text.Length);
        var lines = new List<int>(text.Length);
        var line = 0;
        var lineStart = 0;
        var breakAt = -1;
        var pen = 0f;

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                pens.Add(pen);
                lines.Add(line);
                line++;
                lineStart = i + 1;
                breakAt = -1;
                pen = 0f;
                continue;
            }

            var advance = metrics.Advance(style.font, c, style.fontSize);
            var fullWidth = HeadlessFontMetrics.IsFullWidth(c);
            if (i > lineStart && (fullWidth || HeadlessFontMetrics.IsFullWidth(text[i - 1])) && !char.IsWhiteSpace(c) && LineBreaks.Allowed(text[i - 1], c))
            {
                breakAt = i;
            }

            if (style.wrap && i > lineStart && !char.IsWhiteSpace(c) && pen + advance > area.width)
            {
                var first = breakAt > lineStart ? breakAt : i;
                var shift = first < i ? pens[first] : pen;
                for (var k = first; k < i; k++)
                {
                    pens[k] -= shift;
                    lines[k] = line + 1;
                }

                line++;
                lineStart = first;
                breakAt = -1;
                pen -= shift;
            }

            pens.Add(pen);
            lines.Add(line);
            pen += advance;
            if (c == ' ')
            {
                breakAt = i + 1;
            }
        }

        var lineCount = line + 1;
        var widths = new float[lineCount];
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!char.IsWhiteSpace(c))
            {
                var right = pens[i] + metrics.Advance(style.font, c, style.fontSize);
                widths[lines[i]] = Math.Max(widths[lines[i]], right);
            }
        }

        var blockHeight = lineHeight + ((lineCount - 1) * pitch);
        var top = style.vertical switch
        {
            VerticalAlignment.Top => area.yMax,
            VerticalAlignment.Bottom => area.yMin + blockHeight,
            _ => area.center.Y + (blockHeight * 0.5f),
        };

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var l = lines[i];
            var left = style.horizontal switch
            {
                HorizontalAlignment.Left => area.xMin,
                HorizontalAlignment.Right => area.xMax - widths[l],
                _ => area.center.X - (widths[l] * 0.5f),
            };
            var advance = c == '\n' ? 0f : metrics.Advance(style.font, c, style.fontSize);
            var cellTop = top - (l * pitch);
            var visible = !char.IsWhiteSpace(c) && !char.IsControl(c);
            into.Add(new PlacedGlyph(c, i, l, new Rect(left + pens[i], cellTop - lineHeight, advance, lineHeight), visible));
        }

        return lineCount;
    }
}
