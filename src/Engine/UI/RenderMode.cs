namespace Tellumo.Engine;

/// <summary>Where a root canvas lies: over the whole screen, or as a rectangle placed in the 3D world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,
}
