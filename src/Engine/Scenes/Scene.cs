/*
 * Keeps a scene's root objects in the order they were added, without duplicates.
 */
namespace Tellumo.Engine;

/// <summary>A loaded scene: the root objects built for it.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public int rootCount => roots.Count;

    /// <summary>
    /// Returns a copy, so SwitchTo can destroy roots while looping over it; Roots hands out the
    /// live list.
    /// </summary>
    public GameObject[] GetRootGameObjects() => [.. roots];

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal List<GameObject> Roots => roots;
}
