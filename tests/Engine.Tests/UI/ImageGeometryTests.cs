/*
 * Checks how ImageGeometry.Filled cuts a rectangle and its texture coordinates down to a fill
 * amount. The Fills rows feed one theory with the whole texture as the source; a separate fact
 * uses a sprite that covers only part of its texture. Every case is a direct call with plain
 * values, so no host or scene is needed.
 */
namespace Tellumo.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    private static readonly Rect Area = new(0, 0, 200, 100);
    private static readonly Rect FullUv = new(0, 0, 1, 1);

    /// <summary>
    /// Each row gives method, origin, amount, expected position and expected uv. With Right and 0.5
    /// the kept half starts at x = 200 - 100 = 100, and its uv starts at 0.5. At amount 0 the
    /// rectangle collapses onto the origin edge, so Right gives x = 200 with width 0.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, Rect, Rect> Fills => new()
    {
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.5f, new(0, 0, 100, 100), new(0, 0, 0.5f, 1) },
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.5f, new(100, 0, 100, 100), new(0.5f, 0, 0.5f, 1) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0.5f, new(0, 0, 200, 50), new(0, 0, 1, 0.5f) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.5f, new(0, 50, 200, 50), new(0, 0.5f, 1, 0.5f) },
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 1f, new(0, 0, 200, 100), new(0, 0, 1, 1) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 1f, new(0, 0, 200, 100), new(0, 0, 1, 1) },
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0f, new(200, 0, 0, 100), new(1, 0, 0, 1) },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0f, new(0, 0, 200, 0), new(0, 0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void FilledQuadGrowsFromItsOrigin(Image.FillMethod method, int origin, float amount, Rect position, Rect uv)
    {
        var quad = ImageGeometry.Filled(Area, FullUv, method, origin, amount);

        UiFixture.AssertRect(position, quad.position, 0.0001f);
        UiFixture.AssertRect(uv, quad.uv, 0.0001f);
        Assert.Equal(amount == 0f, quad.isEmpty);
    }

    [Fact]
    public void FillCutsASpriteSubRectangleInStep()
    {
        // The sprite takes x 100 to 300 of a 400-wide texture, so its uv runs from 0.25 to 0.75.
        // Keeping the right half leaves 0.5 to 0.75, which is the expected start 0.5 and width
        // 0.25.
        var sprite = new Sprite(new object(), new(400, 100), new Rect(100, 0, 200, 100), new(0.5f, 0.5f));

        var quad = ImageGeometry.Filled(Area, sprite.uvRect, Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.5f);

        UiFixture.AssertRect(new Rect(0.5f, 0, 0.25f, 1), quad.uv, 0.0001f);
    }
}
