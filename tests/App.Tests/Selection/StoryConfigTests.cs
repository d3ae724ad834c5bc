/*
 * Checks the story table and the art shipped with it. One test initialises ResManager and loads
 * the pictures and clip of every story through it; the other looks only at file sizes under
 * Resources.root. Each test gets its own HeadlessHost, disposed afterwards.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Selection;

public sealed class StoryConfigTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryStoryHasItsPicturesAPreviewAndAColour()
    {
        ResManager.Init();
        var stories = ResManager.storyData.story;

        Assert.Equal(24, stories.Count);
        // Names that differ only in case count as duplicates: "Cabin" and "cabin" would leave 23
        // distinct names out of 24.
        Assert.Equal(stories.Count, stories.Select(s => s.filename).Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(stories, s =>
        {
            // The fallback colour is treated as a missing one, so no story may use it as its own.
            Assert.NotEqual(StoryItemData.FallbackColor, s.parsedColor);
            Assert.NotNull(ResManager.LoadSprite(s.cellimage));
            Assert.NotNull(ResManager.LoadSprite(s.frame));
            var clip = ResManager.LoadVideoClip(s.video);
            Assert.NotNull(clip);
            Assert.InRange(clip!.length, 1.0, 10.0);
        });
        // Loading the same path twice must return the same object, not an equal copy.
        Assert.Same(ResManager.LoadSprite(stories[0].frame), ResManager.LoadSprite(stories[0].frame));
        Assert.Null(ResManager.LoadVideoClip("Video/Nothing"));
        Assert.Equal(stories[0], ResManager.GetStoryItemData(stories[0].id));
    }

    [Fact]
    public void TheBuiltInArtStaysSmall()
    {
        var root = Resources.root;
        Assert.All(Directory.GetFiles(Path.Combine(root, "Video"), "*.avi"), f => Assert.InRange(new FileInfo(f).Length, 1, 1_500_000));
        Assert.All(Directory.GetFiles(Path.Combine(root, "Stories"), "*.png"), f => Assert.InRange(new FileInfo(f).Length, 1, 80_000));
    }
}
