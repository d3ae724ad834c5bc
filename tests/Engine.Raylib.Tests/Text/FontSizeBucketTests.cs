/*
 * Pins which atlas size a text size uses and the size it is drawn at. Up to 48 both are the
 * rounded size, so 21.6 gives 22; above that 49 borrows atlas 56 but is drawn at 49.
 */
using Tellumo.Engine.Raylib;

namespace Tellumo.Engine.Raylib.Tests.Text;

public class FontSizeBucketTests
{
    [Theory]
    [InlineData(14f, 14, 14f)]
    [InlineData(14.4f, 14, 14f)]
    [InlineData(21.6f, 22, 22f)]
    [InlineData(48f, 48, 48f)]
    [InlineData(49f, 56, 49f)]
    [InlineData(96f, 96, 96f)]
    [InlineData(90.5f, 96, 90.5f)]
    [InlineData(0.2f, 1, 1f)]
    [InlineData(400f, 256, 400f)]
    public void SmallTextIsDrawnAtItsOwnWholeSizeAndLargeTextScaledFromASharedAtlas(float size, int bucket, float drawn)
    {
        Assert.Equal(bucket, FontSizeBuckets.Bucket(size));
        Assert.Equal(drawn, FontSizeBuckets.DrawSize(size));
    }
}
