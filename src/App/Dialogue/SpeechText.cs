using System.Globalization;

namespace Velmora;

/// <summary>The character classes against which spoken results and expected lines are compared.</summary>
public static class SpeechText
{
    /// <summary>Punctuation (Pc, Pd, Ps, Pe, Pi, Pf, Po) or white space (Zs, Zl, Zp, U+0009 to U+000D, U+0085); symbols are neither.</summary>
    public static bool IsPunctuationOrWhiteSpace(char c)
    {
        if (c is >= '\u0009' and <= '\u000D' or '\u0085')
        {
            return true;
        }

        return char.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
                or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
                or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation
                or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
            _ => false,
        };
    }

    public static string WithoutPunctuation(string text) =>
        string.Create(text.Length - Count(text), text, static (span, source) =>
        {
            var n = 0;
            foreach (var c in source)
            {
                if (!IsPunctuationOrWhiteSpace(c))
                {
                    span[n++] = c;
                }
            }
        });

    private static int Count(string text)
    {
        var count = 0;
        foreach (var c in text)
        {
            if (IsPunctuationOrWhiteSpace(c))
            {
                count++;
            }
        }

        return count;
    }
}
