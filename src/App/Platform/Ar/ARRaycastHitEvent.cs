namespace Tellumo.App.Platform;

/// <summary>A shared event a tap-raycast component raises with its hit, for whoever places content on it.</summary>
public sealed class ARRaycastHitEvent
{
    public event Action<object?, ArRaycastHit>? raised;

    public void Raise(object? sender, ArRaycastHit hit) => raised?.Invoke(sender, hit);
}
