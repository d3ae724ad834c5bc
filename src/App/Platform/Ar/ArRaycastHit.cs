using System.Numerics;

namespace Tellumo.App.Platform;

/// <summary>One raycast hit: where (the hit pose's position), how far from the camera, on what and of which kind.</summary>
public readonly record struct ArRaycastHit(Vector3 position, float distance, TrackableId trackableId, TrackableType hitType);
