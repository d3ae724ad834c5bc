/*
 * Runs one state of a controller at a time. Enabling registers the animator with AnimatorSystem,
 * and Advance does a frame's work: bind the controller, move state time, pose the objects, fire
 * events, then look for a transition. Event handlers run in the middle of this and may disable the
 * animator or swap its controller, so the steps after them check whether to go on. Parameters,
 * curve bindings and the current state belong to the bound controller and are dropped when another
 * is assigned.
 */
namespace Tellumo.Engine;

/// <summary>
/// Plays a controller's state machine on this object: state time advances each frame by deltaTime ×
/// <see cref="speed"/> × the state's speed, curves move the objects below, clip events call methods by
/// name on this object (<see cref="GameObject.SendMessage"/>), then transitions are checked (at most one
/// per frame). Every event fires once each time clip time passes it: on entering a state the events
/// at 0 fire, and a looping clip fires its events again on every pass.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    public float speed = 1f;

    /// <summary>
    /// All parameter types share a float: bools and triggers are 0 or 1, and integers are exact
    /// only up to 16,777,216 in size.
    /// </summary>
    private readonly Dictionary<string, (AnimatorControllerParameterType Type, float Value)> values = [];
    private readonly Dictionary<AnimationClip, CurveBinding[]> bindings = [];
    private AnimatorController? boundController;
    private AnimatorState? state;
    /// <summary>
    /// Seconds since the state was entered, scaled by speed. It isn't wrapped for looping clips;
    /// Sample and FireEvents work out the pass themselves.
    /// </summary>
    private float stateTime;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo()
    {
        if (state is null)
        {
            return new AnimatorStateInfo("", 0f, 0f);
        }

        var length = state.clip?.length ?? 0f;
        // In a looping clip the normalized time grows past 1: 5 seconds into a 2 second clip gives
        // 2.5. Without a clip, or with one of zero length, it is 1, so exit times up to 1 count as
        // reached.
        return new AnimatorStateInfo(state.name, length > 0f ? stateTime / length : 1f, length);
    }

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string parameter) => Get(parameter, AnimatorControllerParameterType.Bool) != 0f;

    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string parameter) => (int)Get(parameter, AnimatorControllerParameterType.Int);

    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string parameter) => Get(parameter, AnimatorControllerParameterType.Float);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string parameter) => Set(parameter, AnimatorControllerParameterType.Trigger, 0f);

    protected internal override void OnEnable() => AnimatorSystem.Add(this);

    protected internal override void OnDisable() => AnimatorSystem.Remove(this);

    internal void Advance(float deltaTime)
    {
        if (!Bind())
        {
            return;
        }

        if (state is null)
        {
            // The first frame only enters the entry state at time 0; its deltaTime isn't added.
            Enter(boundController!.FindState(boundController.entry)!);
            return;
        }

        var previous = stateTime;
        stateTime += deltaTime * speed * state.speed;
        var current = state;
        Sample();
        FireEvents(previous, stateTime);
        // A handler that assigns another controller and then touches a parameter clears the state
        // through Bind, so transitions must not be checked against the old one.
        if (state == current && isActiveAndEnabled)
        {
            TakeTransition();
        }
    }

    private bool Bind()
    {
        if (runtimeAnimatorController == boundController)
        {
            return boundController is not null;
        }

        boundController = runtimeAnimatorController;
        values.Clear();
        bindings.Clear();
        // With no state, the next Advance enters the new controller's entry state.
        state = null;
        foreach (var p in boundController?.parameters ?? [])
        {
            var start = p.type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger ? (p.defaultBool ? 1f : 0f) : p.defaultNumber;
            values[p.name] = (p.type, start);
        }

        return boundController is not null;
    }

    private void Set(string parameter, AnimatorControllerParameterType type, float value)
    {
        // Binding first loads the defaults now, so a value set before the first Advance isn't
        // overwritten by them later.
        Bind();
        if (Check(parameter, type))
        {
            values[parameter] = (type, value);
        }
    }

    private float Get(string parameter, AnimatorControllerParameterType type)
    {
        Bind();
        // A missing parameter or one of another type logs a warning and reads as 0.
        return Check(parameter, type) ? values[parameter].Value : 0f;
    }

    private bool Check(string parameter, AnimatorControllerParameterType type)
    {
        if (!values.TryGetValue(parameter, out var entry))
        {
            Log.Warning($"Animator '{name}': parameter '{parameter}' does not exist");
            return false;
        }

        if (entry.Type != type)
        {
            Log.Warning($"Animator '{name}': parameter '{parameter}' is a {entry.Type}, not a {type}");
            return false;
        }

        return true;
    }

    private void Enter(AnimatorState next)
    {
        state = next;
        stateTime = 0f;
        // Posed before the events fire, so handlers see the objects as they are at time 0.
        Sample();
        if (state.clip is null)
        {
            return;
        }

        foreach (var e in state.clip.sortedEvents)
        {
            // FireEvents leaves out its start time, so events at 0 would be missed on entry if
            // they weren't fired here.
            if (e.time == 0f && !Fire(e))
            {
                return;
            }
        }
    }

    private void Sample()
    {
        var clip = state!.clip;
        if (clip is null || clip.curves.Length == 0)
        {
            return;
        }

        if (!bindings.TryGetValue(clip, out var bound))
        {
            // Curves that yield no binding are dropped here, and the rest are kept for later
            // frames.
            bound = [.. clip.curves.Select(c => CurveBinding.Bind(transform, c)).OfType<CurveBinding>()];
            bindings[clip] = bound;
        }

        // At 2.5 seconds a looping 1 second clip is sampled at 0.5, while one that doesn't loop
        // holds its end at 1.
        var time = clip.loop && clip.length > 0f ? stateTime % clip.length : MathF.Min(stateTime, clip.length);
        foreach (var binding in bound)
        {
            binding.Apply(time);
        }
    }

    /// <summary>Fires the events whose clip time lies in (from, to], pass by pass for a looping clip.</summary>
    private void FireEvents(float from, float to)
    {
        var clip = state!.clip;
        // Time that stands still or runs backwards fires nothing.
        if (clip is null || clip.events.Length == 0 || to <= from)
        {
            return;
        }

        var length = clip.length;
        if (!clip.loop || length <= 0f)
        {
            foreach (var e in clip.sortedEvents)
            {
                if (e.time > from && e.time <= to && !Fire(e))
                {
                    return;
                }
            }

            return;
        }

        // For a 1 second clip going from 0.9 to 2.1, passes 0 to 2 are visited: an event at 0.5
        // fires once, at 1.5, and an event at 0 fires at 1 and at 2. The <= lets an event at 0
        // fire when time lands exactly on the start of a pass.
        for (var pass = (int)MathF.Floor(from / length); pass * length <= to; pass++)
        {
            var start = pass * length;
            foreach (var e in clip.sortedEvents)
            {
                var at = start + e.time;
                if (at > from && at <= to && !Fire(e))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Sends the event; false once the animator stopped (an event may disable or destroy it).</summary>
    private bool Fire(AnimationEvent e)
    {
        // No warning is given when the object is inactive after the call, as when a handler
        // switched it off.
        if (!gameObject.SendMessage(e.method, e.argument) && gameObject.activeInHierarchy)
        {
            Log.Warning($"Animator '{name}': event '{e.method}' has no receiver");
        }

        return isActiveAndEnabled && !isDestroyPending;
    }

    private void TakeTransition()
    {
        foreach (var transition in boundController!.anyStateTransitions)
        {
            // Without the name test, a condition that stays true would restart the current state
            // every frame. These transitions come before the state's own, and within each list the
            // first that holds wins.
            if (transition.to != state!.name && Holds(transition))
            {
                Take(transition);
                return;
            }
        }

        foreach (var transition in state!.transitions)
        {
            if (Holds(transition))
            {
                Take(transition);
                return;
            }
        }
    }

    private bool Holds(AnimatorStateTransition transition)
    {
        // Compared with the unwrapped time, so an exit time of 0.9 stays reached on later passes
        // of a loop.
        if (transition.exitTime is { } exit && GetCurrentAnimatorStateInfo().normalizedTime < exit)
        {
            return false;
        }

        // Conditions must all hold; an empty list leaves only the exit time to decide.
        foreach (var c in transition.conditions)
        {
            var value = values[c.parameter].Value;
            var holds = c.mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Equals => value == c.threshold,
                AnimatorConditionMode.NotEqual => value != c.threshold,
                AnimatorConditionMode.Greater => value > c.threshold,
                _ => value < c.threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorStateTransition transition)
    {
        foreach (var c in transition.conditions)
        {
            // Triggers are cleared before Enter, so one set again by an event at time 0 of the
            // next state survives.
            if (values[c.parameter].Type == AnimatorControllerParameterType.Trigger)
            {
                values[c.parameter] = (AnimatorControllerParameterType.Trigger, 0f);
            }
        }

        Enter(boundController!.FindState(transition.to)!);
    }
}
