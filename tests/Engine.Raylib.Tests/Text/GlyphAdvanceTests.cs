/*
 * Checks GlyphAdvances, which reads character coverage and advance widths from font bytes, against
 * known characters and against raylib's rasteriser. The first two tests share one Latin and one
 * CJK instance. The last loads each font afresh and compares it with native glyph data, and none
 * of them opens a window.
 */
using Raylib_cs;
using Tellumo.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Text;

public class GlyphAdvanceTests
{
    private static readonly GlyphAdvances Latin = Load("DejaVuSans.ttf");
    private static readonly GlyphAdvances Cjk = Load("DroidSansFallbackFull.ttf");

    [Theory]
    [InlineData('A', true, false)]
    [InlineData(' ', true, true)]
    [InlineData('“', true, false)]
    [InlineData('猫', false, true)]
    [InlineData('。', false, true)]
    [InlineData('\u0378', false, false)]
    public void EachFontKnowsWhichCharactersItHas(char c, bool inLatin, bool inCjk)
    {
        Assert.Equal(inLatin, Latin.Has(c));
        Assert.Equal(inCjk, Cjk.Has(c));
        // A character that the font lacks must report no positive advance, as U+0378 does in both
        // fonts' coverage above.
        Assert.Equal(inLatin, Latin.Advance(c, 40f) > 0f);
    }

    [Fact]
    public void AdvancesGrowInProportionToTheSizeSoCanvasLayoutMatchesWindowDrawing()
    {
        Assert.True(Latin.Advance('W', 30f) > 2f * Latin.Advance('i', 30f));
        // 17.5 / 14 = 1.25, so the advance must scale by the same factor, with no rounding to
        // whole pixels.
        Assert.Equal(Latin.Advance('W', 14f) * 1.25f, Latin.Advance('W', 17.5f), 4);
        Assert.InRange(Cjk.Advance('猫', 40f), 25f, 40f);
    }

    [Theory]
    [InlineData("DejaVuSans.ttf", "AWimq?.“")]
    [InlineData("DroidSansFallbackFull.ttf", "猫读故事。，")]
    public unsafe void Advances_agree_with_the_rasteriser_at_every_atlas_size(string file, string characters)
    {
        var data = File.ReadAllBytes(Path.Combine(Fonts, file));
        var advances = new GlyphAdvances(data);
        foreach (var size in new[] { 14, 17, 22, 31, 48, 96 })
        {
            foreach (var c in characters)
            {
                var codepoint = (int)c;
                GlyphInfo* glyph;
                // Pinning stops the garbage collector from moving the array while native code
                // reads it.
                fixed (byte* bytes = data)
                {
                    glyph = LoadFontData(bytes, data.Length, size, &codepoint, 1, FontType.Default);
                }

                Assert.True(glyph != null);
                // The rasteriser rounds its advance down to whole pixels.
                Assert.Equal(glyph->AdvanceX, (int)advances.Advance(c, size));
                // The glyph array is native memory that the garbage collector does not track, so
                // each pass frees its own after the comparison.
                UnloadFontData(glyph, 1);
            }
        }
    }

    private static string Fonts => Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts");

    private static GlyphAdvances Load(string file) => new(File.ReadAllBytes(Path.Combine(Fonts, file)));
}
