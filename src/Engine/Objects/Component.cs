/*
 * Ties a part to the game object that carries it and forwards tag, transform, lookups and messages
 * to that owner. Attach sets the owner; until then gameObject throws, and so does whatever goes
 * through it. OnRemoved is an empty hook for subclasses, which Behaviour uses to stop its timers
 * and coroutines.
 */
namespace Tellumo.Engine;

/// <summary>A part attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    /// <summary>
    /// The name is the owner's, so renaming a component renames its game object. Without an owner
    /// it reads as empty and a write is dropped.
    /// </summary>
    public override string name
    {
        get => owner?.name ?? "";
        set
        {
            if (owner is not null)
            {
                owner.name = value;
            }
        }
    }

    public string tag => gameObject.tag;

    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public bool SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);

    internal void Attach(GameObject go) => owner = go;

    /// <summary>Called once when the component is being removed, before it is marked destroyed.</summary>
    internal virtual void OnRemoved()
    {
    }
}
