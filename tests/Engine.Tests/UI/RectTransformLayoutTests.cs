/*
 * Checks the layout arithmetic of RectTransform and CanvasScaler against rectangles worked out by
 * hand for a 1280 × 720 screen. Each test builds a canvas and its elements through UiBuilder,
 * changes a property and reads the result back, mostly without stepping the host, so layout has to
 * be current as soon as it is read. Only the tween test advances time. The host field is created
 * before each test body and disposed after it, and some tests then change the screen size through
 * the static Screen.
 */
using System.Numerics;

namespace Tellumo.Engine.Tests.UI;

public sealed class RectTransformLayoutTests : IDisposable
{
    private readonly HeadlessHost host = new(1280, 720);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Columns are name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta and expected
    /// screen rectangle, with y growing upwards. Between split anchors sizeDelta adds to the
    /// anchored span: "stretched both ways" is 1280 - 20 = 1260 wide, centred on 640 + 5, so its
    /// left edge is 645 - 630 = 15.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        { "centre point, centre pivot", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new(590, 335, 100, 50) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new(10, 20, 100, 50) },
        { "top-right corner, pivot top-right", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50), new(1170, 650, 100, 50) },
        { "top-right corner, centre pivot", Vector2.One, Vector2.One, new(0.5f), new(-60, -35), new(100, 50), new(1170, 660, 100, 50) },
        { "stretched across, inset", new(0, 0.5f), new(1, 0.5f), new(0.5f), Vector2.Zero, new(-100, 80), new(50, 320, 1180, 80) },
        { "stretched both ways", Vector2.Zero, Vector2.One, new(0.5f), new(5, 0), new(-20, -20), new(15, 10, 1260, 700) },
        { "bottom pivot moves the rectangle up", new(0.5f), new(0.5f), new(0.5f, 0), Vector2.Zero, new(100, 50), new(590, 360, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ScreenRectangleFollowsAnchorsPivotAndPosition(string because, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, because, anchorMin, anchorMax, pivot, position, size);

        UiFixture.AssertRect(expected, rect.screenRect);
        // The position must read back unchanged, so layout may not write its result into
        // anchoredPosition.
        Assert.Equal(position, rect.anchoredPosition);
    }

    [Fact]
    public void OffsetsSetTheCornersAgainstTheAnchors()
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "panel", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);

        // The offsets are the distances of the lower-left and upper-right corners from their
        // anchors, so the panel runs from (10, 20) to (1250, 680). Size and position follow from
        // them: sizeDelta is offsetMax - offsetMin = (-40, -60), and the centred pivot sits at
        // (10, 20) + (-40, -60) / 2 = (-10, -10).
        rect.offsetMin = new Vector2(10, 20);
        rect.offsetMax = new Vector2(-30, -40);

        UiFixture.AssertRect(new Rect(10, 20, 1240, 660), rect.screenRect);
        Assert.Equal(new Vector2(-40, -60), rect.sizeDelta);
        Assert.Equal(new Vector2(-10, -10), rect.anchoredPosition);
        Assert.Equal(new Vector2(10, 20), rect.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.offsetMax);
        // The local rectangle is measured from the pivot, so a centred pivot puts its corner at
        // minus half the size.
        UiFixture.AssertRect(new Rect(-620, -330, 1240, 660), rect.rect);
    }

    /// <summary>
    /// With an 800 × 600 reference, 1280 × 720 gives ratios 1.6 for width and 1.2 for height; match
    /// 0 takes the first and match 1 the second. Match 0.5 expects the geometric mean, √(1.6 × 1.2)
    /// ≈ 1.38564, where a plain average would give 1.4. When both ratios are equal, as at 400 ×
    /// 300, match has no effect.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 0f, 2f)]
    [InlineData(1280, 720, 0f, 1.6f)]
    [InlineData(1280, 720, 1f, 1.2f)]
    [InlineData(1280, 720, 0.5f, 1.38564f)]
    [InlineData(400, 300, 0.3f, 0.5f)]
    public void ScalerBlendsWidthAndHeightRatios(int width, int height, float match, float expected)
    {
        Screen.SetSize(width, height);
        var canvas = UiBuilder.Canvas();
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(800, 600);
        scaler.matchWidthOrHeight = match;

        Assert.Equal(expected, canvas.scaleFactor, 4);
        var canvasRect = canvas.rectTransform.rect;
        // The canvas measures itself in its own units, so its size is the screen size divided by
        // the scale: 1280 / 1.6 = 800.
        Assert.Equal(width / expected, canvasRect.width, 2);
        Assert.Equal(height / expected, canvasRect.height, 2);
    }

    [Fact]
    public void ScaledCanvasMapsCanvasUnitsToPixels()
    {
        Screen.SetSize(1600, 1200);
        var canvas = UiBuilder.Canvas();
        canvas.gameObject.AddComponent<CanvasScaler>().referenceResolution = new Vector2(800, 600);
        // At scale 2 both the inset and the size double: the top-right corner lies at (1580,
        // 1180), and a 200-pixel square reaches back from there to (1380, 980).
        var corner = UiBuilder.Element(canvas, "corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 100));

        UiFixture.AssertRect(new Rect(1380, 980, 200, 200), corner.screenRect);
    }

    [Fact]
    public void ResizingTheScreenKeepsAnchoredPositions()
    {
        var canvas = UiBuilder.Canvas();
        var corner = UiBuilder.Element(canvas, "corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(100, 50));

        Screen.SetSize(1920, 1080);

        // The element stays 10 and 20 pixels from the new top-right corner: 1920 - 10 - 100 = 1810
        // and 1080 - 20 - 50 = 1010.
        UiFixture.AssertRect(new Rect(1810, 1010, 100, 50), corner.screenRect);
        Assert.Equal(new Vector2(-10, -20), corner.anchoredPosition);
    }

    [Fact]
    public void NestedElementsFollowTheirParentsPositionAndScale()
    {
        var canvas = UiBuilder.Canvas();
        var panel = UiBuilder.Element(canvas, "panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
        var child = UiBuilder.Element(panel, "child", Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50, 50));

        UiFixture.AssertRect(new Rect(450, 250, 50, 50), child.screenRect);

        // The panel scales about its lower-left pivot, which stays at (100, 100), so its top-right
        // corner moves from (500, 300) to (900, 500). The child is now 100 pixels square and still
        // touches that corner.
        panel.transform.localScale = new Vector3(2, 2, 1);
        UiFixture.AssertRect(new Rect(800, 400, 100, 100), child.screenRect);

        // Moving the transform directly must show up in anchoredPosition. The value is in the
        // parent's units, so the panel's scale of 2 does not change it.
        child.transform.localPosition += new Vector3(-100, 0, 0);
        Assert.Equal(new Vector2(-100, 0), child.anchoredPosition);
    }

    [Fact]
    public void ChangingAnchorsKeepsTheAnchoredPosition()
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "moving", new(0.5f), new(0.5f), new(0.5f), new(10, 10), new(20, 20));

        // The element moves on screen, because the same (10, 10) now counts from the bottom-left
        // corner; half its size of 20 is taken off again, leaving (0, 0).
        rect.anchorMin = rect.anchorMax = Vector2.Zero;

        Assert.Equal(new Vector2(10, 10), rect.anchoredPosition);
        UiFixture.AssertRect(new Rect(0, 0, 20, 20), rect.screenRect);
    }

    [Fact]
    public void AnchoredPositionTweenEndsOnTarget()
    {
        var canvas = UiBuilder.Canvas();
        var rect = UiBuilder.Element(canvas, "pad", new(0.5f), new(0.5f), new(0.5f), new(1100, 0), new(20, 20));
        var image = rect.gameObject.AddComponent<Image>();
        image.color = Color.clear;
        var done = false;

        // Two tweens of different length run together. After half a second the colour has arrived
        // while the position only has to lie somewhere between its ends, so the test doesn't
        // depend on the easing curve.
        rect.TweenAnchoredPosition(Vector2.Zero, 1f).OnComplete(() => done = true);
        image.TweenColor(Color.white, 0.5f);
        host.AdvanceBy(0.5f);
        Assert.Equal(Color.white, image.color);
        Assert.InRange(rect.anchoredPosition.X, 1f, 1099f);

        host.AdvanceBy(0.5f);
        Assert.True(done);
        Assert.Equal(Vector2.Zero, rect.anchoredPosition);
    }
}
