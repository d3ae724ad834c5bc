using Tellumo.Engine;

namespace Tellumo.App.Tests.Stories.Scripts;

/// <summary>Built-in particle resources in a temporary folder: each stand-in effect is an empty object named after its file.</summary>
internal sealed class ParticleResources : IDisposable
{
    private readonly string builtInRoot = Resources.root;
    private readonly string folder = Directory.CreateTempSubdirectory("tellumo-particles-").FullName;

    public ParticleResources()
    {
        Resources.RegisterLoader<GameObject>([".testeffect"], file => new GameObject(Path.GetFileNameWithoutExtension(file)));
        Resources.root = folder;
    }

    public void Add(string path)
    {
        var file = Path.Combine(folder, path + ".testeffect");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
        Resources.root = folder;
    }

    public void Dispose()
    {
        Resources.root = builtInRoot;
        Directory.Delete(folder, recursive: true);
    }
}
