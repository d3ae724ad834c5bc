/*
 * Registers with ComponentRegistry the dialogue and touch behaviours and the engine's sound,
 * video, canvas, image and text components, so that story packages can name them.
 */
using Tellumo.Engine;
using Tellumo.Engine.Media;

namespace Velmora;

/// <summary>The application's components that story packages may name.</summary>
public static class StoryComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<DialogueBase>();
        ComponentRegistry.Register<TouchControl>();
        ComponentRegistry.Register<AudioSource>();
        ComponentRegistry.Register<VideoPlayer>();
        ComponentRegistry.Register<Canvas>();
        ComponentRegistry.Register<RawImage>();
        ComponentRegistry.Register<Text>();
    }
}
