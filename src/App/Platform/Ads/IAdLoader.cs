namespace Tellumo.App.Platform;

/// <summary>The ad service's loader: fills one slot request with ads of one kind.</summary>
public interface IAdLoader
{
    void Load(AdKind kind, AdSlot slot, IAdLoadListener listener);
}
