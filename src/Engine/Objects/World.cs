/*
 * Drives behaviours from registration to destruction. Register lists them, Activate sends Awake
 * once and then OnEnable, and the Run methods make the frame calls, with Start ahead of a
 * behaviour's first Update. Destruction requests wait in queues until ProcessDestroys drains them
 * and drops dead behaviours from the list. Flags on each behaviour record which callbacks it has
 * had, so paths that overlap do not repeat one. The state is static and unlocked, so calls must
 * not overlap across threads.
 */
namespace Tellumo.Engine;

/// <summary>
/// The live behaviours and their life cycle: wake-up and enable as objects become active, the per-frame
/// calls, and destruction at the end of the frame.
/// </summary>
internal static class World
{
    private static readonly List<Behaviour> behaviours = [];
    private static readonly List<Behaviour> pendingActivation = [];
    private static readonly List<EngineObject> destroyQueue = [];
    private static readonly List<(EngineObject Target, long Due)> delayedDestroys = [];
    /// <summary>
    /// A depth rather than a flag, so that suspensions can nest: only the step from 1 to 0 wakes
    /// anything.
    /// </summary>
    private static int suspendDepth;

    public static int behaviourCount => behaviours.Count;

    public static void Register(Behaviour behaviour)
    {
        // Listed even while its object is inactive; Awake then waits for a later Activate.
        behaviours.Add(behaviour);
        if (behaviour.gameObject.activeInHierarchy)
        {
            Activate(behaviour);
        }
    }

    /// <summary>
    /// While suspended, new and newly active behaviours are not woken; they wake, in order, when the last
    /// suspension ends. Scene builders and object copies use this so that every reference is in place first.
    /// </summary>
    public static void SuspendAwake() => suspendDepth++;

    public static void ResumeAwake()
    {
        if (--suspendDepth > 0)
        {
            return;
        }

        suspendDepth = 0;
        // Copied and cleared first, because an Awake may build more objects, which suspends,
        // queues and resumes again while this loop runs.
        var batch = pendingActivation.ToArray();
        pendingActivation.Clear();
        foreach (var b in batch)
        {
            // The behaviour may have been destroyed or deactivated while it waited.
            if (!b.isDestroyed && !b.isDestroyPending && b.gameObject.activeInHierarchy)
            {
                Activate(b);
            }
        }
    }

