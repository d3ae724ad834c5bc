using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Shell;

/// <summary>Saves the screenshots an input script asks for once the frame they were asked in has been drawn.</summary>
public sealed class ScriptScreenshots
{
    private readonly Queue<string> pending = new();

    public ScriptScreenshots(RaylibHost host) => host.drawOverlay += SavePending;

    public void Request(string path) => pending.Enqueue(path);

    private void SavePending()
    {
        while (pending.TryDequeue(out var path))
        {
            Screenshot.Save(path);
        }
    }
}
