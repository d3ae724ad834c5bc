using System.Numerics;

namespace Tellumo.Engine;

/// <summary>
/// Scales a canvas so a layout made for <see cref="referenceResolution"/> fits the screen: the scale
/// is the geometric blend of the width and height ratios, weighted by <see cref="matchWidthOrHeight"/>
/// (0 follows the width, 1 the height).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float match;

    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    public float matchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit at the current screen size.</summary>
    public float scaleFactor => ScaleFor(Screen.width, Screen.height);

    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }
}
