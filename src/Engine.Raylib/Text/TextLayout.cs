namespace Tellumo.Engine.Raylib;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>One laid-out line: a slice of the text and its width in pixels.</summary>
public readonly record struct TextLine(int start, int length, float width);

/// <summary>
/// Breaks text into lines: at line breaks, and where a wrapping width is given, after spaces between
/// Latin words or between any two CJK characters (they need no spaces). A word wider than the width is
/// broken where it has to be.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of <paramref name="text"/>; <paramref name="advance"/> gives a character's width at the wanted size.</summary>
    public static void Wrap(string text, float wrapWidth, Func<int, float> advance, List<TextLine> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var codepoint = char.ConvertToUtf32(text, i);
            var units = char.IsSurrogatePair(text, i) ? 2 : 1;
            if (codepoint == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                i += units;
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }

            var w = advance(codepoint);
            if (wrapWidth > 0f && width + w > wrapWidth && i > lineStart && codepoint != ' ')
            {
                if (breakAt > lineStart)
                {
                    lines.Add(new TextLine(lineStart, breakAt - lineStart, TrimmedWidth(text, lineStart, breakAt, widthAtBreak, advance)));
                    width -= widthAtBreak;
                    lineStart = breakAt;
                }
                else
                {
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0f;
                }

                breakAt = -1;
            }

            width += w;
            i += units;
            if (codepoint == ' ' || FontChoice.IsCjk(codepoint) || (i < text.Length && FontChoice.IsCjk(text[i])))
            {
                breakAt = i;
                widthAtBreak = width;
            }
        }

        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    /// <summary>The line's width without the spaces it ends in.</summary>
    private static float TrimmedWidth(string text, int start, int end, float width, Func<int, float> advance)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
            width -= advance(' ');
        }

        return width;
    }

    /// <summary>Where a line starts horizontally inside a box of <paramref name="boxWidth"/> (0: aligned about the position itself).</summary>
    public static float LineX(TextAlign align, float boxWidth, float lineWidth) => align switch
    {
        TextAlign.Center => (boxWidth - lineWidth) / 2f,
        TextAlign.Right => boxWidth - lineWidth,
        _ => 0f,
    };
}
