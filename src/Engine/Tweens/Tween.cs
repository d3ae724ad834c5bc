namespace Tellumo.Engine;

/// <summary>
/// A value animated over frame time. The start value is taken when the delay is over; the last step
/// sets the target value exactly. Eases out-quad unless told otherwise.
/// </summary>
public abstract class Tween
{
    private readonly float duration;
    private float delay;
    private float elapsed;
    private bool started;
    private Ease ease = Ease.OutQuad;
    private Action? onUpdate;
    private Action? onComplete;
    private EngineObject? link;

    protected Tween(float duration) => this.duration = Math.Max(0f, duration);

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool isActive { get; private set; } = true;

    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Kills the tween silently when the object is destroyed.</summary>
    public Tween SetLink(EngineObject target)
    {
        link = target;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the target and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive)
        {
            return;
        }

        if (complete)
        {
            Finish();
            return;
        }

        isActive = false;
    }

    /// <summary>Takes the current value as the start value.</summary>
    protected abstract void Begin();

    /// <summary>Applies the eased fraction; at 1 the implementation sets the exact target.</summary>
    protected abstract void Apply(float fraction);

    internal void Advance(float dt)
    {
        if (!isActive)
        {
            return;
        }

        if (link is not null && !EngineObject.IsAlive(link))
        {
            isActive = false;
            return;
        }

        elapsed += dt;
        if (elapsed < delay)
        {
            return;
        }

        try
        {
            if (!started)
            {
                started = true;
                Begin();
            }

            var t = duration <= 0f ? 1f : Math.Min(1f, (elapsed - delay) / duration);
            if (t >= 1f)
            {
                Finish();
                return;
            }

            Apply(Easing.Evaluate(ease, t));
            onUpdate?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Tween: {e}");
            isActive = false;
        }
    }

    private void Finish()
    {
        if (!started)
        {
            started = true;
            Begin();
        }

        isActive = false;
        Apply(1f);
        onUpdate?.Invoke();
        onComplete?.Invoke();
    }
}
