/*
 * Checks how Texture2D takes in encoded pictures: a PNG written here must come back byte for byte,
 * while broken input makes FromEncoded throw and LoadImage return false.
 */
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Media;

public class TextureTests
{
    [Fact]
    public void PngOutputDecodesLazilyToTheSamePixels()
    {
        var rgba = new byte[3 * 2 * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // The largest value is 23 * 11 = 253, so no byte wraps, the 24 values all differ, and
            // a swapped channel, row or pixel would show.
            rgba[i] = (byte)(i * 11);
        }

        var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, 3, 2, ColorComponents.RedGreenBlueAlpha, png);

        var texture = Texture2D.FromEncoded("gradient", png.ToArray());

        Assert.Equal((3, 2), (texture.width, texture.height));
        Assert.Equal(rgba, texture.GetRawTextureData().ToArray());
    }

    [Fact]
    public void LoadImageRefusesDamagedDataAndKeepsThePicture()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixels32(TestVideo.Solid(2, 2, (9, 8, 7)));

        // The data opens like a PNG signature but breaks off, so the refusal cannot rest on the
        // first four bytes alone.
        Assert.False(texture.LoadImage([0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]));

        Assert.Equal((2, 2, 9), (texture.width, texture.height, texture.GetRawTextureData()[0]));
    }

    [Fact]
    public void EncodedTextureWithABadHeaderIsRefusedAtOnce()
    {
        Assert.Throws<InvalidDataException>(() => Texture2D.FromEncoded("junk", [1, 2, 3, 4]));
    }
}
