using System.Numerics;

namespace Tellumo.App.Platform;

/// <summary>Which planes a frame lists.</summary>
public enum VendorArPlaneQuery
{
    /// <summary>Only the planes first found in this frame.</summary>
    New,
    All,
}

/// <summary>What the vendor engine knows in the current frame of the running session.</summary>
public interface IVendorArFrame
{
    /// <summary>Fills <paramref name="planes"/> (cleared first).</summary>
    void GetPlanes(List<IVendorArPlane> planes, VendorArPlaneQuery query);

    /// <summary>Hits along the camera ray through a screen point in pixels (origin bottom left), in the engine's order: nearest first, points and planes mixed.</summary>
    void HitTest(Vector2 screenPoint, List<VendorArHitResult> hits);
}
