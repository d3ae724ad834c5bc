namespace Tellumo.Engine;

/// <summary>
/// Built-in resources by path below the content folder ("UI/Main/Home", "Audios/Tap"), without the file
/// extension. Each kind of asset registers the extensions it loads from, each with its own loader (a
/// later registration of an extension replaces its loader); loaded assets are cached.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<Type, List<(string Extension, Func<string, object?> Load)>> loaders = [];
    private static readonly Dictionary<(string, Type), object?> cache = [];
    private static string rootFolder = Path.Combine(AppContext.BaseDirectory, "content", "builtin");

    static Resources() => RegisterDefaults();

    /// <summary>The folder built-in resources are read from.</summary>
    public static string root
    {
        get => rootFolder;
        set
        {
            rootFolder = Path.GetFullPath(value);
            cache.Clear();
        }
    }

    public static void RegisterLoader<T>(string[] extensions, Func<string, T?> load)
        where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var kind))
        {
            kind = loaders[typeof(T)] = [];
        }

        foreach (var extension in extensions)
        {
            kind.RemoveAll(e => e.Extension == extension);
            kind.Add((extension, file => load(file)));
        }

        cache.Clear();
    }

    /// <summary>The asset at that path, or null when there is none (or it cannot be read, which is logged).</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        if (cache.TryGetValue((path, typeof(T)), out var cached))
        {
            return (T?)cached;
        }

        var asset = LoadUncached<T>(path);
        cache[(path, typeof(T))] = asset;
        return asset;
    }

    /// <summary>The full file name a resource path resolves to, or null.</summary>
    public static string? Locate(string path, IEnumerable<string> extensions)
    {
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
        {
            return null;
        }

        var basePath = Path.Combine(rootFolder, path.Replace('\\', '/'));
        foreach (var extension in extensions)
        {
            var file = basePath + extension;
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    internal static void ClearCache() => cache.Clear();

    private static T? LoadUncached<T>(string path)
        where T : class
    {
        if (!loaders.TryGetValue(typeof(T), out var kind))
        {
            Log.Error($"Resources: no loader for {typeof(T).Name}.");
            return null;
        }

        var file = Locate(path, kind.Select(e => e.Extension));
        if (file is null)
        {
            return null;
        }

        // The first extension in registration order whose file exists is the one Locate found.
        var basePath = Path.Combine(rootFolder, path.Replace('\\', '/'));
        var load = kind.First(e => File.Exists(basePath + e.Extension)).Load;
        try
        {
            return (T?)load(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Log.Error($"Resources: {path} cannot be read: {e.Message}");
            return null;
        }
    }

    private static void RegisterDefaults()
    {
        RegisterLoader([".txt", ".json", ".csv", ".xml", ".bytes", ""], file => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
        RegisterLoader([".png", ".jpg"], file => Media.Texture2D.FromEncoded(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));
        RegisterLoader([".wav", ".ogg"], Media.AudioClipLoader.Load);
        RegisterLoader([".avi"], Media.VideoClip.Load);
        RegisterLoader([".json"], ParticleEffect.Load);
    }
}
