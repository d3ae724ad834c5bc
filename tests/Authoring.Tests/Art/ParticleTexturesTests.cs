using Tellumo.Authoring.Art;
using Tellumo.Engine.Media;
using Tellumo.Testing;

namespace Tellumo.Authoring.Tests.Art;

public sealed class ParticleTexturesTests
{
    public static TheoryData<string> Paths => [.. ParticleTextures.All.Keys];

    /// <summary>The committed pictures are what the painter paints now (regenerate them with story-art).</summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void CommittedPicturesAreThePaintersOutput(string path)
    {
        var file = Path.Combine(Repository.Root, "content", "builtin", path + ".png");
        var painted = ParticleTextures.All[path]();
        Assert.Equal(painted, Texture2D.FromEncoded(path, File.ReadAllBytes(file)).GetRawTextureData());
    }

    /// <summary>A particle is drawn as a square; its picture must fade out before the square's edge.</summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void PicturesAreClearAlongTheirEdges(string path)
    {
        var rgba = ParticleTextures.All[path]();
        const int Size = ParticleTextures.Size;
        for (var i = 0; i < Size; i++)
        {
            foreach (var (x, y) in new[] { (i, 0), (i, Size - 1), (0, i), (Size - 1, i) })
            {
                Assert.True(rgba[(((y * Size) + x) * 4) + 3] <= 8, $"{path} is visible at its edge ({x}, {y})");
            }
        }
    }
}
