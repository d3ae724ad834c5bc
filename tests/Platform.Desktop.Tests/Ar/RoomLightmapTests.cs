/*
 * Bakes small lightmaps with RoomLightmap and reads the raw pixels back, checking the orientation
 * of the picture in one test and the light arithmetic in the other. Bake asks a callback for the
 * room position of each u and v, so the tests shape the surface through that function.
 */
using System.Numerics;
using Tellumo.Engine;
using Tellumo.Platform.Desktop.Ar;

namespace Tellumo.Platform.Desktop.Tests.Ar;

public class RoomLightmapTests
{
    private static readonly Color Ambient = new(0.2f, 0.2f, 0.2f);

    [Fact]
    public void ColumnsRunAlongUAndRowsDownVSoTheLampGlowsWhereItStands()
    {
        // A 2 m floor; the lamp hangs over the corner that u = 1, v = 0 maps to.
        Vector3 At(float u, float v) => new((u - 0.5f) * 2f, 0f, (v - 0.5f) * 2f);
        var lamp = new RoomLight(LightType.Point, At(1f, 0f) + new Vector3(0f, 0.3f, 0f), At(1f, 0f), Color.white, 1f, 3f);
        var map = new RoomLightmap([lamp], Ambient).Bake(new Vector2(2f, 2f), Color.white, Vector3.UnitY, At);
        var pixels = map.GetRawTextureData().ToArray();
        // Pixels lie row after row with four bytes each, red first.
        int Red(int column, int row) => pixels[((row * map.width) + column) * 4];

        Assert.Equal(48, map.width);
        Assert.True(Red(map.width - 1, 0) > 240, $"under the lamp: {Red(map.width - 1, 0)}");
        Assert.True(Red(map.width - 1, 0) > Red(0, 0) && Red(0, 0) > Red(0, map.height - 1));
        // The corner farthest from the lamp keeps just the ambient light: 0.2 × 255 = 51.
        Assert.Equal(51, Red(0, map.height - 1));
    }

    [Fact]
    public void ASurfaceFacingAwayFromTheLightGetsTheAmbientLightOnly()
    {
        var sun = new RoomLight(LightType.Directional, new Vector3(0f, 5f, 0f), Vector3.Zero, Color.white, 1f);
        var lightmap = new RoomLightmap([sun], Ambient);
        var lit = lightmap.Bake(Vector2.One, new Color(0.5f, 1f, 1f), Vector3.UnitY, (u, v) => new Vector3(u, 0f, v));
        var away = lightmap.Bake(Vector2.One, new Color(0.5f, 1f, 1f), -Vector3.UnitY, (u, v) => new Vector3(u, 0f, v));

        // Ambient and sun add up to 1.2. Red is 0.5 × 1.2 × 255 = 153, and the other channels are
        // capped at 255. Facing away, red is 0.5 × 0.2 × 255 = 25.5, stored as 26.
        Assert.Equal([153, 255, 255, 255], lit.GetRawTextureData()[..4].ToArray());
        Assert.Equal([26, 51, 51, 255], away.GetRawTextureData()[..4].ToArray());
    }
}
