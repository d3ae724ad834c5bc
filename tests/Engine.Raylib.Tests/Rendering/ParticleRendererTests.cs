/*
 * Renders a single still particle through SceneRenderer and judges the picture from pixels read
 * back from the screen. The constructor opens a hidden window and creates the renderer's
 * resources, or leaves them null when there is no display, in which case the test skips. The test
 * then builds a camera and a particle system, calls Draw for an image, and samples its centre, its
 * corners and two rows. Dispose takes everything down before the window closes.
 */
using System.Numerics;
using Raylib_cs;
using Tellumo.Engine;
using Tellumo.Engine.Raylib;
using Tellumo.Engine.Raylib.Tests;
using Tellumo.Testing;
using static Raylib_cs.Raylib;
using EngineTexture = Tellumo.Engine.Media.Texture2D;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

/// <summary>One large particle in front of the camera, drawn in a hidden window of this process and read back.</summary>
public sealed class ParticleRendererTests : IDisposable
{
    private const int Size = 256;

    /// <summary>
    /// True once raylib reports the window ready. It guards both the test body and CloseWindow, and
    /// the nullable fields below are set only when it is true.
    /// </summary>
    private readonly bool windowed;
    private readonly HeadlessHost? host;
    private readonly SceneRenderer? renderer;
    private readonly TextureUploads? uploads;

    public ParticleRendererTests()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(Size, Size, "particle renderer tests");
        windowed = IsWindowReady();
        if (windowed)
        {
            host = new HeadlessHost(Size, Size);
            uploads = new TextureUploads();
            renderer = new SceneRenderer(uploads);
        }
    }

    public void Dispose()
    {
        // Renderer and uploads hold GPU objects, which must be released while the window's OpenGL
        // context still exists. The renderer goes first because it was given the uploads.
        renderer?.Dispose();
        uploads?.Dispose();
        host?.Dispose();
        if (windowed)
        {
            CloseWindow();
        }
    }

    [SkippableTheory]
    [InlineData(ParticleBlendMode.Alpha)]
    [InlineData(ParticleBlendMode.Additive)]
    public void ATearIsDrawnSoftFacingTheCameraWithItsPointUp(ParticleBlendMode blend)
    {
        Skip.IfNot(windowed, "No display.");
        var camera = new GameObject("Camera").AddComponent<Engine.Camera>();
        camera.backgroundColor = Engine.Color.black;
        camera.transform.position = new Vector3(0f, 1f, 0f);
        camera.transform.rotation = MathUtil.FromEuler(new Vector3(0f, 40f, 0f));
        var system = new GameObject("Tear").AddComponent<ParticleSystem>();
        // Three units along the turned camera's forward direction puts the particle at the centre
        // of the image. The 40 degree yaw means a quad fixed to the world axes would not face the
        // camera.
        system.transform.position = camera.transform.position + (camera.transform.forward * 3f);
        // Clearing first leaves the one particle from Emit(1) as the only one, and zero start
        // speed keeps it at the centre.
        system.Stop(clear: true);
        system.startSpeed = new ParticleRange(0f);
        system.startSize = new ParticleRange(2.5f);
        system.blendMode = blend;
        system.texture = EngineTexture.FromEncoded("TearDrop", File.ReadAllBytes(Path.Combine(Repository.Root, "content", "builtin", "Particles", "Textures", "TearDrop.png")));
        system.Emit(1);

        var image = Draw();
        try
        {
            var centre = GetImageColor(image, Size / 2, Size / 2);
            Assert.True(centre.R > 100, $"No particle at the centre: {centre}.");

            // The quad spans about 185 pixels; its corners are clear, as a soft picture's must be.
            foreach (var (dx, dy) in new[] { (-80, -80), (80, -80), (-80, 80), (80, 80) })
            {
                var corner = GetImageColor(image, (Size / 2) + dx, (Size / 2) + dy);
                Assert.True(corner.R + corner.G + corner.B < 30, $"The particle's square shows at ({dx}, {dy}): {corner}.");
            }

            // Point up, round end down: the drop is narrow above the centre and wide below it.
            var above = Lit(image, (Size / 2) - 50);
            // Image rows count downwards, so row 128 - 50 = 78 lies above the centre and row 128 +
            // 40 = 168 below it.
            var below = Lit(image, (Size / 2) + 40);
            Assert.True(below > above * 2, $"The drop is {above} pixels wide above its centre and {below} below: not point up.");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private Raylib_cs.Image Draw()
    {
        BeginDrawing();
        renderer!.Draw(Size, Size);
        // Raylib batches its draw calls. Flushing here makes sure that pending geometry reaches
        // the framebuffer before the screen is read.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        EndDrawing();
        return image;
    }

    /// <summary>
    /// Counts the pixels in row y whose blue exceeds 60, which measures the drop's width there
    /// against the black background.
    /// </summary>
    private static int Lit(Raylib_cs.Image image, int y)
    {
        var lit = 0;
        for (var x = 0; x < Size; x++)
        {
            var c = GetImageColor(image, x, y);
            if (c.B > 60)
            {
                lit++;
            }
        }

        return lit;
    }
}