    public static void Activate(Behaviour b)
    {
        if (suspendDepth > 0)
        {
            pendingActivation.Add(b);
            return;
        }

        if (!b.isAwake)
        {
            // Set before the call, so an activation from inside Awake cannot run it again. Awake
            // also runs for a disabled behaviour; only OnEnable depends on enabled.
            b.isAwake = true;
            Call(b, static x => x.Awake(), "Awake");
        }

        // Checked after Awake, which may itself have disabled, deactivated or destroyed the
        // behaviour.
        if (b.enabled && !b.isEnableNotified && !b.isDestroyed && b.gameObject.activeInHierarchy)
        {
            b.isEnableNotified = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
    }

    public static void Deactivate(Behaviour b)
    {
        // Happens even if OnEnable was never sent, and before OnDisable. EnabledChanged, by
        // contrast, leaves coroutines alone.
        Coroutines.StopAll(b);
        if (b.isEnableNotified)
        {
            b.isEnableNotified = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    public static void EnabledChanged(Behaviour b)
    {
        // Before Awake there is nothing to report: Activate reads enabled itself when the time
        // comes.
        if (!b.isAwake || b.isDestroyed || !b.gameObject.activeInHierarchy)
        {
            return;
        }

        if (b.enabled && !b.isEnableNotified)
        {
            b.isEnableNotified = true;
            Call(b, static x => x.OnEnable(), "OnEnable");
        }
        else if (!b.enabled && b.isEnableNotified)
        {
            b.isEnableNotified = false;
            Call(b, static x => x.OnDisable(), "OnDisable");
        }
    }

    public static void RunFixedUpdate()
    {
        // The count is fixed up front, so behaviours added by a callback wait for the next pass:
        // with 3 listed, a new one lands at index 3 and is not reached. Destroyed entries stay
        // listed until ProcessDestroys, which keeps the indexes valid.
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.isStarted && b.isActiveAndEnabled)
            {
                Call(b, static x => x.FixedUpdate(), "FixedUpdate");
            }
        }
    }

    /// <summary>
    /// Two passes, so the Starts due this frame finish before any Update. A behaviour enabled by a
    /// Start further down the list has been passed already and starts next frame.
    /// </summary>
    public static void RunStartAndUpdate()
    {
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (!b.isStarted && b.isActiveAndEnabled)
            {
                b.isStarted = true;
                Call(b, static x => x.Start(), "Start");
            }
        }

        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.isStarted && b.isActiveAndEnabled)
            {
                Call(b, static x => x.Update(), "Update");
            }
        }
    }

    public static void RunLateUpdate()
    {
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            if (b.isStarted && b.isActiveAndEnabled)
            {
                Call(b, static x => x.LateUpdate(), "LateUpdate");
            }
        }
    }

    public static void SendApplicationPause(bool paused)
    {
        foreach (var b in behaviours.ToArray())
        {
            if (b.isActiveAndEnabled)
            {
                Call(b, x => x.OnApplicationPause(paused), "OnApplicationPause");
            }
        }
    }

    public static void SendApplicationQuit()
    {
        foreach (var b in behaviours.ToArray())
        {
            // Disabled and inactive behaviours are told too, provided they once woke.
            if (b.isAwake && !b.isDestroyed)
            {
                Call(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
            }
        }
    }

    public static void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    public static void QueueDelayedDestroy(EngineObject target, long due) => delayedDestroys.Add((target, due));

    /// <summary>Carries out the destructions requested during the frame.</summary>
    public static void ProcessDestroys()
    {
        // Backwards, so RemoveAt does not shift entries still to be visited. Running before the
        // drain lets anything queued here go in the same call.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= Time.ticks)
            {
                EngineObject.Destroy(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }

        // Destroying can queue more (OnDestroy may destroy other objects), so drain until empty.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }
        }

        behaviours.RemoveAll(static b => b.isDestroyed);
    }

    /// <summary>Destroys at once, with OnDisable and OnDestroy; used at the end of the frame and for scene changes.</summary>
    public static void DestroyNow(EngineObject target)
    {
        // Makes a second request for the same target harmless.
        if (target.isDestroyed)
        {
            return;
        }

        switch (target)
        {
            case GameObject go:
                // The tree is taken down before it is unlinked, so OnDisable and OnDestroy can
                // still reach the parent and the scene.
                DestroyTree(go);
                go.transform.DetachForDestroy();
                go.DetachFromScene();
                break;
            case Component component:
                DestroyComponent(component);
                component.gameObject.Components.Remove(component);
                break;
        }
    }

    /// <summary>
    /// Drops everything without sending OnDisable or OnDestroy.
    /// </summary>
    public static void Reset()
    {
        behaviours.Clear();
        pendingActivation.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        suspendDepth = 0;
    }

    private static void DestroyTree(GameObject go)
    {
        // Children go before their parent's components. Both lists are copied because callbacks
        // may change them.
        var children = go.transform.Children.ToArray();
        foreach (var child in children)
        {
            DestroyTree(child.gameObject);
        }

        foreach (var component in go.Components.ToArray())
        {
            DestroyComponent(component);
        }

        go.isDestroyed = true;
    }

    private static void DestroyComponent(Component component)
    {
        if (component.isDestroyed)
        {
            return;
        }

        if (component is Behaviour b)
        {
            if (b.isEnableNotified)
            {
                b.isEnableNotified = false;
                Call(b, static x => x.OnDisable(), "OnDisable");
            }

            // A behaviour that never woke gets no OnDestroy.
            if (b.isAwake)
            {
                Call(b, static x => x.OnDestroy(), "OnDestroy");
            }
        }

        component.OnRemoved();
        // Marked last, so the callbacks above still see the component as not destroyed.
        component.isDestroyed = true;
    }

    private static void Call(Behaviour b, Action<Behaviour> moment, string what)
    {
        // One failing callback is logged and the rest carry on. The flags were set beforehand, so
        // a Start that throws is not tried again.
        try
        {
            moment(b);
        }
        catch (Exception e)
        {
            Log.Error($"{b.GetType().Name}.{what} on '{b.name}': {e}");
        }
    }
}
