using System.Runtime.CompilerServices;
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

/// <summary>
/// GPU copies of engine textures, uploaded on first use and again when their pixels change. The copies
/// hold their engine textures weakly: a texture the program has let go of (an unloaded story's pictures)
/// is collected as usual, and <see cref="ReleaseCollected"/> then frees its GPU copy.
/// </summary>
public sealed class TextureUploads : IDisposable
{
    private readonly ConditionalWeakTable<IRgbaTexture, Upload> uploads = [];
    private readonly List<(WeakReference<IRgbaTexture> Source, Upload Upload)> all = [];

    public int count => all.Count;

    /// <summary>The pictures cameras draw into; a render texture one of them fills is shown from there.</summary>
    public RenderTargets targets { get; } = new();

    /// <summary>The GPU texture for an engine texture object, or null when the object is not a texture this renderer knows.</summary>
    public Texture2D? Get(object? texture)
    {
        if (texture is Media.RenderTexture drawn && targets.Find(drawn) is { } picture)
        {
            return picture;
        }

        if (AsRgba(texture) is not { } source)
        {
            return null;
        }

        if (uploads.TryGetValue(source, out var upload))
        {
            if (upload.version != source.updateCount)
            {
                Refresh(upload, source);
            }

            return upload.texture;
        }

        upload = new Upload { texture = Create(source), version = source.updateCount };
        uploads.Add(source, upload);
        all.Add((new WeakReference<IRgbaTexture>(source), upload));
        return upload.texture;
    }

    /// <summary>Frees the GPU copies of engine textures that have been collected.</summary>
    public void ReleaseCollected()
    {
        targets.ReleaseCollected();
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (!all[i].Source.TryGetTarget(out _))
            {
                UnloadTexture(all[i].Upload.texture);
                all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        targets.Dispose();
        foreach (var (_, upload) in all)
        {
            UnloadTexture(upload.texture);
        }

        all.Clear();
        uploads.Clear();
    }

    /// <summary>The engine's textures (a render texture shows its picture) seen as RGBA pictures.</summary>
    private static IRgbaTexture? AsRgba(object? texture) => texture switch
    {
        IRgbaTexture rgba => rgba,
        Media.Texture2D picture => EngineTexture.For(picture),
        Media.RenderTexture target => EngineTexture.For(target.texture),
        _ => null,
    };

    private static void Refresh(Upload upload, IRgbaTexture source)
    {
        if (upload.texture.Width == source.width && upload.texture.Height == source.height)
        {
            UpdateTexture(upload.texture, source.GetRawTextureData());
        }
        else
        {
            UnloadTexture(upload.texture);
            upload.texture = Create(source);
        }

        upload.version = source.updateCount;
    }

    private static unsafe Texture2D Create(IRgbaTexture source)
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

    /// <summary>One GPU copy and the version of the pixels it holds.</summary>
    private sealed class Upload
    {
        public Texture2D texture;

        public int version;
    }
}

/// <summary>An engine texture as the renderer reads it; one view per texture, so uploads are found again.</summary>
internal sealed class EngineTexture : IRgbaTexture
{
    private static readonly ConditionalWeakTable<Media.Texture2D, EngineTexture> views = [];
    private readonly Media.Texture2D picture;

    private EngineTexture(Media.Texture2D picture) => this.picture = picture;

    public int width => picture.width;

    public int height => picture.height;

    public int updateCount => picture.updateCount;

    public static EngineTexture For(Media.Texture2D picture) => views.GetValue(picture, p => new EngineTexture(p));

    public ReadOnlySpan<byte> GetRawTextureData() => picture.GetRawTextureData();
}
