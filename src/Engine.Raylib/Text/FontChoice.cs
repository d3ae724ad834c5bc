namespace Tellumo.Engine.Raylib;

/// <summary>Which bundled font draws a character: the CJK font has no Latin letters, the Latin font no ideographs.</summary>
public static class FontChoice
{
    /// <summary>CJK radicals, punctuation, kana, ideographs, Hangul and full-width forms.</summary>
    public static bool IsCjk(int codepoint) =>
        codepoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x2FFFF);
}
