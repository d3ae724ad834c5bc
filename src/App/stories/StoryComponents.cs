using Tellumo.Engine;

namespace Velmora;

/// <summary>The application's components that story packages may name.</summary>
public static class StoryComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<DialogueBase>();
    }
}
