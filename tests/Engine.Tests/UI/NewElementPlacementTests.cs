/*
 * Checks that a child stretched over its parent lines up with the parent's rectangle even when the
 * parent's pivot is not central. The scene is a canvas, a plate pivoted on its bottom edge and a
 * text element inside it, all read after one host step.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.UI;

public sealed class NewElementPlacementTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AChildThatFillsItsParentCoversItWhateverTheParentsPivot()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        var plate = new GameObject("Plate");
        plate.transform.SetParent(root.transform, worldPositionStays: false);
        var area = RectTransform.Of(plate);
        // The plate hangs from the middle of the screen's bottom edge: its left side is 640 - 760
        // / 2 = 260 and its bottom is 236.
        area.anchorMin = area.anchorMax = new Vector2(0.5f, 0f);
        area.pivot = new Vector2(0.5f, 0f);
        area.sizeDelta = new Vector2(760f, 60f);
        area.anchoredPosition = new Vector2(0f, 236f);
        var label = new GameObject("Text");
        label.transform.SetParent(plate.transform, worldPositionStays: false);
        var rect = RectTransform.Of(label);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        // With full stretch anchors, sizeDelta is added to the parent's size: 760 - 24 = 736. The
        // label's pivot keeps its default, and the expected left edge 260 + 12 = 272 holds only if
        // that default is centred.
        rect.sizeDelta = new Vector2(-24f, 0f);
        host.Step(1);

        Assert.Equal(new Rect(260f, 236f, 760f, 60f), area.screenRect);
        Assert.Equal(new Rect(272f, 236f, 736f, 60f), rect.screenRect);
    }
}
