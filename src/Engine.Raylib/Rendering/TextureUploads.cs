using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>An RGBA32 picture, rows top to bottom, that the renderer can upload (a material's or image's texture).</summary>
public interface IRgbaTexture
{
    int width { get; }

    int height { get; }

    /// <summary>Changes whenever the pixels change, so the upload is redone only then.</summary>
    int updateCount { get; }

    ReadOnlySpan<byte> GetRawTextureData();
}

/// <summary>GPU copies of engine textures, uploaded on first use and again when their pixels change.</summary>
public sealed class TextureUploads : IDisposable
{
    private readonly Dictionary<IRgbaTexture, (Texture2D Texture, int Version)> uploads = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture for an engine texture object, or null when the object is not a texture this renderer knows.</summary>
    public Texture2D? Get(object? texture)
    {
        if (AsRgba(texture) is not { } source)
        {
            return null;
        }

        if (uploads.TryGetValue(source, out var upload))
        {
            if (upload.Version == source.updateCount)
            {
                return upload.Texture;
            }

            if (upload.Texture.Width == source.width && upload.Texture.Height == source.height)
            {
                UpdateTexture(upload.Texture, source.GetRawTextureData());
                uploads[source] = (upload.Texture, source.updateCount);
                return upload.Texture;
            }

            UnloadTexture(upload.Texture);
        }

        var created = Upload(source);
        uploads[source] = (created, source.updateCount);
        return created;
    }

    /// <summary>The engine's textures (a render texture shows its picture) seen as RGBA pictures.</summary>
    private static IRgbaTexture? AsRgba(object? texture) => texture switch
    {
        IRgbaTexture rgba => rgba,
        Media.Texture2D picture => EngineTexture.For(picture),
        Media.RenderTexture target => EngineTexture.For(target.texture),
        _ => null,
    };

    public void Dispose()
    {
        foreach (var (texture, _) in uploads.Values)
        {
            UnloadTexture(texture);
        }

        uploads.Clear();
    }

    private static unsafe Texture2D Upload(IRgbaTexture source)
    {
        var pixels = source.GetRawTextureData();
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = source.width,
                Height = source.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            // Pictures are drawn once across their surface; repeating would blend each edge with the opposite one.
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}

/// <summary>An engine texture as the renderer reads it; one view per texture, so uploads are found again.</summary>
internal sealed class EngineTexture : IRgbaTexture
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Media.Texture2D, EngineTexture> views = [];
    private readonly Media.Texture2D picture;

    private EngineTexture(Media.Texture2D picture) => this.picture = picture;

    public int width => picture.width;

    public int height => picture.height;

    public int updateCount => picture.updateCount;

    public static EngineTexture For(Media.Texture2D picture) => views.GetValue(picture, p => new EngineTexture(p));

    public ReadOnlySpan<byte> GetRawTextureData() => picture.GetRawTextureData();
}
