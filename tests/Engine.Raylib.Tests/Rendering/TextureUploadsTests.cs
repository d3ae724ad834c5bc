/*
 * Checks how TextureUploads ties GPU copies to engine textures: a copy goes once its texture has
 * been garbage collected, and stays current while the texture lives. The hidden window comes from
 * a shared class fixture, while each test gets its own uploads, so counts start from zero. Without
 * a window the field stays null and the tests skip.
 */
using System.Runtime.CompilerServices;
using Tellumo.Engine.Raylib;
using Tellumo.Engine.Raylib.Tests;
using EngineTexture = Tellumo.Engine.Media.Texture2D;

namespace Tellumo.Engine.Raylib.Tests.Rendering;

/// <summary>GPU copies of engine textures, in a hidden window of this process.</summary>
public sealed class TextureUploadsTests : IClassFixture<HiddenWindow>, IDisposable
{
    private readonly HiddenWindow window;
    private readonly TextureUploads? uploads;

    public TextureUploadsTests(HiddenWindow window)
    {
        this.window = window;
        uploads = window.skipReason is null ? new TextureUploads() : null;
    }

    public void Dispose() => uploads?.Dispose();

    [SkippableFact]
    public void ATextureTheProgramLetGoOfLosesItsGpuCopyAndOneStillHeldKeepsIt()
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        var kept = new EngineTexture(8, 8);
        var first = uploads!.Get(kept);
        UploadAndForget(uploads, 3);
        Assert.Equal(4, uploads.count);

        // The first collection finds the dropped textures, the wait lets their finalizers run, and
        // the second collects what those finalizers released. ReleaseCollected then has dead
        // textures to act on.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        uploads.ReleaseCollected();

        Assert.Equal(1, uploads.count);
        // Using kept again here also keeps it reachable through the collections above.
        Assert.Equal(first!.Value.Id, uploads.Get(kept)!.Value.Id);
    }

    [SkippableFact]
    public void ChangedPixelsAreUploadedAgainIntoTheSameCopyAndANewSizeReplacesIt()
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        var picture = new EngineTexture(4, 4);
        var before = uploads!.Get(picture)!.Value;
        // Four bytes for each of 4 * 4 pixels. Only the contents change, so the GPU id must stay
        // the same.
        picture.SetPixels32(new byte[4 * 4 * 4]);
        Assert.Equal(before.Id, uploads.Get(picture)!.Value.Id);

        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "UI", "Main", "Home.png"))));
        var after = uploads.Get(picture)!.Value;
        Assert.Equal(picture.width, after.Width);
        Assert.Equal(1, uploads.count);
    }

    /// <summary>
    /// Without inlining, the temporary textures cannot linger in the caller's stack frame, where
    /// they could survive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadAndForget(TextureUploads uploads, int count)
    {
        for (var i = 0; i < count; i++)
        {
            uploads.Get(new EngineTexture(8, 8));
        }
    }
}
