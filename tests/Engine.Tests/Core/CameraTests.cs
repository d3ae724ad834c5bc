/*
 * Checks which cameras are drawn, how a viewport becomes pixels, how a target texture replaces the
 * screen, and how layers are masked. xUnit builds a new instance for each test, so the 800 × 600
 * host exists before the test body runs and is disposed after it. The camera list and main camera
 * are static, and the first test compares the whole list, so it needs that fresh start.
 */
using System.Numerics;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Core;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new(800, 600);

    public void Dispose() => host.Dispose();

    [Fact]
    public void SwitchingASubCameraObjectOnAndOffAddsAndRemovesItFromTheDrawnCameras()
    {
        var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var sub = new GameObject("Sub Camera").AddComponent<Camera>();
        sub.gameObject.SetActive(false);
        Assert.Equal([main], Camera.allCameras);

        sub.gameObject.SetActive(true);
        Assert.Equal([main, sub], Camera.allCameras);
        Assert.Same(main, Camera.main);

        sub.enabled = false;
        Assert.DoesNotContain(sub, Camera.allCameras);
        main.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    /// <summary>
    /// The rectangle is clipped to the screen: x -0.5 with width 1 leaves 0 to 0.5, or 400 pixels,
    /// and y 0.9 with height 0.5 leaves 0.1, or 60. A zero size still yields one pixel, which keeps
    /// the aspect a finite 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 800f, 600f)]
    [InlineData(0.75f, 0.5f, 0.25f, 0.5f, 600f, 300f, 200f, 300f)]
    [InlineData(-0.5f, 0.9f, 1f, 0.5f, 0f, 540f, 400f, 60f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 400f, 300f, 1f, 1f)]
    public void TheViewportRectangleCoversItsPartOfTheScreenInWholePixels(float x, float y, float w, float h, float px, float py, float pw, float ph)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.rect = new Rect(x, y, w, h);
        Assert.Equal(new Rect(px, py, pw, ph), camera.pixelRect);
        Assert.Equal(pw / ph, camera.aspect, 4);
    }

    [Fact]
    public void ACameraWithATargetTextureDrawsTheWholePictureAndAimsThroughIt()
    {
        var camera = new GameObject("Telescope").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, 10f);
        // On the screen this would select one quarter; with a texture set, pixelRect must ignore
        // it.
        camera.rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        camera.targetTexture = new RenderTexture(128, 64);

        Assert.Equal(new Rect(0f, 0f, 128f, 64f), camera.pixelRect);
        Assert.Equal(2f, camera.aspect, 4);
        // From z = 10 the camera looks along -Z, so the origin lies at the picture's centre with
        // depth 10.
        var ahead = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(new Vector3(64f, 32f, 10f), ahead);
        var ray = camera.ScreenPointToRay(new Vector2(64f, 32f));
        Assert.Equal(-Vector3.UnitZ, ray.direction);
    }

    [Fact]
    public void TheCullingMaskShowsOnlyTheLayersItsBitsName()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        Assert.True(camera.Shows(0) && camera.Shows(31));
        camera.cullingMask = (1 << 0) | (1 << 8);
        Assert.True(camera.Shows(8));
        Assert.False(camera.Shows(5));
        Assert.False(camera.Shows(-1));
        // C# takes an int shift count modulo 32, so 1 << 32 is bit 0, which is set in this mask; a
        // false result needs a range check.
        Assert.False(camera.Shows(32));
    }
}
