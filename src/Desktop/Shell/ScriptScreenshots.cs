using Tellumo.Engine;
using Tellumo.Engine.Raylib;

namespace Tellumo.Desktop.Shell;

/// <summary>Saves the screenshots an input script asks for once the frame they were asked in has been drawn.</summary>
public sealed class ScriptScreenshots
{
    private readonly Queue<string> pending = new();

    /// <summary>Wraps the host's drawing, so call it after the host is created.</summary>
    public ScriptScreenshots()
    {
        var draw = EngineLoop.render;
        EngineLoop.render = () =>
        {
            draw?.Invoke();
            while (pending.TryDequeue(out var path))
            {
                Screenshot.Save(path);
            }
        };
    }

    public void Request(string path) => pending.Enqueue(path);
}
