using System.Numerics;

namespace Tellumo.App.Platform;

/// <summary>One hit of the vendor engine's hit test: where (the hit pose's position), how far, and on what.</summary>
public readonly record struct VendorArHitResult(Vector3 position, float distance, IVendorArTrackable trackable);
