namespace Tellumo.Engine;

/// <summary>A package being read on a worker thread; done on the main thread, with <see cref="package"/> null when it was refused.</summary>
public sealed class PackageLoadOperation : AsyncOperation
{
    private bool done;

    internal PackageLoadOperation(string path) => this.path = path;

    public string path { get; }

    public StoryPackage? package { get; private set; }

    public override bool isDone => done;

    public override float progress => done ? 1f : 0f;

    internal void Complete(StoryPackage? result)
    {
        package = result;
        done = true;
    }
}
