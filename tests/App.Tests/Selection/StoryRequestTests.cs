/*
 * Checks that a story requested by name before the selection screen loads is picked up by that
 * screen once. A known name matches whatever its case and opens in detail; an unknown one leaves
 * the usual story in summary.
 */
using Tellumo.Engine;
using Tellumo.Testing;
using Velmora;

namespace Tellumo.App.Tests.Selection;

public sealed class StoryRequestTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("frogrocket", "FrogRocket", true)]
    [InlineData("NoSuchStory", "Cabin", false)]
    public void ARequestedStoryOpensInDetailOnTheNextSelectionScreenOnce(string requested, string shown, bool detail)
    {
        // The request has to be made before the scene loads, since the screen looks for it while
        // opening.
        StoryRequest.Open(requested);

        SelectionTesting.OpenScreen(host, phone: false);
        var panel = GameObject.Find("CurrentStoryContent")!.GetComponent<CurrentStoryContent>()!;

        Assert.Equal(shown, panel.currentSelectedSid!.filename);
        Assert.Equal(detail, panel.detailMode);
        // The screen has already consumed the request, so taking it again gives -1.
        Assert.Equal(-1, StoryRequest.Take(ResManager.storyData, out _));
    }
}
