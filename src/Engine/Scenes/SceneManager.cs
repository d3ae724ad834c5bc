/*
 * Maps scene names to build actions and switches scenes by destroying the active scene's roots and
 * running the next builder. LoadScene and LoadSceneAsync only record a request, and
 * ProcessPendingLoad carries out at most one per call; LoadSceneNow skips that step. These paths
 * meet in SwitchTo, which leaves the persistent scene's roots alone. The find methods search the
 * active scene first, then the persistent one.
 */
namespace Tellumo.Engine;

/// <summary>Scenes registered by name with a builder; one scene is loaded at a time.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private static Scene active = new("");
    private static Scene persistent = new("DontDestroyOnLoad");
    /// <summary>
    /// Set only while a builder runs; SwitchTo clears it in its finally block, even when the
    /// builder throws.
    /// </summary>
    private static Scene? building;
    private static string? pendingLoad;
    private static SceneLoadOperation? pendingAsync;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public static event Action<Scene>? sceneLoaded;

    public static Scene activeScene => active;

    internal static Scene persistentScene => persistent;

    internal static Scene sceneForNewObjects => building ?? active;

    /// <summary>Registers the code that builds a scene's objects, the way an editor would have saved them.</summary>
    public static void Register(string sceneName, Action build) => builders[sceneName] = build;

    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Replaces the current scene with the named one at the end of this frame.</summary>
    public static void LoadScene(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' couldn't be loaded because it has not been registered.");
            return;
        }

        // Only the latest name is kept: asking for "A" and then "B" before the request is
        // processed loads just "B".
        pendingLoad = sceneName;
    }

    public static SceneLoadOperation? LoadSceneAsync(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' couldn't be loaded because it has not been registered.");
            return null;
        }

        if (pendingAsync is not null)
        {
            // ProcessPendingLoad completes only the operation held in pendingAsync, so the
            // replaced one is flagged before it is dropped.
            pendingAsync.wasSuperseded = true;
        }

        pendingAsync = new SceneLoadOperation(sceneName);
        return pendingAsync;
    }

    /// <summary>Loads a scene at once; for hosts starting the first scene and for tests.</summary>
    public static void LoadSceneNow(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
        {
            throw new InvalidOperationException($"Scene '{sceneName}' has not been registered.");
        }

        SwitchTo(sceneName, build);
    }

    internal static void ProcessPendingLoad()
    {
        string? next = null;
        if (pendingLoad is not null)
        {
            next = pendingLoad;
            // Cleared before the switch, so a LoadScene call made by the builder or a sceneLoaded
            // handler survives for the next call.
            pendingLoad = null;
        }
        else if (pendingAsync is { IsReady: true, allowSceneActivation: true })
        {
            // Reached only without a LoadScene request. An operation created in frame 10 is ready
            // from frame 11, and stays pending while activation is disallowed.
            next = pendingAsync.sceneName;
        }

        if (next is null)
        {
            return;
        }

        // A LoadScene request for the same scene also finishes the waiting operation, even one
        // whose activation is held back. With different names the operation stays pending and can
        // switch scenes later.
        var operation = pendingAsync is not null && pendingAsync.sceneName == next ? pendingAsync : null;
        if (operation is not null)
        {
            pendingAsync = null;
        }

        SwitchTo(next, builders[next]);
        operation?.Complete();
    }

    internal static GameObject? FindObject(string nameOrPath, bool includeInactive)
    {
        var slash = nameOrPath.IndexOf('/');
        // "Canvas/Panel/Title" splits into the root name "Canvas" and the rest "Panel/Title"; a
        // name without a slash is matched at any depth.
        var first = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = slash < 0 ? FindByName(root, first, includeInactive) : FindByPath(root, first, nameOrPath[(slash + 1)..], includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal static GameObject? FindObjectWithTag(string tag)
    {
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindTagged(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    internal static void Reset()
    {
        builders.Clear();
        active = new Scene("");
        persistent = new Scene("DontDestroyOnLoad");
        building = null;
        pendingLoad = null;
        pendingAsync = null;
        sceneLoaded = null;
    }

    private static Scene[] LoadedScenes() => [active, persistent];

    private static void SwitchTo(string sceneName, Action build)
    {
        foreach (var root in active.GetRootGameObjects())
        {
            World.DestroyNow(root);
        }

        // Runs before the new scene becomes active, so pending destroys are handled before its
        // builder creates anything.
        World.ProcessDestroys();
        var scene = new Scene(sceneName);
        active = scene;
        building = scene;
        World.SuspendAwake();
        try
        {
            build();
        }
        catch (Exception e)
        {
            // A failed build is only logged: the new scene stays active with whatever was built,
            // and sceneLoaded is still raised.
            Log.Error($"Building scene '{sceneName}' failed: {e}");
        }
        finally
        {
            building = null;
            World.ResumeAwake();
        }

        sceneLoaded?.Invoke(scene);
    }

    private static GameObject? FindByName(GameObject go, string name, bool includeInactive)
    {
        // Returning here skips the whole subtree, since nothing below an inactive object is active
        // in the hierarchy.
        if (!includeInactive && !go.activeInHierarchy)
        {
            return null;
        }

        // An object awaiting destruction is passed over, but its children are still searched.
        if (go.name == name && !go.isDestroyPending)
        {
            return go;
        }

        foreach (var child in go.transform.Children)
        {
            var found = FindByName(child.gameObject, name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static GameObject? FindByPath(GameObject root, string first, string rest, bool includeInactive)
    {
        if (root.name != first)
        {
            return null;
        }

        var found = root.transform.Find(rest)?.gameObject;
        // Checking the found object is enough, because activeInHierarchy also reflects its
        // ancestors.
        return found is not null && (includeInactive || found.activeInHierarchy) ? found : null;
    }

    /// <summary>
    /// Depth-first search that tests a parent before its children; inactive objects are excluded,
    /// with no option to include them.
    /// </summary>
    private static GameObject? FindTagged(GameObject go, string tag)
    {
        if (!go.activeInHierarchy)
        {
            return null;
        }

        if (go.tag == tag)
        {
            return go;
        }

        foreach (var child in go.transform.Children)
        {
            var found = FindTagged(child.gameObject, tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
