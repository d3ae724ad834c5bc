/*
 * Checks that unloading a package leaves nothing in the engine that keeps the package, its model,
 * texture or clip in memory. WritePackage makes the zip, LoadInstantiateAndUnload uses and unloads
 * it and hands back weak references only, and the test then releases unused assets and looks
 * whether the targets are gone.
 */
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Text;
using StbImageWriteSharp;
using Tellumo.Engine.Media;

namespace Tellumo.Engine.Tests.Packages;

public sealed class PackageUnloadTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void UnloadedPackageWithItsObjectsAndAssetsCanBeCollected()
    {
        var file = WritePackage();
        var alive = LoadInstantiateAndUnload(file);

        // The test makes no collection call of its own and relies on this one to have the memory
        // reclaimed.
        StoryPackage.ReleaseUnusedAssets();

        Assert.All(alive, reference => Assert.False(reference.IsAlive, $"{reference.Target} outlived its package"));
    }

    /// <summary>Kept out of line so that no local of the test method holds what it loads.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] LoadInstantiateAndUnload(string file)
    {
        var package = StoryPackage.LoadFromFile(file)!;
        var model = package.LoadTemplate("Toy")!.Instantiate()!;
        var texture = model.GetComponent<MeshRenderer>()!.material!.mainTexture;
        var clip = package.LoadAsset<AudioClip>("Beep.wav");
        // A weak reference to null reports that it is not alive, so without these two checks a
        // missing texture or clip would pass as collected.
        Assert.NotNull(texture);
        Assert.NotNull(clip);
        // A frame runs with the model in the scene, so references the engine takes while stepping
        // are covered too.
        host.Step();

        package.Unload(unloadAllLoadedObjects: true);
        host.Step();
        return [new(package), new(model), new(texture), new(clip)];
    }

    private string WritePackage()
    {
        var file = folder.File("Toy");
        // The zip is completed when it is disposed on return, so the path is ready to load only
        // after this method has ended.
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        void Add(string name, Action<Stream> write)
        {
            // An archive in Create mode allows one open entry at a time; the stream must close
            // before the next Add.
            using var stream = zip.CreateEntry(name).Open();
            write(stream);
        }

        Add("package.json", s => s.Write("""{ "formatVersion": 1, "root": "Toy" }"""u8));
        Add("templates/Toy.json", s => s.Write(Encoding.UTF8.GetBytes("""
            { "name": "Toy", "components": [ { "type": "MeshFilter" }, { "type": "MeshRenderer", "fields": { "material": { "mainTexture": { "asset": "Dot.png" } } } } ] }
            """)));
        Add("assets/Dot.png", s => new ImageWriter().WritePng(new byte[2 * 2 * 4], 2, 2, ColorComponents.RedGreenBlueAlpha, s));
        Add("assets/Beep.wav", s => WavWriter.Write(s, new float[800], 1, 8000));
        return file;
    }
}
