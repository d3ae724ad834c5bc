namespace Tellumo.Engine;

/// <summary>Advances every enabled animator once per frame, in the animation stage of the frame loop.</summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> animators = [];
    private static bool registered;

    public static void Add(Animator animator)
    {
        if (!registered)
        {
            EngineLoop.AddSystem(FrameStage.Animation, Step);
            registered = true;
        }

        animators.Add(animator);
    }

    public static void Remove(Animator animator) => animators.Remove(animator);

    public static void Reset()
    {
        animators.Clear();
        registered = false;
    }

    private static void Step()
    {
        // Events may enable, disable or destroy animators, so walk a copy.
        foreach (var animator in animators.ToArray())
        {
            if (animator.isActiveAndEnabled)
            {
                animator.Advance(Time.deltaTime);
            }
        }
    }
}
