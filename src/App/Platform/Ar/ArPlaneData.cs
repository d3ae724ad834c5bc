using System.Numerics;

namespace Tellumo.App.Platform;

/// <summary>One horizontal plane as the AR layer sees it: its centre in world metres and its size along its own x and z (reported as x, y).</summary>
public readonly record struct ArPlaneData(TrackableId trackableId, Vector3 center, Vector2 size);
