using System.Collections.Concurrent;

namespace Tellumo.Engine;

/// <summary>
/// Decoders of package assets by file extension ("png", "wav", "ogg", "avi", "glb", "rendertexture"). A decoder gets the
/// asset's name and bytes and gives the asset object, or null when the bytes are not a valid asset.
/// Decoders run on a worker thread during an asynchronous load, so they must touch no engine state.
/// Assets without a decoder are kept as their raw bytes.
/// </summary>
public static class PackageAssetLoaders
{
    private static readonly ConcurrentDictionary<string, Func<string, byte[], object?>> loaders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["png"] = Media.Texture2D.Decode,
        ["jpg"] = Media.Texture2D.Decode,
        ["wav"] = (name, bytes) => Media.AudioClipLoader.FromBytes(name, bytes, "wav"),
        ["ogg"] = (name, bytes) => Media.AudioClipLoader.FromBytes(name, bytes, "ogg"),
        ["avi"] = Media.VideoClip.FromBytes,
        ["rendertexture"] = Media.RenderTexture.FromJson,
    };

    public static void Register(string extension, Func<string, byte[], object?> load) => loaders[extension.TrimStart('.')] = load;

    internal static Func<string, byte[], object?>? Find(string assetName)
    {
        var extension = Path.GetExtension(assetName).TrimStart('.');
        return loaders.TryGetValue(extension, out var load) ? load : null;
    }
}
