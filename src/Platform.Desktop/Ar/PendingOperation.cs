using Tellumo.Engine;

namespace Tellumo.Platform.Desktop.Ar;

/// <summary>An operation the simulated AR world finishes when its time comes.</summary>
public sealed class PendingOperation : AsyncOperation
{
    private bool done;

    public override bool isDone => done;

    public override float progress => done ? 1f : 0f;

    internal void Finish() => done = true;
}
