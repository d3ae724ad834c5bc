/*
 * Loads a rig of two cameras and a RawImage from a package and checks how asset references and
 * activation come out in the instantiated objects. Both tests put the same rig into a TestPackage;
 * they differ in the render texture file beside it, which is either valid or has one fault that
 * must refuse the whole package.
 */
using System.Text;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Packages;

/// <summary>A story's second camera as a package places it: its picture a shared render texture asset, or a part of the screen.</summary>
public sealed class PackageCameraTests : IDisposable
{
    /// <summary>
    /// Telescope Camera and Telescope View name the same asset, which is what the sharing check
    /// rests on. Sub Camera starts inactive and its rect covers the right half of the width and
    /// half of the height.
    /// </summary>
    private const string Rig = """
        { "name": "Toy", "children": [
            { "name": "Telescope Camera", "components": [ { "type": "Camera", "fields": { "targetTexture": { "asset": "Telescope.rendertexture" }, "cullingMask": 512, "depth": 2 } } ] },
            { "name": "Sub Camera", "active": false, "components": [ { "type": "Camera", "fields": { "rect": [0.5, 0, 0.5, 0.5] } } ] },
            { "name": "Telescope View", "components": [ { "type": "RawImage", "fields": { "texture": { "asset": "Telescope.rendertexture" } } } ] } ] }
        """;

    private readonly TestPackage package = new();

    public PackageCameraTests() => ComponentRegistry.Register<RawImage>();

    public void Dispose() => package.Dispose();

    [Fact]
    public void ACameraAndARawImageShareOneRenderTextureAndAViewportCameraKeepsItsRectangle()
    {
        package.Text("templates/Toy.json", Rig);
        package.Text("assets/Telescope.rendertexture", """{ "width": 256, "height": 128 }""");
        var loaded = StoryPackage.LoadFromFile(package.Write());
        // The joined log lines become the failure message, so a refused package shows its reason
        // here rather than a bare null.
        Assert.True(loaded is not null, string.Join("; ", package.host.logs.Select(l => l.Message)));
        var root = loaded.LoadTemplate("Toy")!.Instantiate()!;

        var telescope = root.transform.Find("Telescope Camera")!.gameObject.GetComponent<Camera>()!;
        var picture = telescope.targetTexture!;
        Assert.Equal((256, 128, 512, 2f), (picture.width, picture.height, telescope.cullingMask, telescope.depth));
        // Same compares references: two equal textures would leave the view showing a picture the
        // camera never draws into.
        Assert.Same(picture, root.transform.Find("Telescope View")!.gameObject.GetComponent<RawImage>()!.texture);

        var sub = root.transform.Find("Sub Camera")!.gameObject;
        // The rectangle is already set while the object is inactive, but the camera joins
        // allCameras only once SetActive turns it on.
        Assert.DoesNotContain(sub.GetComponent<Camera>(), Camera.allCameras);
        Assert.Equal(new Rect(0.5f, 0f, 0.5f, 0.5f), sub.GetComponent<Camera>()!.rect);
        sub.SetActive(true);
        Assert.Contains(sub.GetComponent<Camera>(), Camera.allCameras);
    }

    /// <summary>
    /// One side over 1024 is enough to refuse, a missing height is refused as well, and so is a key
    /// the texture file does not take.
    /// </summary>
    [Theory]
    [InlineData("""{ "width": 4096, "height": 256 }""", "width and height must be 1 to 1024, not 4096×256")]
    [InlineData("""{ "width": 256 }""", "Telescope.rendertexture")]
    [InlineData("""{ "width": 256, "height": 256, "depth": 24 }""", "depth")]
    public void ABadRenderTextureRefusesThePackageWithTheReason(string json, string reason)
    {
        package.Text("templates/Toy.json", Rig);
        package.Text("assets/Telescope.rendertexture", json);
        package.AssertRefused(package.Write(), reason);
    }
}
