namespace Tellumo.Engine;

/// <summary>Glyph measurements of the fonts text is laid out in, in the units of the font size.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="character"/> at <paramref name="fontSize"/>.</summary>
    float Advance(string font, char character, float fontSize);

    /// <summary>The distance between the baselines of two lines at line spacing 1.</summary>
    float LineHeight(string font, float fontSize);

    bool HasGlyph(string font, char character);
}
