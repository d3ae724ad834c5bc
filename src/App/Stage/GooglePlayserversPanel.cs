using Tellumo.App.Platform;
using Tellumo.Engine;

namespace Velmora;

/// <summary>Offers the AR services installer to a user who came back without them.</summary>
public sealed class GooglePlayserversPanel : Behaviour
{
    public void OnDownloadApk() => PlatformServices.Opener.Open(PlatformManager.installerAddress);

    public void OnClose() => gameObject.SetActive(false);
}
