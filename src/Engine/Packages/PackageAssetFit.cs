using Tellumo.Engine.Media;

namespace Tellumo.Engine;

/// <summary>How a package asset fills a member: as itself, or a texture as a whole-texture sprite.</summary>
internal static class PackageAssetFit
{
    /// <summary>The value to store in a member of <paramref name="memberType"/>, or null when the asset does not fit it.</summary>
    public static object? For(string assetName, object asset, Type memberType)
    {
        if (memberType.IsInstanceOfType(asset))
        {
            return asset;
        }

        if (memberType != typeof(Sprite) || asset is not Texture2D texture)
        {
            return null;
        }

        var sprite = Sprite.FromTexture(texture, texture.width, texture.height);
        sprite.name = assetName;
        return sprite;
    }
}
