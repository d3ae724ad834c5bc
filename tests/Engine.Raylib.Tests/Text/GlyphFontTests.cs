/*
 * Exercises the GlyphFont atlas cache: when a size earns its own atlas, which atlas stands in
 * until then, how many are kept, and how new characters enter. Each test gets a fresh font through
 * Font, which skips when there is no window, and then plays frames through Frame. The cache counts
 * by frames, so NextFrame has to run before the atlases are requested.
 */
using Tellumo.Engine.Raylib;

using Tellumo.Engine.Raylib.Tests;

namespace Tellumo.Engine.Raylib.Tests.Text;

/// <summary>The atlas cache, in a hidden window of this process (atlases are textures).</summary>
public sealed class GlyphFontTests : IClassFixture<HiddenWindow>, IDisposable
{
    private readonly HiddenWindow window;
    private readonly GlyphFont? font;

    public GlyphFontTests(HiddenWindow window)
    {
        this.window = window;
        if (window.skipReason is null)
        {
            font = new GlyphFont(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "Fonts", "DejaVuSans.ttf"), "Tellumo".Select(c => (int)c));
        }
    }

    public void Dispose() => font?.Dispose();

    [SkippableFact]
    public void ASizeGetsItsOwnAtlasOnlyAfterBeingDrawnSeveralFramesRunning()
    {
        var glyphs = Font();
        // The first size gets its atlas at once, as there is none to borrow from.
        Assert.Equal(20, Frame(glyphs, 20).size);
        // Starting at 1 leaves size 30 one frame short of SteadyFrames, so it still borrows atlas
        // 20. The next frame completes the run.
        for (var frame = 1; frame < GlyphFont.SteadyFrames; frame++)
        {
            Assert.Equal(20, Frame(glyphs, 30).size);
        }

        Assert.Equal(30, Frame(glyphs, 30).size);
        Assert.Equal(2, glyphs.atlasCount);
    }

    [SkippableFact]
    public void ASizeTweenDrawsFromTheNearestAtlasWithoutRasterisingANewOne()
    {
        var glyphs = Font();
        Frame(glyphs, 14);
        Frame(glyphs, 96);
        Frame(glyphs, 96);
        Frame(glyphs, 96);
        for (var size = 15; size < 96; size += 5)
        {
            var atlas = Frame(glyphs, FontSizeBuckets.Bucket(size));
            // Nearest is not the smallest difference: 40 is 26 away from 14 and 56 away from 96,
            // yet takes 96. The switch at 37 fits the ratio midpoint, sqrt(14 * 96), about 36.7.
            Assert.Equal(size < 37 ? 14 : 96, atlas.size);
        }

        Assert.Equal(2, glyphs.atlasCount);
    }

    [SkippableFact]
    public void TheCacheStaysBoundedAndKeepsTheSizesInUse()
    {
        var glyphs = Font();
        for (var size = 10; size < 10 + GlyphFont.MaxAtlases + 5; size++)
        {
            for (var frame = 0; frame < GlyphFont.SteadyFrames; frame++)
            {
                // Size 40 is drawn in each frame beside a changing size, so it stays in recent use
                // while more sizes than MaxAtlases earn atlases.
                Frame(glyphs, 40, size);
            }
        }

        Assert.Equal(GlyphFont.MaxAtlases, glyphs.atlasCount);
        Assert.Equal(40, Frame(glyphs, 40).size);
    }

    [SkippableFact]
    public void NewCharactersRasteriseTheAtlasAgainWhenItIsNextUsed()
    {
        var glyphs = Font();
        var before = Frame(glyphs, 22);
        glyphs.Require("Tellumo Zz", _ => true);
        var after = Frame(glyphs, 22);

        // The text brings a space, Z and z beyond the constructor's characters, yet the glyph
        // count rises by two.
        Assert.Equal(before.font.GlyphCount + 2, after.font.GlyphCount);
        Assert.Equal(1, glyphs.atlasCount);
    }

    private GlyphFont Font()
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        return font!;
    }

    /// <summary>One frame drawing the given atlas sizes; the first one's atlas.</summary>
    private static GlyphAtlas Frame(GlyphFont glyphs, params int[] buckets)
    {
        glyphs.NextFrame();
        // ToArray forces the lookup for each size. A lazy query would request only the first one.
        return buckets.Select(glyphs.AtlasFor).ToArray()[0];
    }
}
