using System.Runtime.CompilerServices;
using Tellumo.Engine.Raylib;
using EngineTexture = Tellumo.Engine.Media.Texture2D;

namespace Tellumo.Engine.Raylib.Tests;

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
    public void A_texture_the_program_let_go_of_loses_its_gpu_copy_and_one_still_held_keeps_it()
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        var kept = new EngineTexture(8, 8);
        var first = uploads!.Get(kept);
        UploadAndForget(uploads, 3);
        Assert.Equal(4, uploads.count);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        uploads.ReleaseCollected();

        Assert.Equal(1, uploads.count);
        Assert.Equal(first!.Value.Id, uploads.Get(kept)!.Value.Id);
    }

    [SkippableFact]
    public void Changed_pixels_are_uploaded_again_into_the_same_copy_and_a_new_size_replaces_it()
    {
        Skip.If(window.skipReason is not null, window.skipReason);
        var picture = new EngineTexture(4, 4);
        var before = uploads!.Get(picture)!.Value;
        picture.SetPixels32(new byte[4 * 4 * 4]);
        Assert.Equal(before.Id, uploads.Get(picture)!.Value.Id);

        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "builtin", "UI", "Main", "Home.png"))));
        var after = uploads.Get(picture)!.Value;
        Assert.Equal(picture.width, after.Width);
        Assert.Equal(1, uploads.count);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadAndForget(TextureUploads uploads, int count)
    {
        for (var i = 0; i < count; i++)
        {
            uploads.Get(new EngineTexture(8, 8));
        }
    }
}
