using System.Runtime;
using System.Text;

namespace Tellumo.Engine;

/// <summary>
/// A story package: a zip with "package.json", object templates under "templates/" and assets under
/// "assets/" (controllers "*.controller.json", clips "*.clip.json", and files decoded by
/// <see cref="PackageAssetLoaders"/>). Everything is read and checked before use; a package that is
/// damaged, hostile or names unknown types is refused with a log line and gives null, never an exception.
/// </summary>
public sealed class StoryPackage
{
    private const string ManifestEntry = "package.json";
    private const string TemplatesFolder = "templates/";
    private const string AssetsFolder = "assets/";

    private readonly Dictionary<string, object> assets;
    private readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);
    private readonly List<GameObject> instances = [];

    private StoryPackage(PackageManifest manifest, Dictionary<string, object> assets)
    {
        this.manifest = manifest;
        this.assets = assets;
    }

    public PackageManifest manifest { get; }

    /// <summary>The root template's name, which is also the package file name.</summary>
    public string name => manifest.root;

    public IEnumerable<string> templateNames => templates.Keys;

    public IEnumerable<string> assetNames => assets.Keys;

    public bool isUnloaded { get; private set; }

    public static StoryPackage? LoadFromFile(string path) => LoadFromFile(path, PackageLimits.standard);

    public static StoryPackage? LoadFromFile(string path, PackageLimits limits)
    {
        var package = Read(path, limits, out var errors);
        Report(path, errors);
        return package;
    }

    /// <summary>Reads and checks the package on a worker thread; the operation completes on the main thread.</summary>
    public static PackageLoadOperation LoadFromFileAsync(string path)
    {
        var operation = new PackageLoadOperation(path);

        // A thread of its own rather than the pool's: the read takes a long while, and the JSON parser's pooled
        // buffers stay cached on the thread that returns them, so every pool thread that ever read a package
        // would hold a set of them.
        Task.Factory.StartNew(
            () =>
            {
                var package = Read(path, PackageLimits.standard, out var errors);
                MainThreadDispatcher.Enqueue(() =>
                {
                    Report(path, errors);
                    operation.Complete(package);
                });
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
        return operation;
    }

    /// <summary>Builds a package from entries already in memory (a source folder being checked); null with the reasons in <paramref name="errors"/>.</summary>
    public static StoryPackage? FromEntries(IReadOnlyDictionary<string, byte[]> entries, List<string> errors) => FromEntries(entries, PackageLimits.standard, errors);

    /// <summary>As <see cref="FromEntries(IReadOnlyDictionary{string, byte[]}, List{string})"/>, its media held to <paramref name="limits"/>.</summary>
    public static StoryPackage? FromEntries(IReadOnlyDictionary<string, byte[]> entries, PackageLimits limits, List<string> errors)
    {
        try
        {
            return Check(entries, limits, errors);
        }
        catch (Exception e)
        {
            // The entries are untrusted: a case no check foresaw still refuses the package rather than escaping the load.
            errors.Add($"damaged in a way not checked for ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    private static StoryPackage? Check(IReadOnlyDictionary<string, byte[]> entries, PackageLimits limits, List<string> errors)
    {
        var before = errors.Count;
        foreach (var entryName in entries.Keys)
        {
            if (!PackageEntryName.IsSafe(entryName))
            {
                errors.Add($"entry name '{entryName}' leaves the archive or is not a plain relative path");
            }
            else if (entryName != ManifestEntry && !IsTemplateEntry(entryName) && !entryName.StartsWith(AssetsFolder, StringComparison.Ordinal))
            {
                errors.Add($"entry '{entryName}' is neither the manifest, a template nor an asset");
            }
        }

        if (!entries.TryGetValue(ManifestEntry, out var manifestBytes))
        {
            errors.Add("package.json is missing");
            return null;
        }

        var manifest = PackageJson.Read<PackageManifest>(manifestBytes, ManifestEntry, out var error);
        if (manifest is null)
        {
            errors.Add(error!);
            return null;
        }

        if (manifest.formatVersion < 1 || manifest.formatVersion > PackageManifest.CurrentFormatVersion)
        {
            errors.Add($"package.json: format version {manifest.formatVersion} is not one this program reads (1 to {PackageManifest.CurrentFormatVersion})");
            return null;
        }

        var package = new StoryPackage(manifest, ReadAssets(entries, limits, errors));
        var templateNames = entries.Keys.Where(IsTemplateEntry).Select(TemplateName).ToHashSet(StringComparer.Ordinal);
        if (!templateNames.Contains(manifest.root))
        {
            errors.Add($"package.json: the root template '{manifest.root}' is not in templates/");
        }

        foreach (var entry in entries.Where(e => IsTemplateEntry(e.Key)).OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            var root = TemplateParser.Parse(entry.Value, entry.Key, errors);
            if (root is not null)
            {
                var fieldErrors = errors.Count;
                ValidateFields(root, entry.Key, new ValidationResolver(root, package, templateNames), errors);
                if (errors.Count == fieldErrors)
                {
                    package.templates[TemplateName(entry.Key)] = new ObjectTemplate(TemplateName(entry.Key), root, package);
                }
            }
        }

        return errors.Count == before ? package : null;
    }

    /// <summary>The template of that name, or null (logged) when the package has none.</summary>
    public ObjectTemplate? LoadTemplate(string templateName)
    {
        if (!isUnloaded && templates.TryGetValue(templateName, out var template))
        {
            return template;
        }

        Log.Warning($"[StoryPackage] {name} has no template '{templateName}'");
        return null;
    }

    /// <summary>The decoded asset (or its raw bytes when no decoder handles its kind), or null.</summary>
    public object? GetAsset(string assetName) => !isUnloaded && assets.TryGetValue(assetName, out var asset) ? asset : null;

    public T? LoadAsset<T>(string assetName)
        where T : class => GetAsset(assetName) as T;

    /// <summary>
    /// Drops the package's templates and assets. With <paramref name="unloadAllLoadedObjects"/> every object
    /// instantiated from it is destroyed too (at the end of the frame) and disposable assets are disposed.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (isUnloaded)
        {
            return;
        }

        isUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var instance in instances)
            {
                EngineObject.Destroy(instance);
            }

            foreach (var disposable in assets.Values.OfType<IDisposable>())
            {
                disposable.Dispose();
            }
        }

        instances.Clear();
        templates.Clear();
        assets.Clear();
    }

    /// <summary>
    /// Lets go of assets nothing references any more: a full collection around the finalisers. A package's
    /// entries are large arrays, so the large-object heap is compacted once too; otherwise the holes they
    /// leave between longer-lived large objects stay committed. The decoders' scratch memory on the C heap
    /// goes back to the system for the same reason.
    /// </summary>
    public static void ReleaseUnusedAssets()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        NativeHeap.Trim();
    }

    internal void Track(GameObject instance)
    {
        instances.RemoveAll(static o => !EngineObject.IsAlive(o));
        instances.Add(instance);
    }

    private static StoryPackage? Read(string path, PackageLimits limits, out List<string> errors)
    {
        errors = [];
        try
        {
            using var file = File.OpenRead(path);
            var entries = PackageArchive.Read(file, limits, out var error);
            if (entries is null)
            {
                errors.Add(error!);
                return null;
            }

            return FromEntries(entries, limits, errors);
        }
        catch (Exception e)
        {
            // Whatever the file or its archive throws, the load ends with a refusal; a worker that died would leave it waiting for good.
            errors.Add($"cannot be read: {e.Message}");
            return null;
        }
    }

    private static void Report(string path, List<string> errors)
    {
        if (errors.Count == 0)
        {
            return;
        }

        var shown = string.Join("; ", errors.Take(5));
        var more = errors.Count > 5 ? $" (and {errors.Count - 5} more)" : "";
        Log.Error($"[StoryPackage] {path} refused: {shown}{more}");
    }

    private static bool IsTemplateEntry(string entryName) =>
        entryName.StartsWith(TemplatesFolder, StringComparison.Ordinal) && entryName.EndsWith(".json", StringComparison.Ordinal)
        && entryName.IndexOf('/', TemplatesFolder.Length) < 0 && entryName.Length > TemplatesFolder.Length + ".json".Length;

    private static string TemplateName(string entryName) => entryName[TemplatesFolder.Length..^".json".Length];

    /// <summary>Clips first, so that controllers can bind their states to them; other kinds through the registered decoders.</summary>
    private static Dictionary<string, object> ReadAssets(IReadOnlyDictionary<string, byte[]> entries, PackageLimits limits, List<string> errors)
    {
        var assets = new Dictionary<string, object>(StringComparer.Ordinal);
        var files = entries.Where(e => e.Key.StartsWith(AssetsFolder, StringComparison.Ordinal))
            .Select(e => (Name: e.Key[AssetsFolder.Length..], Data: e.Value))
            .OrderBy(a => a.Name, StringComparer.Ordinal)
            .ToArray();

        foreach (var (assetName, data) in files.Where(f => f.Name.EndsWith(".clip.json", StringComparison.Ordinal)))
        {
            if (AnimationClip.FromJson(data, assetName, errors) is { } clip)
            {
                assets[assetName] = clip;
            }
        }

        foreach (var (assetName, data) in files.Where(f => f.Name.EndsWith(".controller.json", StringComparison.Ordinal)))
        {
            if (AnimatorController.FromJson(data, assetName, clipName => assets.GetValueOrDefault(clipName) as AnimationClip, errors) is { } controller)
            {
                assets[assetName] = controller;
            }
        }

        // Pictures, sounds and films decode independently; on several cores at once a large story is ready sooner.
        var rest = files.Where(f => !assets.ContainsKey(f.Name) && !f.Name.EndsWith(".clip.json", StringComparison.Ordinal) && !f.Name.EndsWith(".controller.json", StringComparison.Ordinal)).ToArray();
        if (!PackageMediaBudget.Fits(rest, limits, errors))
        {
            return assets;
        }

        // One decoder per core: unbounded, the loop keeps the pool's queue full while it lasts, and the pool
        // answers with more threads, each with a stack and an arena of its own.
        var decoded = new (object? Asset, string? Error)[rest.Length];
        Parallel.For(0, rest.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i => decoded[i] = Decode(rest[i].Name, rest[i].Data));
        for (var i = 0; i < rest.Length; i++)
        {
            if (decoded[i].Error is { } error)
            {
                errors.Add(error);
            }
            else
            {
                assets[rest[i].Name] = decoded[i].Asset!;
            }
        }

        return assets;
    }

    /// <summary>An asset from its bytes: decoded when a decoder knows its kind, else the bytes themselves.</summary>
    private static (object? Asset, string? Error) Decode(string assetName, byte[] data)
    {
        var decode = PackageAssetLoaders.Find(assetName);
        if (decode is null)
        {
            return (data, null);
        }

        try
        {
            return decode(assetName, data) is { } asset ? (asset, null) : (null, $"asset '{assetName}' cannot be decoded");
        }
        catch (Exception e)
        {
            // Decoders come from elsewhere and read untrusted bytes; whatever they throw means a bad asset.
            return (null, $"asset '{assetName}' cannot be decoded: {e.Message}");
        }
    }

    private static void ValidateFields(TemplateNode root, string file, ValidationResolver resolver, List<string> errors)
    {
        foreach (var node in root.SelfAndDescendants())
        {
            foreach (var component in node.components)
            {
                foreach (var (fieldName, json) in component.fields)
                {
                    var member = ComponentRegistry.FindMember(component.type, fieldName)!;
                    TemplateValueReader.Read(json, member.type, resolver, $"{file}: object '{(node.path.Length == 0 ? node.name : node.path)}' {component.typeName}.{fieldName}", errors);
                }
            }
        }
    }

    /// <summary>Checks that references name objects of the template, assets and templates of the package, of fitting types.</summary>
    private sealed class ValidationResolver(TemplateNode root, StoryPackage package, HashSet<string> templateNames) : ITemplateValueResolver
    {
        private readonly Dictionary<string, TemplateNode> nodes = root.SelfAndDescendants().GroupBy(n => n.path).ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);

        public object? Object(string path, Type fieldType, string where, List<string> errors)
        {
            if (!nodes.TryGetValue(path, out var node))
            {
                errors.Add($"{where}: no object at path '{path}' in this template");
            }
            else if (fieldType != typeof(GameObject) && fieldType != typeof(Transform) && !node.components.Any(c => fieldType.IsAssignableFrom(c.type)))
            {
                errors.Add($"{where}: object '{path}' has no {fieldType.Name}");
            }

            return null;
        }

        public object? Asset(string name, Type fieldType, string where, List<string> errors)
        {
            var asset = package.assets.GetValueOrDefault(name);
            if (asset is null)
            {
                errors.Add($"{where}: no asset '{name}' in the package");
            }
            else if (PackageAssetFit.For(name, asset, fieldType) is null)
            {
                errors.Add($"{where}: asset '{name}' is a {asset.GetType().Name}, not a {fieldType.Name}");
            }

            return null;
        }

        public object? Template(string name, string where, List<string> errors)
        {
            if (!templateNames.Contains(name))
            {
                errors.Add($"{where}: no template '{name}' in the package");
            }

            return null;
        }
    }
}
