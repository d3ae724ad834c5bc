/*
 * Holds the components of one scene node and keeps its active state and scene membership. The
 * constructor makes the Transform, then enters the object as a root of the scene for new objects.
 * Lookups scan the component list in order and follow Transform links to children or parents.
 * SetActive leads to RefreshActiveInHierarchy, which stores the combined state, tells World about
 * the behaviours and then descends. Root lists are changed only for objects without a parent,
 * while the scene property is set on children too.
 */
namespace Tellumo.Engine;

/// <summary>A named node of the scene tree that carries components. Every game object has a <see cref="Transform"/>.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelfValue = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform();
        // The transform needs its owner first, because its gameObject property throws until Attach
        // has run.
        transform.Attach(this);
        components.Add(transform);
        activeInHierarchy = true;
        scene = SceneManager.sceneForNewObjects;
        scene.AddRoot(this);
    }

    public Transform transform { get; }

    public string tag { get; set; } = "Untagged";

    public int layer { get; set; }

    public Scene? scene { get; private set; }

    public bool activeSelf => activeSelfValue;

    /// <summary>
    /// Stored rather than computed on reading: true when this object and its ancestors are all
    /// switched on. A change of parent therefore has to be followed by RefreshActiveInHierarchy.
    /// </summary>
    public bool activeInHierarchy { get; private set; }

    public GameObject gameObject => this;

    /// <summary>The first active game object with this name in the loaded scenes, or a path of names joined by '/'.</summary>
    public static GameObject? Find(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: false);

    /// <summary>Like <see cref="Find"/>, but inactive objects are found too.</summary>
    public static GameObject? FindIncludingInactive(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: true);

    public static GameObject? FindWithTag(string tag) => SceneManager.FindObjectWithTag(tag);

    public void SetActive(bool value)
    {
        if (activeSelfValue == value)
        {
            return;
        }

        // Under an inactive parent only this flag changes: switching a child on leaves
        // activeInHierarchy false, and the child comes alive when the parent is switched on.
        activeSelfValue = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component created elsewhere (package loaders construct components from their registry).</summary>
    public Component AddComponent(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A game object has exactly one Transform.");
        }

        // Owner and list entry come before Register, so World gets a behaviour whose gameObject
        // works and which GetComponent can find.
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
        {
            World.Register(behaviour);
        }

        return component;
    }

    /// <summary>
    /// The first match in list order wins, and T may be an interface or a base class. A component
    /// waiting for destruction is still returned, since only isDestroyed is tested.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.isDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                found.Add(match);
            }
        }

        return [.. found];
    }

    /// <summary>
    /// Searches depth first, this object before its children. Without includeInactive, an inactive
    /// object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy)
            {
                // The loop still climbs: an object that is itself switched off can find a
                // component on an active parent.
                continue;
            }

            var found = t.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls the method of that name on every behaviour of this object that has one (0 parameters, or 1 that
    /// accepts the argument). Returns whether any receiver was found. Inactive objects receive nothing.
    /// </summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        if (!activeInHierarchy)
        {
            return false;
        }

        var received = false;
        // Indexed because a receiver may add components while it runs, which would make a foreach
        // throw. Count is read again each time, so an added behaviour gets the message too.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && !behaviour.isDestroyed)
            {
                // The |= operator does not short-circuit, so later behaviours are still called
                // after one has received the message.
                received |= MethodCache.Send(behaviour, methodName, argument);
            }
        }

        return received;
    }

    internal List<Component> Components => components;

    internal int RootIndex() => scene?.RootIndexOf(this) ?? -1;

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = activeSelfValue && parentActive;
        // The children's state depends on this object only through this value, so an unchanged
        // result needs no walk further down.
        if (now == activeInHierarchy)
        {
            return;
        }

        // Stored before the calls, so World and the children read the new state.
        activeInHierarchy = now;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour && !behaviour.isDestroyed)
            {
                if (now)
                {
                    World.Activate(behaviour);
                }
                else
                {
                    World.Deactivate(behaviour);
                }
            }
        }

        var kids = transform.Children;
        for (var i = 0; i < kids.Count; i++)
        {
            kids[i].gameObject.RefreshActiveInHierarchy();
        }
    }

    internal void MoveToScene(Scene target)
    {
        if (scene == target)
        {
            return;
        }

        // Only a root has an entry to move between the root lists; a child just gets the new scene
        // value.
        if (transform.parent is null)
        {
            scene?.RemoveRoot(this);
            target.AddRoot(this);
        }

        SetSceneRecursive(target);
    }

    internal void SetSceneRecursive(Scene target)
    {
        scene = target;
        foreach (var child in transform.Children)
        {
            child.gameObject.SetSceneRecursive(target);
        }
    }

    /// <summary>
    /// RemoveRoot needs the old scene, so the property is cleared last. Children keep their scene
    /// value here.
    /// </summary>
    internal void DetachFromScene()
    {
        if (transform.parent is null)
        {
            scene?.RemoveRoot(this);
        }

        scene = null;
    }

    /// <summary>
    /// Fills one shared list, each object before its children, so the result follows the tree
    /// order.
    /// </summary>
    private void CollectInChildren<T>(List<T> found, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T match && !c.isDestroyed)
            {
                found.Add(match);
            }
        }

        foreach (var child in transform.Children)
        {
            child.gameObject.CollectInChildren(found, includeInactive);
        }
    }
}
