using System.Collections;

namespace Tellumo.Engine;

/// <summary>
/// A component with a life cycle, timers addressed by method name and coroutines. Application scripts
/// derive from it and override the moments they need; see <see cref="EngineLoop"/> for the frame order.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    /// <summary>An enabled behaviour on an active object gets Start, Update, FixedUpdate and LateUpdate.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            World.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && isAwake && !isDestroyed && gameObject.activeInHierarchy;

    internal bool isAwake { get; set; }

    internal bool isStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool isEnableNotified { get; set; }

    // Life-cycle moments.
    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    // Timers addressed by method name; they die with this behaviour.

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after a delay in seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => Timers.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls the method after a delay, then every <paramref name="periodSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float periodSeconds)
    {
        if (periodSeconds <= 0f)
        {
            Log.Error($"InvokeRepeating {GetType().Name}.{methodName}: the period must be greater than 0.");
            return;
        }

        Timers.Schedule(this, methodName, delaySeconds, periodSeconds);
    }

    public void CancelInvoke(string methodName) => Timers.Cancel(this, methodName);

    public void CancelInvoke() => Timers.Cancel(this, null);

    public bool IsInvoking(string methodName) => Timers.IsPending(this, methodName);

    public bool IsInvoking() => Timers.IsPending(this, null);

    // Coroutines.
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine, null);

    /// <summary>Starts the method of that name (returning IEnumerator, with no parameter or one that takes <paramref name="argument"/>).</summary>
    public Coroutine? StartCoroutine(string methodName, object? argument = null)
    {
        var routine = MethodCache.CreateRoutine(this, methodName, argument);
        if (routine is null)
        {
            Log.Error($"StartCoroutine: {GetType().Name} has no coroutine named {methodName}.");
            return null;
        }

        return Coroutines.Start(this, routine, methodName);
    }

    public void StopCoroutine(string methodName) => Coroutines.StopByName(this, methodName);

    public void StopCoroutine(Coroutine? routine) => Coroutines.Stop(routine);

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    internal override void OnRemoved()
    {
        Timers.Cancel(this, null);
        Coroutines.StopAll(this);
    }
}
