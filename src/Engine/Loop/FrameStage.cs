namespace Tellumo.Engine;

/// <summary>Points in the frame where engine systems (UI events, animators) run; see <see cref="EngineLoop"/>.</summary>
public enum FrameStage
{
    /// <summary>After input is read, before physics and Update: pointer events reach the UI here.</summary>
    AfterInput,

    /// <summary>After coroutines: animators advance state time, take transitions and fire clip events.</summary>
    Animation,
}
