namespace Tellumo.Engine;

/// <summary>
/// Fixed proportions that stand in for real fonts where none are loaded: Chinese, Japanese and Korean
/// characters and full-width punctuation 1 em, other characters 0.55 em, a space 0.3 em.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public const float LineHeightEm = 1.2f;

    public static HeadlessFontMetrics instance { get; } = new();

    public float Advance(string font, char character, float fontSize)
    {
        if (character is '\n' or '\r')
        {
            return 0f;
        }

        if (IsFullWidth(character))
        {
            return fontSize;
        }

        return character == ' ' ? fontSize * 0.3f : fontSize * 0.55f;
    }

    public float LineHeight(string font, float fontSize) => fontSize * LineHeightEm;

    public bool HasGlyph(string font, char character) => !char.IsControl(character);

    /// <summary>Characters a line may also break before or after, and that take a full em.</summary>
    public static bool IsFullWidth(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') // CJK radicals, punctuation, kana, ideographs
            or (>= '\uAC00' and <= '\uD7AF') // Hangul syllables
            or (>= '\uF900' and <= '\uFAFF') // compatibility ideographs
            or (>= '\uFE30' and <= '\uFE4F') // vertical and compatibility forms
            or (>= '\uFF00' and <= '\uFF60') // full-width forms
            or (>= '\uFFE0' and <= '\uFFE6');
}
