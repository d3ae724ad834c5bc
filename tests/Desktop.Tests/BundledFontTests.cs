/*
 * Checks which characters are sent to the CJK font and whether the font files beside the built
 * desktop program yield plausible vertical metrics.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Tests;

public class BundledFontTests
{
    [Theory]
    [InlineData('A', false)]
    [InlineData('é', false)]
    [InlineData('中', true)]
    [InlineData('，', true)]
    [InlineData('。', true)]
    public void Ideographs_and_full_width_punctuation_draw_in_the_cjk_font(char c, bool cjk) => Assert.Equal(cjk, FontChoice.IsCjk(c));

    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DroidSansFallbackFull.ttf")]
    public void The_bundled_fonts_have_vertical_metrics(string file)
    {
        var metrics = TrueTypeMetrics.Read(File.ReadAllBytes(Path.Combine(DesktopProgram.folder, "content", "builtin", "Fonts", file)));
        // The ratio must be a fraction below 1, so a value left in font units, such as 1900, would
        // fail.
        Assert.InRange(metrics.baselineRatio, 0.6f, 0.95f);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Read("not a font at all"u8));
    }
}
