/*
 * Loads a model from disk the first time its path is asked for and answers later requests for that
 * path from a dictionary. The cache owns what it hands out, so callers of Get must not unload it;
 * Dispose frees the lot.
 */
using Raylib_cs;
using Tellumo.Engine;
using static Raylib_cs.Raylib;

namespace Tellumo.Engine.Raylib;

/// <summary>glTF/glb models loaded through Raylib once per file; a file that cannot be loaded is reported once and drawn as nothing.</summary>
public sealed class ModelCache : IDisposable
{
    /// <summary>
    /// A null value marks a path that failed, so it is neither tried nor logged again.
    /// </summary>
    private readonly Dictionary<string, Model?> models = [];

    public Model? Get(ModelAsset asset)
    {
        if (models.TryGetValue(asset.filePath, out var cached))
        {
            return cached;
        }

        Model? model = null;
        if (!File.Exists(asset.filePath))
        {
            Log.Error($"Model '{asset.name}': no file at {asset.filePath}.");
        }
        else
        {
            var loaded = LoadModel(asset.filePath);
            if (IsModelValid(loaded) && loaded.MeshCount > 0)
            {
                model = loaded;
            }
            else
            {
                Log.Error($"Model '{asset.name}' cannot be read from {asset.filePath}.");
                // Freed here because only null is stored for this path, so Dispose would not find
                // it.
                UnloadModel(loaded);
            }
        }

        models[asset.filePath] = model;
        return model;
    }

    public void Dispose()
    {
        foreach (var model in models.Values)
        {
            if (model is { } m)
            {
                UnloadModel(m);
            }
        }

        models.Clear();
    }
}
