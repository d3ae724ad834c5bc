using System.Numerics;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// A horizontal surface of the room that can be found as a plane: its centre and full size (x, z) in
/// metres. A surface with <paramref name="mergesInto"/> is found first on its own and dropped once that
/// larger surface's plane has grown over it.
/// </summary>
public sealed record RoomSurface(string name, Vector3 center, Vector2 size, RoomSurface? mergesInto = null)
{
    public bool Contains(Vector3 point, Vector2 extent) =>
        MathF.Abs(point.X - center.X) <= extent.X / 2f && MathF.Abs(point.Z - center.Z) <= extent.Y / 2f;
}
