using System.Numerics;
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>
/// Bakes the room's lights into the pictures of its large surfaces, which are then drawn unlit. Like a
/// camera image, the room ignores a story's own lights; and lighting the whole screen per pixel was most
/// of a frame on software rendering.
/// </summary>
public sealed class RoomLightmap(IReadOnlyList<RoomLight> lights, Color ambient)
{
    /// <summary>Texels per metre: the lamp's fall-off is smooth, so a coarse, filtered map looks the same.</summary>
    public const float TexelsPerMetre = 24f;

    /// <summary>
    /// A <paramref name="color"/> surface facing <paramref name="normal"/> as lit by the room. Texel (column,
    /// row) lies at <paramref name="worldAt"/>(u, v), u and v running from 0 to 1 across columns and down rows.
    /// </summary>
    public Texture2D Bake(Vector2 metres, Color color, Vector3 normal, Func<float, float, Vector3> worldAt)
    {
        var width = Texels(metres.X);
        var height = Texels(metres.Y);
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var point = worldAt((column + 0.5f) / width, (row + 0.5f) / height);
                var light = new Vector3(ambient.r, ambient.g, ambient.b);
                foreach (var source in lights)
                {
                    light += source.DiffuseAt(point, normal);
                }

                var i = ((row * width) + column) * 4;
                rgba[i] = ToByte(color.r * light.X);
                rgba[i + 1] = ToByte(color.g * light.Y);
                rgba[i + 2] = ToByte(color.b * light.Z);
                rgba[i + 3] = 255;
            }
        }

        var texture = new Texture2D(width, height) { name = "Room lightmap" };
        texture.SetPixels32(rgba);
        return texture;
    }

    private static int Texels(float metres) => Math.Clamp((int)MathF.Ceiling(metres * TexelsPerMetre), 4, 256);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
