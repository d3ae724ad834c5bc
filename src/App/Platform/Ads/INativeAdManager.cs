namespace Tellumo.App.Platform;

/// <summary>Shows native and express ads over the screen the activity stands for, and destroys them.</summary>
public interface INativeAdManager
{
    void Show(object activity, IAd ad);

    void Destroy(IAd ad);
}
