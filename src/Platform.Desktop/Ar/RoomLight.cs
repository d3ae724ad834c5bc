using System.Numerics;
using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>One of the room's lights: a scene light for what stands in the room, and baked into its large surfaces.</summary>
public sealed record RoomLight(LightType type, Vector3 position, Vector3 target, Color color, float intensity, float range = 10f)
{
    public Vector3 direction => Vector3.Normalize(target - position);

    /// <summary>The light reaching a surface at <paramref name="point"/> facing <paramref name="normal"/>: the renderer's diffuse term.</summary>
    public Vector3 DiffuseAt(Vector3 point, Vector3 normal)
    {
        Vector3 toLight;
        var reach = 1f;
        if (type == LightType.Directional)
        {
            toLight = -direction;
        }
        else
        {
            var d = position - point;
            var distanceSquared = MathF.Max(d.LengthSquared(), 1e-8f);
            toLight = d / MathF.Sqrt(distanceSquared);
            var r = Math.Clamp(1f - (distanceSquared / (range * range)), 0f, 1f);
            reach = r * r;
        }

        var lambert = MathF.Max(Vector3.Dot(normal, toLight), 0f);
        return new Vector3(color.r, color.g, color.b) * (intensity * lambert * reach);
    }
}
