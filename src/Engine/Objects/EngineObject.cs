using System.Numerics;

namespace Tellumo.Engine;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    private string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been removed at the end of the frame it was destroyed in.</summary>
    public bool isDestroyed { get; internal set; }

    internal bool isDestroyPending { get; set; }

    /// <summary>True for a live object; false for null or an object that is destroyed or about to be.</summary>
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.isDestroyed && !obj.isDestroyPending;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.isDestroyed || obj.isDestroyPending)
        {
            return;
        }

        if (obj is Transform)
        {
            Log.Error("Destroying a Transform is not allowed; destroy its game object instead.");
            return;
        }

        obj.isDestroyPending = true;
        World.QueueDestroy(obj);
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of frame time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (obj is null)
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }

        World.QueueDelayedDestroy(obj, Time.ticks + Time.SecondsToTicks(delaySeconds));
    }

    /// <summary>Keeps a root game object (and its tree) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null)
        {
            return;
        }

        go.transform.SetParent(null);
        go.MoveToScene(SceneManager.persistentScene);
    }

    /// <summary>Deep copy of an object tree with its components' field values; references inside the tree point at the copies.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(original, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(original, parent, worldPositionStays: false, placement: (position, rotation));
        return clone;
    }

    /// <summary>Copies the component's whole game object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var clone = ObjectCloner.Clone(original.gameObject, parent, worldPositionStays: false);
        return (T)ObjectCloner.MatchingComponent(original, clone);
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
