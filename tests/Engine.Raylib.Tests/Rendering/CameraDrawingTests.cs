/*
 * Draws small scenes through SceneRenderer and UIRenderer into an off-screen texture and compares
 * single pixels with the colours expected there. The constructor opens a hidden window and creates
 * the host, the texture uploads and the target, and Dispose takes them down; without a window the
 * tests skip. A test builds its cameras and surfaces as game objects, then Draw renders them and
 * Read brings the result back with its top row first. Most checks use a picture of four coloured
 * quarters, because a flip or a mirror image would swap its colours.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine.Raylib;
using static Raylib_cs.Raylib;
using EngineColor = Tellumo.Engine.Color;
using EngineRenderTexture = Tellumo.Engine.Media.RenderTexture;
using EngineTexture = Tellumo.Engine.Media.Texture2D;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

/// <summary>
/// Pictures on surfaces and what second cameras draw, in a hidden window of this process: pixels read back
/// from an off-screen picture, rows from the top as on screen.
/// </summary>
public sealed class CameraDrawingTests : IDisposable
{
    private const int Size = 200;
    /// <summary>
    /// Used as a layer number on objects and as a bit in culling masks: 1 &lt;&lt; 8 is 256, and
    /// its complement shows every layer but this one.
    /// </summary>
    private const int PictureLayer = 8;

    // The picture's quarters, as painted: red and yellow above, green and blue below.
    private static readonly (int R, int G, int B) TopLeft = (255, 0, 0);
    private static readonly (int R, int G, int B) TopRight = (255, 255, 0);
    private static readonly (int R, int G, int B) BottomLeft = (0, 255, 0);
    private static readonly (int R, int G, int B) BottomRight = (0, 0, 255);

    /// <summary>
    /// False until a window is ready. While it is false, host and textures are null and target is
    /// not loaded, so a test must check it before it draws.
    /// </summary>
    private readonly bool windowed;
    private readonly HeadlessHost? host;
    private readonly TextureUploads? textures;
    private RenderTexture2D target;

    public CameraDrawingTests()
    {
        // An empty DISPLAY counts as none. Returning here leaves windowed false, and the tests
        // report a skip instead of failing in the constructor.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Size, Size, "camera drawing tests");
        windowed = IsWindowReady();
        // Textures and render targets live in the window's OpenGL context, so they can be made
        // only once the window is ready.
        if (windowed)
        {
            host = new HeadlessHost(Size, Size);
            textures = new TextureUploads();
            target = LoadRenderTexture(Size, Size);
        }
    }

    public static TheoryData<PrimitiveType, float> Surfaces => new()
    {
        { PrimitiveType.Quad, 0f },
        { PrimitiveType.Cube, 0f },

        // Its back face, turned to the camera, as a story's menu turns its signs.
        { PrimitiveType.Cube, 180f },
    };

    public void Dispose()
    {
        if (!windowed)
        {
            return;
        }

        // The graphics resources go first, because closing the window destroys the OpenGL context
        // they belong to.
        UnloadRenderTexture(target);
        textures!.Dispose();
        host!.Dispose();
        CloseWindow();
    }

    [SkippableTheory]
    [MemberData(nameof(Surfaces))]
    public void APictureOnASurfaceFacingTheCameraReadsUprightAndUnmirrored(PrimitiveType shape, float turn)
    {
        Skip.IfNot(windowed, "No display for a window.");
        MainCamera(new Vector3(0f, 0f, 2f));
        var sign = Surface("Sign", shape, Quarters(), Vector3.Zero);
        sign.transform.localEulerAngles = new Vector3(0f, turn, 0f);

        // Samples 25 pixels either side of the centre at 100, at 75 and 125, which lands well
        // inside the four quarters and away from their seams.
        AssertQuarters(Draw(), Size / 2, 25);
    }

    [SkippableFact]
    public void AVideoBoardsPictureReadsUpright()
    {
        Skip.IfNot(windowed, "No display for a window.");
        MainCamera(new Vector3(0f, 0f, 2f));

        // What a video player leaves in its render texture: the frame's pixels, rows from the top.
        var frame = new EngineRenderTexture(32, 32);
        frame.texture.SetPixels32(Quarters().GetRawTextureData());
        Surface("Video Board", PrimitiveType.Quad, frame, Vector3.Zero);

        AssertQuarters(Draw(), Size / 2, 25);
    }

    [SkippableFact]
    public void ASubCamerasPictureShowsUprightOnABoardAndOnARawImageAndLeavesOutOtherLayers()
    {
        Skip.IfNot(windowed, "No display for a window.");
        // The picture stands at x 10, away from the board at the origin, and on a layer that only
        // the telescope shows.
        var picture = Surface("Distant Picture", PrimitiveType.Quad, Quarters(), new Vector3(10f, 0f, 0f));
        picture.gameObject.layer = PictureLayer;
        // This grey surface lies between the telescope at z 1.2 and the picture at z 0, on another
        // layer. If the culling mask were ignored, it would hide the picture and the quarters
        // would read grey.
        Surface("Blocker", PrimitiveType.Quad, Solid(0.5f, 0.5f, 0.5f), new Vector3(10f, 0f, 0.6f));

        var telescope = new GameObject("Telescope").AddComponent<Camera>();
        telescope.transform.position = new Vector3(10f, 0f, 1.2f);
        telescope.targetTexture = new EngineRenderTexture(64, 64);
        telescope.cullingMask = 1 << PictureLayer;
        telescope.backgroundColor = new EngineColor(0f, 0f, 0f);

        // The main camera shows everything except the picture's layer, so the quarters can reach
        // its view only by way of the board's texture.
        MainCamera(new Vector3(0f, 0f, 0.9f)).cullingMask = ~(1 << PictureLayer);
        Surface("Board", PrimitiveType.Quad, telescope.targetTexture, Vector3.Zero);
        // Draw fills the telescope's texture before it draws the main view, so the board already
        // has the picture in the same frame.
        AssertQuarters(Draw(), Size / 2, 25);

        // The second half shows the same texture through the user interface. No scene is drawn
        // this time: the raw image uses what the telescope left in its texture during Draw above.
        var view = UiBuilder.Fill(UiBuilder.Canvas(), "Telescope View").gameObject.AddComponent<RawImage>();
        view.texture = telescope.targetTexture;
        using var text = new TextRenderer(Path.Combine(Resources.root, "Fonts"));
        var ui = new UIRenderer(textures!, text);
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Black);
        ui.Draw(Size);
        EndTextureMode();
        // The view now fills the whole target, so the quarters are larger and can be sampled
        // further out, at 65 and 135.
        AssertQuarters(Read(), Size / 2, 35);

        telescope.gameObject.SetActive(false);
        view.gameObject.SetActive(false);
        telescope.targetTexture = null;
    }

    [SkippableFact]
    public void ACameraWithAViewportRectangleDrawsOnlyItsPartOfTheScreen()
    {
        Skip.IfNot(windowed, "No display for a window.");
        MainCamera(new Vector3(0f, 0f, 2f));
        var corner = new GameObject("Corner Camera").AddComponent<Camera>();
        // The rectangle is in fractions of the screen with its origin at the bottom left, so this
        // is the upper right quarter.
        corner.rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        corner.depth = 1f;
        corner.backgroundColor = new EngineColor(1f, 0f, 0f);
        corner.transform.position = new Vector3(0f, 0f, 2f);

        var picture = Draw();
        // Pixel rows count from the top, so the upper right quarter is sampled at (150, 50). The
        // other three points must keep the main camera's blue.
        Assert.Equal((255, 0, 0), Pixel(picture, Size * 3 / 4, Size / 4));
        Assert.Equal((0, 0, 255), Pixel(picture, Size / 4, Size / 4));
        Assert.Equal((0, 0, 255), Pixel(picture, Size * 3 / 4, Size * 3 / 4));
        Assert.Equal((0, 0, 255), Pixel(picture, Size / 4, Size * 3 / 4));
    }

    // A whole-screen camera that clears its colour hides the cameras beneath (they are then not drawn at all);
    // one that clears only depth draws over them.
    [SkippableTheory]
    [InlineData(CameraClearFlags.SolidColor, 255, 0, 0)]
    [InlineData(CameraClearFlags.Depth, 0, 0, 255)]
    public void AWholeScreenCameraAboveAnotherShowsWhatItsClearLeaves(CameraClearFlags clear, int r, int g, int b)
    {
        Skip.IfNot(windowed, "No display for a window.");
        MainCamera(new Vector3(0f, 0f, 2f));
        Surface("Sign", PrimitiveType.Quad, Quarters(), Vector3.Zero);
        // The mask selects a layer with nothing on it, so all this camera can add to the picture
        // is its clear.
        var over = new GameObject("Over Camera").AddComponent<Camera>();
        (over.depth, over.clearFlags, over.cullingMask) = (1f, clear, 1 << PictureLayer);
        over.backgroundColor = new EngineColor(1f, 0f, 0f);
        over.transform.position = new Vector3(0f, 0f, 2f);

        var picture = Draw();
        // The point (5, 5) lies outside the sign: it is red where the upper camera cleared the
        // colour, and the main camera's blue where it cleared only depth.
        Assert.Equal((r, g, b), Pixel(picture, 5, 5));
        if (clear == CameraClearFlags.Depth)
        {
            AssertQuarters(picture, Size / 2, 25);
        }
    }

    [SkippableFact]
    public void ACameraLeavesOutTheParticlesOfLayersItDoesNotShow()
    {
        Skip.IfNot(windowed, "No display for a window.");
        var camera = MainCamera(new Vector3(0f, 0f, 2f));
        var emitter = new GameObject("Sparks").AddComponent<ParticleSystem>();
        (emitter.startSpeed, emitter.startSize, emitter.startColor, emitter.blendMode) = (new ParticleRange(0f), new ParticleRange(3f), new EngineColor(1f, 0f, 0f), ParticleBlendMode.Additive);
        // With no speed and a size of 3, the single particle stays on the centre pixel. It is
        // additive, so it raises red there and leaves the blue behind it, which is why only red is
        // checked.
        emitter.Emit(1);

        Assert.True(Pixel(Draw(), Size / 2, Size / 2).R > 200, "The particle shows on its own layer.");
        // The particle is the same one, as no frame is stepped in between. Only its layer and the
        // camera's mask change, so pure blue means that the mask hid it.
        emitter.gameObject.layer = PictureLayer;
        camera.cullingMask = ~(1 << PictureLayer);
        Assert.Equal((0, 0, 255), Pixel(Draw(), Size / 2, Size / 2));
    }

    private static void AssertQuarters(Raylib_cs.Image picture, int centre, int offset)
    {
        AssertNear(TopLeft, Pixel(picture, centre - offset, centre - offset), "top left");
        AssertNear(TopRight, Pixel(picture, centre + offset, centre - offset), "top right");
        AssertNear(BottomLeft, Pixel(picture, centre - offset, centre + offset), "bottom left");
        AssertNear(BottomRight, Pixel(picture, centre + offset, centre + offset), "bottom right");
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual, string where) =>
        Assert.True(Math.Abs(expected.R - actual.R) < 30 && Math.Abs(expected.G - actual.G) < 30 && Math.Abs(expected.B - actual.B) < 30, $"{where}: expected {expected}, got {actual}");

    private static Camera MainCamera(Vector3 position)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = position;
        camera.backgroundColor = new EngineColor(0f, 0f, 1f);
        return camera;
    }

    /// <summary>
    /// The texture is an object so that both plain textures and render textures fit. The material
    /// is unlit, so painted colours come back without shading.
    /// </summary>
    private static MeshRenderer Surface(string name, PrimitiveType shape, object texture, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<MeshFilter>().primitive = shape;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.material.mainTexture = texture;
        renderer.material.unlit = true;
        return renderer;
    }

    private static EngineTexture Quarters()
    {
        const int side = 32;
        var rgba = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var (r, g, b) = (y < side / 2, x < side / 2) switch
                {
                    (true, true) => TopLeft,
                    (true, false) => TopRight,
                    (false, true) => BottomLeft,
                    _ => BottomRight,
                };
                // Four bytes a pixel, rows from the top: x 16, y 0 starts at byte 64 and is top
                // right; x 0, y 16 starts at byte 2048 and is bottom left.
                var i = ((y * side) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)r, (byte)g, (byte)b, 255);
            }
        }

        var texture = new EngineTexture(side, side);
        texture.SetPixels32(rgba);
        return texture;
    }

    private static EngineTexture Solid(float r, float g, float b)
    {
        var texture = new EngineTexture(2, 2);
        // One RGBA pixel repeated four times fills the 2 by 2 texture. The cast cuts fractions
        // off, so 0.5 becomes 127.
        texture.SetPixels32([.. Enumerable.Repeat(new[] { (byte)(r * 255), (byte)(g * 255), (byte)(b * 255), (byte)255 }, 4).SelectMany(p => p)]);
        return texture;
    }

    private Raylib_cs.Image Draw()
    {
        using var scene = new SceneRenderer(textures!);
        // Must run before BeginTextureMode: the main view may show these textures, and raylib's
        // texture mode does not nest, so switching targets inside the block would end the drawing
        // into target.
        scene.DrawTargets();
        BeginTextureMode(target);
        scene.Draw(Size, Size);
        EndTextureMode();
        return Read();
    }

    private Raylib_cs.Image Read()
    {
        var picture = LoadImageFromTexture(target.Texture);

        // Render textures hold their rows bottom to top.
        ImageFlipVertical(ref picture);
        return picture;
    }

    private static (int R, int G, int B) Pixel(Raylib_cs.Image picture, int x, int y)
    {
        var c = GetImageColor(picture, x, y);
        return (c.R, c.G, c.B);
    }
}
