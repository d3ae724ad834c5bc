/*
 * Loads the two bundled fonts and checks which characters each one has and how wide they are drawn
 * at a given size.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Tests;

public class GlyphAdvanceTests
{
    /// <summary>
    /// Static, so each font file is read once although xUnit creates a new instance for each case.
    /// </summary>
    private static readonly GlyphAdvances Latin = Load("DejaVuSans.ttf");
    private static readonly GlyphAdvances Cjk = Load("DroidSansFallbackFull.ttf");

    [Theory]
    [InlineData('A', true, false)]
    [InlineData(' ', true, true)]
    [InlineData('“', true, false)]
    [InlineData('猫', false, true)]
    [InlineData('。', false, true)]
    [InlineData('\u0378', false, false)]
    public void Each_font_knows_which_characters_it_has(char c, bool inLatin, bool inCjk)
    {
        Assert.Equal(inLatin, Latin.Has(c));
        Assert.Equal(inCjk, Cjk.Has(c));
        // A character the font lacks must have no positive advance: 'A' passes with a width, '猫'
        // with none.
        Assert.Equal(inLatin, Latin.Advance(c, 40f) > 0f);
    }

    [Fact]
    public void Advances_are_proportional_and_scale_with_the_size()
    {
        Assert.True(Latin.Advance('W', 30f) > 2f * Latin.Advance('i', 30f));
        Assert.Equal(Latin.Advance('W', 64f) / 2f, Latin.Advance('W', 32f), 3);
        Assert.InRange(Cjk.Advance('猫', 40f), 25f, 40f);
    }

    private static GlyphAdvances Load(string file) =>
        new(File.ReadAllBytes(Path.Combine(DesktopProgram.folder, "content", "builtin", "Fonts", file)));
}
