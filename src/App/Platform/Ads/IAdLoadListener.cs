namespace Tellumo.App.Platform;

/// <summary>Receives the end of one load on the main thread: exactly one of the two calls.</summary>
public interface IAdLoadListener
{
    void OnError(int code, string message);

    /// <summary>The ads the service filled the slot with; an empty list when it had none.</summary>
    void OnLoaded(IReadOnlyList<IAd> ads);
}
