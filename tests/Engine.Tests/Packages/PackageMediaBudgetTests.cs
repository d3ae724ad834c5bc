/*
 * Holds pictures, sounds and films to the limits on their decoded size, and checks the refusal
 * text with its numbers. Entries are built in memory and go through TestPackage; tests that need a
 * small budget copy PackageLimits.standard with one value lowered and call LoadFromFile
 * themselves, because AssertRefused loads without custom limits. Those budgets sit exactly one
 * below the content, so an error of one in the counting would show.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;
using Tellumo.Engine.Media;
using Tellumo.Engine.Tests.Media;

namespace Tellumo.Engine.Tests.Packages;

/// <summary>Media that would decode to far more than its bytes: each kind's decoded size is read from its header and held to the package's budgets.</summary>
public sealed class PackageMediaBudgetTests : IDisposable
{
    private readonly TestPackage package = new();

    public void Dispose() => package.Dispose();

    [Fact]
    public void MediaWithinTheBudgetsLoad()
    {
        package.entries["assets/Page.png"] = Png(640, 480);
        package.entries["assets/Voice.wav"] = TestWav.Build(1, 16, 2, 22050, Enumerable.Range(0, 44100).Select(i => Math.Sin(i * 0.05)).ToArray());
        package.entries["assets/Film.avi"] = TestVideo.Build(frames: 10, fps: 10, audioFrequency: 8000);

        Assert.NotNull(StoryPackage.LoadFromFile(package.Write()));
    }

    /// <summary>
    /// The strip is one pixel high, so it breaks the edge limit while its pixel count stays tiny.
    /// </summary>
    [Fact]
    public void APictureLongerThanTheEdgeLimitIsRefused()
    {
        package.entries["assets/Strip.png"] = Png(PackageLimits.standard.maxPictureEdge + 1, 1);

        package.AssertRefused(package.Write(), $"asset 'Strip.png' is {PackageLimits.standard.maxPictureEdge + 1}×1 pixels, more than {PackageLimits.standard.maxPictureEdge} a side");
    }

    /// <summary>
    /// The budget covers the sum over all pictures: 8 × 4096 × 4096 is 134,217,728 pixels, and the
    /// message must give that total rather than the size of one picture.
    /// </summary>
    [Fact]
    public void PicturesThatTogetherDecodePastThePixelBudgetAreRefusedFromTheirHeaders()
    {
        // Each claims 4096×4096 in a few bytes; decoded, the eight would take 512 MB.
        for (var i = 0; i < 8; i++)
        {
            package.entries[$"assets/Bomb{i}.png"] = Claiming(Png(1, 1), 4096, 4096);
        }

        package.AssertRefused(package.Write(), $"the pictures decode to {8L * 4096 * 4096} pixels, more than the {PackageLimits.standard.maxPicturePixels} allowed");
    }

    [Fact]
    public void SoundsOverTheAudioBudgetAreRefused()
    {
        package.entries["assets/Long.wav"] = TestWav.Build(1, 16, 2, 8000, new double[2000]);
        package.entries["assets/Film.avi"] = TestVideo.Build(frames: 4, fps: 4, audioFrequency: 1000);
        // The sound brings 2000 samples and the film's audio track another 2000, so the total of
        // 4000 is one over the limit. Leaving film audio out of the sum would let this package
        // load.
        var limits = PackageLimits.standard with { maxAudioSamples = 2000 + 1999 };

        Assert.Null(StoryPackage.LoadFromFile(package.Write(), limits));
        Assert.Contains(package.host.logs, l => l.Message.Contains("the sounds decode to 4000 samples, more than the 3999 allowed"));
    }

    [Fact]
    public void FilmsOverTheVideoBudgetAreRefused()
    {
        package.entries["assets/Film.avi"] = TestVideo.Build(frames: 5, fps: 5, width: 32, height: 16);
        // Five frames of 32×16 make 2560 pixels against a limit of 2559, so frames are counted and
        // not just the picture size.
        var limits = PackageLimits.standard with { maxVideoPixels = (5 * 32 * 16) - 1 };

        Assert.Null(StoryPackage.LoadFromFile(package.Write(), limits));
        Assert.Contains(package.host.logs, l => l.Message.Contains($"the films decode to {5 * 32 * 16} pixels of frames, more than the {(5 * 32 * 16) - 1} allowed"));
    }

    /// <summary>
    /// The 4000 samples of 16 bits need 8000 bytes; the 60 bytes kept are 44 of header and 16 of
    /// data, the two figures in the message.
    /// </summary>
    [Fact]
    public void ASoundCutShortIsRefused()
    {
        package.entries["assets/Cut.wav"] = TestWav.Build(1, 16, 1, 8000, new double[4000]).Take(60).ToArray();

        package.AssertRefused(package.Write(), "WAV 'Cut.wav': chunk 'data' of 8000 bytes runs past the end of the file (it holds 16); the file is cut short");
    }

    private static byte[] Png(int width, int height)
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(new byte[width * height * 4], width, height, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    /// <summary>The picture with its header claiming another size, as a hand-made bomb does.</summary>
    private static byte[] Claiming(byte[] png, int width, int height)
    {
        // In a PNG the 8-byte signature and the length and type of the IHDR chunk come first, so
        // the width lies at byte 16 and the height at 20, both big-endian. The array is changed in
        // place.
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }
}
