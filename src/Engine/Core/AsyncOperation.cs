namespace Tellumo.Engine;

/// <summary>
/// Something that finishes later and is polled on the main thread; a coroutine can yield it and
/// resumes on the first frame it reports done.
/// </summary>
public abstract class AsyncOperation
{
    public abstract bool isDone { get; }

    /// <summary>0 to 1; what "done" means for the value is up to the operation.</summary>
    public abstract float progress { get; }
}
