/*
 * Draws the effects' shaders, texture scaling and colour grading in a hidden window and checks
 * single pixels against colours worked out by hand. The constructor opens the window and creates
 * the host, the uploads and the target, and Dispose releases them; without a window the tests
 * skip. DrawUi and DrawScene render into the off-screen target, which Read brings back with its
 * top row first. Graded reads the window itself instead. The test colours are plain, so a blend
 * shows as a simple average.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine.Raylib;
using Tellumo.Engine.Raylib.Tests;
using static Raylib_cs.Raylib;
using EngineColor = Tellumo.Engine.Color;
using EngineTexture = Tellumo.Engine.Media.Texture2D;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

/// <summary>The story effects' drawing, in a hidden window of this process: pixels read back from an off-screen picture.</summary>
public sealed class EffectDrawingTests : IDisposable
{
    private const int Width = 200;
    private const int Height = 100;

    private readonly bool windowed;
    private readonly HeadlessHost? host;
    private readonly TextureUploads? textures;
    private RenderTexture2D target;

    public EffectDrawingTests()
    {
        // Without a display windowed stays false and the other fields stay unset, so the tests
        // skip before they touch them.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Width, Height, "effect drawing tests");
        windowed = IsWindowReady();
        if (windowed)
        {
            // These need the window's OpenGL context, so they come after the check that it is
            // ready.
            host = new HeadlessHost(Width, Height);
            textures = new TextureUploads();
            target = LoadRenderTexture(Width, Height);
        }
    }

    public void Dispose()
    {
        if (!windowed)
        {
            return;
        }

        // The texture and the uploads must be released while the window's OpenGL context still
        // exists.
        UnloadRenderTexture(target);
        textures!.Dispose();
        host!.Dispose();
        CloseWindow();
    }

    [SkippableFact]
    public void TheSweepsWideBandLightsTheSpriteWhereItsOwnCoordinatesPutIt()
    {
        Skip.IfNot(windowed, "No display for a window.");

        // The sprite is the right half of its texture, so its middle is three quarters across the texture.
        var sheet = Solid(64, 32, 0.4f, 0.4f, 0.4f);
        var image = Stretched(new Sprite(sheet, new Vector2(64, 32), new Rect(32, 0, 32, 32), new Vector2(0.5f)));
        var sweep = new Material(Shader.Find(Shader.FlowLightName)!);
        sweep.SetColor("_FlowlightColor", new EngineColor(1f, 1f, 1f, 1f));
        (float, string)[] settings = [(1f, "_Power"), (1f, "_MoveSpeed"), (0.003f, "_LargeWidth"), (0.0003f, "_LittleWidth"), (0f, "_SkewRadio"), (0.25f, "_Lengthlitandlar"), (0.5f, "_WidthRate"), (1f, "_HeightRate"), (0.5f, "_XOffset"), (0f, "_YOffset")];
        foreach (var (value, property) in settings)
        {
            sweep.SetFloat(property, value);
        }

        // The wide band's centre is at _MoveTime × _MoveSpeed / 4 − (0.25 + the bands' distance): 0.5 here.
        sweep.SetFloat("_MoveTime", 4f);
        image.material = sweep;

        var picture = DrawUi();
        // The picture's middle is 0.5 in the sprite's own coordinates but 0.75 in the texture's.
        // Light here shows that the band is placed by the sprite's.
        var lit = Brightness(picture, Width / 2, Height / 2);
        Assert.True(lit > 200, $"The band's middle is {lit}.");
        // Away from the bands the sprite keeps its own grey, 0.4 × 255 = 102, at x 20 and x 180.
        Assert.InRange(Brightness(picture, Width / 10, Height / 2), 95, 110);
        Assert.InRange(Brightness(picture, Width * 9 / 10, Height / 2), 95, 110);

        // The narrow band follows a quarter of the sprite's width behind.
        Assert.True(Brightness(picture, Width / 4, Height / 2) > 180, "No narrow band.");

        // Without the material the middle falls back to 102, so the light came from the sweep and
        // not from the sprite.
        image.material = null;
        Assert.InRange(Brightness(DrawUi(), Width / 2, Height / 2), 95, 110);
    }

    [SkippableFact]
    public void TheEmissiveShaderGlowsWithItsMapAndFadesToWhatLiesBehind()
    {
        Skip.IfNot(windowed, "No display for a window.");
        // The base texture is black, so the red below can come only from the emission map.
        var material = Board(Solid(4, 4, 0f, 0f, 0f)).sharedMaterial;
        material.shader = Shader.Find(Shader.EmissiveFadeName)!;
        material.SetTexture("_EmisMap", Solid(4, 4, 1f, 0f, 0f));

        var (r, g, b) = Pixel(DrawScene(opacity: 1f, material), Width / 2, Height / 2);
        Assert.True(r > 240 && g < 10 && b < 10, $"Expected the red glow, got {(r, g, b)}.");
        // At half opacity the red glow and the blue background each give about 127.
        var half = Pixel(DrawScene(opacity: 0.5f, material), Width / 2, Height / 2);
        Assert.InRange(half.R, 110, 145);
        Assert.InRange(half.B, 110, 145);
        // At zero opacity not even the glow may remain: the pixel is exactly the camera's
        // background.
        var gone = Pixel(DrawScene(opacity: 0f, material), Width / 2, Height / 2);
        Assert.Equal((0, 0, 255), gone);
    }

    [SkippableFact]
    public void AScaledTextureShowsItsLowerPartAndAnOffsetOneRepeats()
    {
        Skip.IfNot(windowed, "No display for a window.");

        // Red above green, four rows each, so filtering blends only at the seam.
        var picture = new EngineTexture(2, 8);
        var rgba = new byte[2 * 8 * 4];
        // There are 64 bytes and the first 32 are the upper four rows. Blue is not set and keeps
        // the array's zero.
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 3]) = i < rgba.Length / 2 ? ((byte)255, (byte)0, (byte)255) : ((byte)0, (byte)255, (byte)255);
        }

        picture.SetPixels32(rgba);
        var material = Board(picture).sharedMaterial;
        material.unlit = true;

        // The board now spans only v 0 to 0.5, counted from the bottom of the picture, so both
        // samples, 20 pixels above and below the middle, are green.
        material.mainTextureScale = new Vector2(1f, 0.5f);
        var lower = DrawScene(opacity: 1f, material);
        Assert.True(Pixel(lower, Width / 2, (Height / 2) - 20).G > 200, "The top of the board shows the picture's lower half.");
        Assert.True(Pixel(lower, Width / 2, (Height / 2) + 20).G > 200);

        // The scale goes back to one so that the offset acts alone. The board then spans v 0.5 to
        // 1.5: its lower half shows the red part, and above 1 the picture repeats from its green
        // bottom.
        material.mainTextureScale = Vector2.One;
        material.mainTextureOffset = new Vector2(0f, 0.5f);
        var moved = DrawScene(opacity: 1f, material);
        Assert.True(Pixel(moved, Width / 2, (Height / 2) - 20).G > 200, "Moved up by half, green comes above.");
        Assert.True(Pixel(moved, Width / 2, (Height / 2) + 20).R > 200, "and red repeats below it.");
    }

    [SkippableFact]
    public void TheLookupStripGradesTheSceneByItsWeight()
    {
        Skip.IfNot(windowed, "No display for a window.");
        using var grading = new ColorGrading();
        // The strip is blue throughout, so whatever colour is looked up becomes blue, and the
        // result depends on the weight alone.
        RenderSettings.colorGradingLookup = Solid(4, 2, 0f, 0f, 1f);

        RenderSettings.colorGradingWeight = 1f;
        Assert.Equal((0, 0, 255), Pixel(Graded(grading, 255, 255, 0), Width / 2, Height / 2));
        // Halfway between yellow (255, 255, 0) and blue (0, 0, 255), red and blue both come to
        // about 127.
        RenderSettings.colorGradingWeight = 0.5f;
        var half = Pixel(Graded(grading, 255, 255, 0), Width / 2, Height / 2);
        Assert.InRange(half.R, 120, 135);
        Assert.InRange(half.B, 120, 135);
    }

    private static EngineTexture Solid(int width, int height, float r, float g, float b)
    {
        var texture = new EngineTexture(width, height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255), 255);
        }

        texture.SetPixels32(rgba);
        return texture;
    }

    /// <summary>
    /// The image fills the canvas, so a fraction of the picture's width is the same fraction of the
    /// sprite's.
    /// </summary>
    private static Image Stretched(Sprite sprite)
    {
        var canvas = UiBuilder.Canvas();
        var image = UiBuilder.Fill(canvas, "Picture").gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Makes the camera as well as the board, so one call sets up the whole scene. The blue
    /// background is what the fading test expects to see through the board.
    /// </summary>
    private static MeshRenderer Board(EngineTexture texture)
    {
        var camera = new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, 1f);
        camera.backgroundColor = new EngineColor(0f, 0f, 1f);
        var board = new GameObject("Board");
        board.AddComponent<MeshFilter>().primitive = PrimitiveType.Quad;
        var renderer = board.AddComponent<MeshRenderer>();
        renderer.sharedMaterial.mainTexture = texture;
        return renderer;
    }

    private Raylib_cs.Image DrawUi()
    {
        using var text = new TextRenderer(Path.Combine(Resources.root, "Fonts"));
        var ui = new UIRenderer(textures!, text);
        BeginTextureMode(target);
        ClearBackground(Raylib_cs.Color.Black);
        ui.Draw(Height);
        EndTextureMode();
        return Read();
    }

    private Raylib_cs.Image DrawScene(float opacity, Material material)
    {
        // Set before every drawing, so one material can be drawn at several opacities in turn.
        material.SetFloat("_OpacityValue", opacity);
        using var scene = new SceneRenderer(textures!);
        BeginTextureMode(target);
        scene.Draw(Width, Height);
        EndTextureMode();
        return Read();
    }

    // The grade draws into a texture of its own and from it to the window, so this reads the window.
    private static Raylib_cs.Image Graded(ColorGrading grading, byte r, byte g, byte b)
    {
        BeginDrawing();
        grading.Begin(Width, Height);
        ClearBackground(new Raylib_cs.Color(r, g, b, (byte)255));
        grading.End();
        // raylib collects draw calls in a batch. Flushing it puts the graded picture into the
        // frame before it is read, and the read comes before EndDrawing because that swaps the
        // buffers.
        Rlgl.DrawRenderBatchActive();
        var picture = LoadImageFromScreen();
        EndDrawing();
        return picture;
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

    /// <summary>
    /// Red alone stands for brightness, since the sprite is grey and the sweep white, which keeps
    /// the three channels equal.
    /// </summary>
    private static int Brightness(Raylib_cs.Image picture, int x, int y) => Pixel(picture, x, y).R;
}
