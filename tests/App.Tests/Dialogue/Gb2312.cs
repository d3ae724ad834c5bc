using System.Text;

namespace Velmora.Tests;

/// <summary>Characters and byte strings by GB2312 code, for feeding <see cref="HZ2PY"/>.</summary>
internal static class Gb2312
{
    public const int FirstLevelStart = 0xB0A1;
    public const int FirstLevelEnd = 0xD7F9;

    private static readonly Encoding gbk = CreateGbk();

    public static string Char(int code)
    {
        byte[] bytes = [(byte)(code >> 8), (byte)code];
        string text = gbk.GetString(bytes);
        Assert.True(text.Length == 1 && gbk.GetBytes(text).SequenceEqual(bytes), $"0x{code:X4} is no character of code page 936");
        return text;
    }

    /// <summary>GB2312 text as <see cref="HZ2PY.GB2PY"/> takes it: one byte in the low 8 bits of each character.</summary>
    public static string Bytes(params int[] codes)
    {
        var text = new StringBuilder();
        foreach (int code in codes)
        {
            if (code > 0xFF)
            {
                text.Append((char)(code >> 8));
            }
            text.Append((char)(code & 0xFF));
        }
        return text.ToString();
    }

    /// <summary>Every first-level code, row by row (trail bytes 0xA1 to 0xFE).</summary>
    public static IEnumerable<int> FirstLevelCodes()
    {
        for (int code = FirstLevelStart; code <= FirstLevelEnd; code++)
        {
            if ((code & 0xFF) >= 0xA1 && (code & 0xFF) <= 0xFE)
            {
                yield return code;
            }
        }
    }

    /// <summary>The code just before <paramref name="code"/> in GB2312 order.</summary>
    public static int Previous(int code) => (code & 0xFF) == 0xA1 ? (code & 0xFF00) - 0x100 + 0xFE : code - 1;

    private static Encoding CreateGbk()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        return Encoding.GetEncoding(936, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
    }
}
