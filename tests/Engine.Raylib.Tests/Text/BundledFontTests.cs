/*
 * Checks the font choice per character, the vertical metrics read from the two bundled fonts, and
 * the refusal of data that is not a font.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Text;

public class BundledFontTests
{
    [Theory]
    [InlineData('A', false)]
    [InlineData('é', false)]
    [InlineData('中', true)]
    [InlineData('，', true)]
    [InlineData('。', true)]
    public void IdeographsAndFullWidthPunctuationDrawInTheCjkFont(char c, bool cjk) => Assert.Equal(cjk, FontChoice.IsCjk(c));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    public void TheBundledFontsHaveVerticalMetrics(string file)
    {
        var metrics = TrueTypeMetrics.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts", file)));
        // The range is a plausibility check: a misread table would be likely to fall outside it.
        Assert.InRange(metrics.baselineRatio, 0.6f, 0.95f);
    }

    [Fact]
    public void AFileThatIsNotAFontIsRefused()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read("not a font at all"u8));
    }
}
