namespace Tellumo.Engine;

/// <summary>
/// A lookup-table colour grade on the main camera: while enabled it grades the 3D picture by
/// <see cref="Blend"/>; disabled or destroyed, it takes the grade off again.
/// </summary>
public sealed class ColorGradingEffect : Behaviour
{
    /// <summary>How much of the grade shows, from 0 (none) to 1 (all).</summary>
    public float Blend;

    /// <summary>
    /// The grade as a lookup strip: N tiles of N×N pixels side by side, red across a tile, green down it
    /// and blue from tile to tile. Without one the renderer's own warm grade is used.
    /// </summary>
    public Media.Texture2D? lookupTexture;

    // After the tweens of the frame, so the picture shows this frame's blend.
    protected internal override void LateUpdate()
    {
        if (Camera.main is { } main && main.gameObject == gameObject)
        {
            RenderSettings.colorGradingWeight = Math.Clamp(Blend, 0f, 1f);
            RenderSettings.colorGradingLookup = lookupTexture;
        }
    }

    protected internal override void OnDisable()
    {
        RenderSettings.colorGradingWeight = 0f;
        RenderSettings.colorGradingLookup = null;
    }
}
