namespace Tellumo.Engine;

/// <summary>A glTF/glb model on disk, set on <see cref="MeshFilter.model"/>; the renderer loads it on first draw.</summary>
public sealed class ModelAsset
{
    public ModelAsset(string filePath)
    {
        var extension = Path.GetExtension(filePath).ToLowerInvariant();
        if (extension is not (".glb" or ".gltf"))
        {
            throw new ArgumentException($"A model is a .glb or .gltf file, not '{Path.GetFileName(filePath)}'.", nameof(filePath));
        }

        this.filePath = Path.GetFullPath(filePath);
        name = Path.GetFileNameWithoutExtension(filePath);
    }

    public string name { get; }

    public string filePath { get; }
}
