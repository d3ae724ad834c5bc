/*
 * Checks the hue-to-colour conversion, with hues outside 0 to 1 giving the colour of the nearest
 * end, and the static fields that keep the last result.
 */
using Tellumo.Engine;
using Velmora;

namespace Tellumo.App.Tests.Stories.Effects;

public sealed class ColorToolTests
{
    [Theory]
    [InlineData(-0.5f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f, 1f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(2f, 1f, 0f, 0f)]
    [InlineData(0.1f, 1f, 153f / 255f, 0f)]
    [InlineData(0.75f, 128f / 255f, 0f, 1f)]
    public void AHueGivesItsFullySaturatedColourAndIsKeptAsTheLastResult(float hue, float r, float g, float b)
    {
        var color = ColorTool.GetColor(hue);

        // The summed channel error must stay below 1e-5, so hue 0.75 has to give 128/255, about
        // 0.502; a plain 0.5 would fail.
        Assert.Equal(new Color(r, g, b, 1f), color, (x, y) => MathF.Abs(x.r - y.r) + MathF.Abs(x.g - y.g) + MathF.Abs(x.b - y.b) + MathF.Abs(x.a - y.a) < 1e-5f);
        Assert.Equal(color, ColorTool.colorResult);
        Assert.Equal([color.r, color.g, color.b], ColorTool.colorComponents);
    }
}
