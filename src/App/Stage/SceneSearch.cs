using Tellumo.Engine;

namespace Velmora;

/// <summary>Finds a component anywhere in the active scene, active or not.</summary>
internal static class SceneSearch
{
    public static T? Find<T>()
        where T : Component
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
