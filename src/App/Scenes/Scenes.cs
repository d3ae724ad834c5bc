/*
 * Ties each scene name to the method that builds it, passed as a delegate and not called here, so
 * RegisterAll must run before a scene is loaded by name.
 */
using Tellumo.Engine;

namespace Velmora;

/// <summary>The five scenes of the application, registered by name.</summary>
public static class Scenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Start, StartScene.Build);
        SceneManager.Register(SceneNames.SelectStoryPad, SelectStoryScene.BuildPad);
        SceneManager.Register(SceneNames.SelectStoryPhone, SelectStoryScene.BuildPhone);
        SceneManager.Register(SceneNames.Story, StoryScene.Build);
        SceneManager.Register(SceneNames.Quit, QuitScene.Build);
    }
}
