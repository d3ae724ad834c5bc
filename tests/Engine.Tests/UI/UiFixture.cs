namespace Tellumo.Engine.Tests.UI;

/// <summary>Placing and checking rectangles in screen pixels for UI tests.</summary>
internal static class UiFixture
{
    /// <summary>An image whose screen rectangle is exactly <paramref name="screen"/> on a canvas of scale 1.</summary>
    public static Image ImageAt(Component parent, string name, Rect screen) =>
        UiBuilder.Element(parent, name, screen.min, screen.size, anchor: System.Numerics.Vector2.Zero).gameObject.AddComponent<Image>();

    public static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
                && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, got {actual}");
    }
}
