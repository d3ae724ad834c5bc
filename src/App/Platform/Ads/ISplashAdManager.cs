namespace Tellumo.App.Platform;

/// <summary>Shows a splash ad over the screen the activity stands for and takes its view away again.</summary>
public interface ISplashAdManager
{
    void Show(object activity, IAd ad);

    /// <summary>Removes the splash view shown over the activity, if there is one.</summary>
    void Destroy(object activity);
}
